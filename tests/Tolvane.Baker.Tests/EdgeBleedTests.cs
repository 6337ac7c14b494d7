using SkiaSharp;

namespace Tolvane.Baker.Tests;

/// <summary>Clear pixels next to a picture carry its colour, so filtered edges do not darken.</summary>
public sealed class EdgeBleedTests
{
    [Fact]
    public void Colour_spreads_the_given_number_of_pixels_and_alpha_stays_clear()
    {
        // A 7x1 strip: one opaque red pixel in the middle.
        var rgba = new byte[7 * 4];
        rgba[3 * 4] = 255;
        rgba[3 * 4 + 3] = 255;
        EdgeBleed.Apply(rgba, 7, 1, passes: 2);

        byte Red(int x) => rgba[x * 4];
        Assert.Equal([0, 255, 255, 255, 255, 255, 0], Enumerable.Range(0, 7).Select(Red));
        Assert.Equal([0, 0, 0, 255, 0, 0, 0], Enumerable.Range(0, 7).Select(x => rgba[x * 4 + 3]));
    }

    [Fact]
    public void Baked_pages_keep_the_bled_colour_in_their_clear_pixels()
    {
        using var icons = new FixtureIcons();
        using var temp = new TempDir();
        var dir = temp.Sub("out");
        Tolvane.Baker.Baker.Bake(icons.Recipe("""{ "A": [ { "icon": "t:red", "size": 32, "padding": 0.25 } ] }"""), icons.PackagesDir, dir);

        using var codec = SKCodec.Create(Path.Combine(dir, "atlas0.png"));
        using var page = new SKBitmap(new SKImageInfo(codec.Info.Width, codec.Info.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        Assert.Equal(SKCodecResult.Success, codec.GetPixels(page.Info, page.GetPixels()));

        var sprite = Tolvane.Engine.ArtManifest.FromJson(File.ReadAllText(Path.Combine(dir, "manifest.json"))).Folders["A"][0];
        // The red square fills the middle half of the sprite; one pixel outside it is clear but red.
        var outside = page.GetPixel(sprite.X + 7, sprite.Y + 16);
        Assert.Equal((0, 255), (outside.Alpha, outside.Red + 0));
        Assert.Equal(255, page.GetPixel(sprite.X + 16, sprite.Y + 16).Alpha);
    }
}
