using SkiaSharp;
using Tolvane.Engine;

namespace Tolvane.Baker.Tests;

/// <summary>Text set from the baked glyphs, the way a renderer places them, matches the font drawn directly.</summary>
[Collection(BakedArtCollection.Name)]
public sealed class GlyphTests(BakedArtFixture art)
{
    [Theory]
    [InlineData("text", "Королевство Tolvane: 1 234,5 ёЁ!")]
    [InlineData("title", "ЗОЛОТО x10 Gold")]
    public void Glyphs_set_by_their_offsets_and_advances_reproduce_the_font(string role, string sample)
    {
        var font = art.Manifest.Fonts.Single(f => f.Role == role);
        var glyphs = font.Glyphs.ToDictionary(g => g.Codepoint);
        using var page = SKImage.FromEncodedData(Path.Combine(art.Folder, art.Manifest.Pages[0].File));
        const int width = 1100, height = 110;

        // From the atlas: each glyph's picture at (pen + offsetX, top + offsetY); the pen moves by the advance.
        using var fromAtlas = new SKBitmap(width, height);
        using (var canvas = new SKCanvas(fromAtlas))
        {
            canvas.Clear(SKColors.Transparent);
            var pen = 4f;
            foreach (var ch in sample)
            {
                var g = glyphs[ch];
                if (g.W > 0)
                    canvas.DrawImage(page, new SKRect(g.X, g.Y, g.X + g.W, g.Y + g.H),
                        SKRect.Create(MathF.Round(pen) + g.OffsetX, 10 + g.OffsetY, g.W, g.H), SKSamplingOptions.Default, null);
                pen += g.AdvanceX;
            }
        }

        // Directly: the same characters drawn one by one at the same whole-pixel pen positions, on the baseline.
        using var direct = new SKBitmap(width, height);
        using (var canvas = new SKCanvas(direct))
        using (var typeface = SKTypeface.FromFile(Path.Combine(art.Folder, font.File)))
        using (var skFont = new SKFont(typeface, font.Size) { Edging = SKFontEdging.Antialias, Subpixel = false, Hinting = SKFontHinting.None })
        using (var paint = new SKPaint { Color = SKColors.White, IsAntialias = true })
        {
            canvas.Clear(SKColors.Transparent);
            var pen = 4f;
            foreach (var ch in sample)
            {
                canvas.DrawText(ch.ToString(), MathF.Round(pen), 10 + MathF.Round(font.Ascent), SKTextAlign.Left, skFont, paint);
                pen += glyphs[ch].AdvanceX;
            }
        }

        // Rasterizers differ a little at the edges; a misplaced glyph differs far more, so the match must be
        // close, and closer than with the atlas text moved by a pixel in any direction.
        long Diff(int dx, int dy)
        {
            long d = 0;
            for (var y = 1; y < height - 1; y++)
                for (var x = 1; x < width - 1; x++)
                    d += Math.Abs(fromAtlas.GetPixel(x + dx, y + dy).Alpha - direct.GetPixel(x, y).Alpha);
            return d;
        }
        long ink = 0;
        for (var y = 0; y < height; y++)
            for (var x = 0; x < width; x++)
                ink += direct.GetPixel(x, y).Alpha;
        Assert.True(ink > 0, "the font drew nothing");
        var centred = Diff(0, 0);
        Assert.True(centred < ink / 10, $"atlas text differs from the font by {100.0 * centred / ink:0.0}% of its ink");
        foreach (var (dx, dy) in new[] { (-1, 0), (1, 0), (0, -1), (0, 1) })
            Assert.True(centred < Diff(dx, dy), $"the atlas text matches better moved by ({dx}, {dy})");
    }

    [Fact]
    public void Blanks_advance_without_a_picture_and_missing_characters_are_left_out()
    {
        var title = art.Manifest.Fonts.Single(f => f.Role == "title");
        var space = title.Glyphs.Single(g => g.Codepoint == ' ');
        Assert.Equal((0, 0), (space.W, space.H));
        Assert.True(space.AdvanceX > 0);
        // The title face lacks a few rare Cyrillic letters (U+0400, U+040D, U+0450, U+045D).
        Assert.DoesNotContain(title.Glyphs, g => g.Codepoint == 0x40D);
        Assert.Contains(title.Glyphs, g => g.Codepoint == 'Ж');
    }

    [Fact]
    public void The_loader_exposes_fonts_and_the_pages_their_glyphs_lie_on()
    {
        art.LoadIntoRegistry();
        var text = ArtLibrary.Font("text")!;
        Assert.True(text.Size >= 32, "text glyphs are drawn large enough to scale down");
        Assert.Same(Resources.GetTexture(ArtLibrary.TextureIdBase), ArtLibrary.PageTexture(text.Glyphs.First(g => g.W > 0).Page));
        Assert.Null(ArtLibrary.PageTexture(5));
    }
}
