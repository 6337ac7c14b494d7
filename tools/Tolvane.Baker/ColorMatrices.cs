namespace Tolvane.Baker;

/// <summary>4x5 colour matrices (rows red, green, blue, alpha; the fifth column is an offset) for icon recolouring.</summary>
public static class ColorMatrices
{
    private const float Lr = 0.2126f, Lg = 0.7152f, Lb = 0.0722f;

    public static float[] Saturation(float s) =>
    [
        Lr + (1 - Lr) * s, Lg - Lg * s, Lb - Lb * s, 0, 0,
        Lr - Lr * s, Lg + (1 - Lg) * s, Lb - Lb * s, 0, 0,
        Lr - Lr * s, Lg - Lg * s, Lb + (1 - Lb) * s, 0, 0,
        0, 0, 0, 1, 0,
    ];

    /// <summary>Rotation of the hue by <paramref name="degrees"/>, keeping the luminance.</summary>
    public static float[] HueRotation(float degrees)
    {
        var r = degrees * MathF.PI / 180f;
        var c = MathF.Cos(r);
        var s = MathF.Sin(r);
        return
        [
            Lr + c * (1 - Lr) - s * Lr, Lg - c * Lg - s * Lg, Lb - c * Lb + s * (1 - Lb), 0, 0,
            Lr - c * Lr + s * 0.143f, Lg + c * (1 - Lg) + s * 0.140f, Lb - c * Lb - s * 0.283f, 0, 0,
            Lr - c * Lr - s * (1 - Lr), Lg - c * Lg + s * Lg, Lb + c * (1 - Lb) + s * Lb, 0, 0,
            0, 0, 0, 1, 0,
        ];
    }

    public static float[] Alpha(float a) =>
    [
        1, 0, 0, 0, 0,
        0, 1, 0, 0, 0,
        0, 0, 1, 0, 0,
        0, 0, 0, a, 0,
    ];
}
