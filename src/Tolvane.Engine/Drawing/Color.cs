namespace Tolvane.Engine;

/// <summary>A colour of four components in 0..1 (straight alpha).</summary>
public readonly record struct Color(float R, float G, float B, float A = 1f)
{
    public static readonly Color White = new(1, 1, 1);
    public static readonly Color Black = new(0, 0, 0);
    public static readonly Color Clear = new(0, 0, 0, 0);

    public static Color FromBytes(byte r, byte g, byte b, byte a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    /// <summary>From 0xRRGGBB or, with <paramref name="hasAlpha"/>, 0xRRGGBBAA.</summary>
    public static Color FromHex(uint hex, bool hasAlpha = false) => hasAlpha
        ? FromBytes((byte)(hex >> 24), (byte)(hex >> 16), (byte)(hex >> 8), (byte)hex)
        : FromBytes((byte)(hex >> 16), (byte)(hex >> 8), (byte)hex);

    public Color WithAlpha(float a) => this with { A = a };

    /// <summary>Component-wise product (a tint).</summary>
    public static Color operator *(Color x, Color y) => new(x.R * y.R, x.G * y.G, x.B * y.B, x.A * y.A);

    public static Color Lerp(Color a, Color b, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return new(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);
    }
}
