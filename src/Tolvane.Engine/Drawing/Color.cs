/*
 * Holds a colour as four floats and converts to it from bytes, packed hex numbers and HTML-style
 * text. Text starting with '#' is read digit by digit into four bytes; other text is looked up in
 * a name table whose packed values go through FromHex. Both routes end in FromBytes, which divides
 * by 255. Blending and tinting return new values, since the struct is immutable.
 */
namespace Tolvane.Engine;

/// <summary>A colour of four components in 0..1 (straight alpha).</summary>
public readonly record struct Color(float R, float G, float B, float A = 1f)
{
    public static readonly Color White = new(1, 1, 1);
    public static readonly Color Black = new(0, 0, 0);
    public static readonly Color Clear = new(0, 0, 0, 0);

    /// <summary>
    /// Values are packed as 0xRRGGBB without alpha, so named colours come out opaque. Lookup
    /// ignores case.
    /// </summary>
    private static readonly Dictionary<string, uint> Names = new(StringComparer.OrdinalIgnoreCase)
    {
        ["red"] = 0xFF0000,
        ["cyan"] = 0x00FFFF,
        ["aqua"] = 0x00FFFF,
        ["blue"] = 0x0000FF,
        ["darkblue"] = 0x0000A0,
        ["lightblue"] = 0xADD8E6,
        ["purple"] = 0x800080,
        ["yellow"] = 0xFFFF00,
        ["lime"] = 0x00FF00,
        ["fuchsia"] = 0xFF00FF,
        ["magenta"] = 0xFF00FF,
        ["white"] = 0xFFFFFF,
        ["silver"] = 0xC0C0C0,
        ["grey"] = 0x808080,
        ["gray"] = 0x808080,
        ["black"] = 0x000000,
        ["orange"] = 0xFFA500,
        ["brown"] = 0xA52A2A,
        ["maroon"] = 0x800000,
        ["green"] = 0x008000,
        ["olive"] = 0x808000,
        ["navy"] = 0x000080,
        ["teal"] = 0x008080,
    };

    public static Color FromBytes(byte r, byte g, byte b, byte a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    /// <summary>From 0xRRGGBB or, with <paramref name="hasAlpha"/>, 0xRRGGBBAA.</summary>
    public static Color FromHex(uint hex, bool hasAlpha = false) => hasAlpha
        ? FromBytes((byte)(hex >> 24), (byte)(hex >> 16), (byte)(hex >> 8), (byte)hex)
        : FromBytes((byte)(hex >> 16), (byte)(hex >> 8), (byte)hex);

    /// <summary>
    /// Parses "#RGB", "#RGBA", "#RRGGBB", "#RRGGBBAA" (either case) or a colour name
    /// ("yellow", "orange", "cyan", "white", ...). A missing alpha means opaque.
    /// </summary>
    public static bool TryParseHtml(string? text, out Color color)
    {
        // Each failure path leaves the result at Clear, because color is assigned again only once
        // parsing has succeeded.
        color = Clear;
        if (string.IsNullOrEmpty(text)) return false;
        if (text[0] != '#')
        {
            if (!Names.TryGetValue(text, out var named)) return false;
            color = FromHex(named);
            return true;
        }
        var digits = text.AsSpan(1);
        if (digits.Length is not (3 or 4 or 6 or 8)) return false;
        Span<byte> parts = stackalloc byte[4];
        parts[3] = 255;
        // Three or four digits are the short form, one digit per component; six or eight use two.
        // With 3 or 6 digits the loop fills only three parts, so the alpha preset to 255 stays.
        var width = digits.Length <= 4 ? 1 : 2;
        for (var i = 0; i < digits.Length / width; i++)
        {
            var value = 0;
            for (var k = 0; k < width; k++)
            {
                var d = HexDigit(digits[i * width + k]);
                if (d < 0) return false;
                value = value * 16 + d;
            }
            // Multiplying by 17 repeats the digit, as in "#F80": F gives 15 * 17 = 255 and 8 gives
            // 136, the same as "#FF8800".
            parts[i] = (byte)(width == 1 ? value * 17 : value);
        }
        color = FromBytes(parts[0], parts[1], parts[2], parts[3]);
        return true;
    }

    private static int HexDigit(char c) => c switch
    {
        >= '0' and <= '9' => c - '0',
        >= 'a' and <= 'f' => c - 'a' + 10,
        >= 'A' and <= 'F' => c - 'A' + 10,
        _ => -1,
    };

    public Color WithAlpha(float a) => this with { A = a };

    /// <summary>Component-wise product (a tint).</summary>
    public static Color operator *(Color x, Color y) => new(x.R * y.R, x.G * y.G, x.B * y.B, x.A * y.A);

    public static Color Lerp(Color a, Color b, float t)
    {
        // Clamping keeps the result between the two colours when t overshoots.
        t = Math.Clamp(t, 0f, 1f);
        return new(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);
    }
}
