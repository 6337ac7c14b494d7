/*
 * Turns one font entry into measured glyphs and their bitmaps: Range expands the codepoint ranges,
 * and Bake looks up, measures and draws each character from its outline. Offsets are set here,
 * while the atlas page and position are left for the caller to fill in after packing.
 */
using SkiaSharp;
using Tolvane.Engine;

namespace Tolvane.Baker;

/// <summary>
/// Draws the characters of a font into glyph pictures for the atlas: white outlines with anti-aliased
/// alpha, each with a one-pixel clear margin, placed on whole pixels relative to the top of the line.
/// Characters the font lacks are left out.
/// </summary>
public static class GlyphBaker
{
    private const int Margin = 1;

    /// <summary>
    /// Picture is null for a character without an outline, such as the space. The caller disposes
    /// the bitmaps.
    /// </summary>
    public sealed record Result(ArtFont Font, List<(ArtGlyph Glyph, SKBitmap? Picture)> Glyphs);

    public static Result Bake(FontEntry entry, string fontFile)
    {
        using var typeface = SKTypeface.FromFile(fontFile) ?? throw new RecipeException($"Font \"{entry.Role}\" could not be read.");
        using var font = new SKFont(typeface, entry.GlyphSize) { Edging = SKFontEdging.Antialias, Subpixel = false, Hinting = SKFontHinting.None };
        var metrics = font.Metrics;
        // Skia measures downwards from the baseline, so its ascent is negative.
        var ascent = -metrics.Ascent;
        var top = (int)MathF.Round(ascent);
        var art = new ArtFont { Size = entry.GlyphSize, Ascent = ascent, Descent = metrics.Descent };

        var glyphs = new List<(ArtGlyph, SKBitmap?)>();
        // Overlapping ranges give each character once: [65, 70] and [68, 72] yield 65 to 72.
        // Sorting reads all ranges first, so a bad one fails before anything is drawn.
        foreach (var codepoint in entry.Codepoints.SelectMany(Range).Distinct().Order())
        {
            var id = font.GetGlyph(codepoint);
            // Glyph 0 is the font's "missing character" glyph.
            if (id == 0)
                continue;
            var widths = new float[1];
            var bounds = new SKRect[1];
            font.GetGlyphWidths([id], widths, bounds, null);
            var glyph = new ArtGlyph { Codepoint = codepoint, AdvanceX = widths[0] };
            using var path = font.GetGlyphPath(id);
            if (path is null || path.IsEmpty)
            {
                glyphs.Add((glyph, null));
                continue;
            }
            var box = path.TightBounds;
            // Rounds outwards to whole pixels: an outline from 0.6 to 7.2 gives left = 0 - 1 = -1
            // and w = 8 + 1 + 1 = 10.
            var left = (int)MathF.Floor(box.Left) - Margin;
            var up = (int)MathF.Floor(box.Top) - Margin;
            var w = (int)MathF.Ceiling(box.Right) + Margin - left;
            var h = (int)MathF.Ceiling(box.Bottom) + Margin - up;
            var picture = new SKBitmap(new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Premul));
            using (var canvas = new SKCanvas(picture))
            using (var paint = new SKPaint { Color = SKColors.White, IsAntialias = true })
            {
                canvas.Clear(SKColors.Transparent);
                // Moves the outline so that its rounded box starts one margin inside the bitmap.
                canvas.Translate(-left, -up);
                canvas.DrawPath(path, paint);
            }
            glyph.OffsetX = left;
            // From baseline to line top: with top 15 and up -12 the picture starts 3 pixels down.
            glyph.OffsetY = top + up;
            glyph.W = w;
            glyph.H = h;
            glyphs.Add((glyph, picture));
        }
        return new Result(art, glyphs);
    }

    /// <summary>
    /// Both ends count, so [65, 90] gives 26 characters; an empty, reversed or longer list throws.
    /// </summary>
    private static IEnumerable<int> Range(int[] range) => range.Length switch
    {
        1 => [range[0]],
        2 when range[1] >= range[0] => Enumerable.Range(range[0], range[1] - range[0] + 1),
        _ => throw new RecipeException("A codepoint range is [first, last] or [one]."),
    };
}
