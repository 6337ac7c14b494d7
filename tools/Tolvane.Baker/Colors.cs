using SkiaSharp;

namespace Tolvane.Baker;

/// <summary>Colour strings of the recipe: "#RGB", "#RRGGBB", "#AARRGGBB" or a colour name that Skia knows.</summary>
public static class Colors
{
    public static SKColor Parse(string text) =>
        SKColor.TryParse(text, out var color) ? color : throw new RecipeException($"\"{text}\" is not a colour.");

    /// <summary>The colour with red, green and blue multiplied by <paramref name="factor"/>.</summary>
    public static SKColor Shade(SKColor c, float factor) =>
        new((byte)Math.Clamp(c.Red * factor, 0, 255), (byte)Math.Clamp(c.Green * factor, 0, 255),
            (byte)Math.Clamp(c.Blue * factor, 0, 255), c.Alpha);
}
