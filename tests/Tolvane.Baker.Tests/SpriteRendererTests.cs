/*
 * Draws one sprite at a time from the fixture icon set and checks single pixels of the result.
 * Each case passes a look as JSON, which goes through recipe parsing and expansion before
 * SpriteRenderer draws it, so the recipe's defaults apply here as well. xUnit builds a new
 * instance for each case, and with it a new icon folder that Dispose removes.
 */
using SkiaSharp;

namespace Tolvane.Baker.Tests;

/// <summary>Drawing single sprites from a fixture icon set: placement, mirroring, recolouring, backgrounds.</summary>
public sealed class SpriteRendererTests : IDisposable
{
    private readonly FixtureIcons _icons = new();

    private SKBitmap Render(string look)
    {
        // Single demands that the look expands to exactly one sprite. The caller disposes the
        // returned bitmap.
        var sprite = _icons.Recipe($$"""{ "A": [ {{look}} ] }""").Expand().Single();
        return new SpriteRenderer(new IconLibrary(_icons.PackagesDir, FixtureIcons.Sets)).Render(sprite.Look);
    }

    [Theory]
    [InlineData("t:half", true, false)]
    [InlineData("t:mirrored", false, true)]
    public void Icons_fill_their_box_and_aliases_mirror_them(string icon, bool leftFilled, bool rightFilled)
    {
        using var b = Render($$"""{ "icon": "{{icon}}", "size": 64, "padding": 0 }""");
        // At size 64 without padding the 32-unit box is doubled, so "t:half" covers x 0 to 31. The
        // probes at 8 and 56 lie well inside either half, away from the blurred edge.
        Assert.Equal(leftFilled, b.GetPixel(8, 32).Alpha == 255);
        Assert.Equal(rightFilled, b.GetPixel(56, 32).Alpha == 255);
    }

    public enum Expect { Red, GreenMost, Grey, HalfAlphaRed }

    [Theory]
    [InlineData("""{ "icon": "t:red" }""", Expect.Red)]
    [InlineData("""{ "icon": "t:full", "tint": "#FFFF0000" }""", Expect.Red)]
    [InlineData("""{ "icon": "t:red", "hue": 120 }""", Expect.GreenMost)]
    [InlineData("""{ "icon": "t:red", "saturation": 0 }""", Expect.Grey)]
    [InlineData("""{ "layers": [ { "icon": "t:red", "alpha": 0.5 } ] }""", Expect.HalfAlphaRed)]
    public void Layers_are_recoloured(string look, Expect expect)
    {
        using var b = Render(look);
        // These looks give no size, so the sprite is 128 pixels wide and this is its middle.
        var c = b.GetPixel(64, 64);
        switch (expect)
        {
            case Expect.Red: Assert.Equal(new SKColor(255, 0, 0), c); break;
            case Expect.GreenMost: Assert.True(c.Green > c.Red && c.Green > c.Blue, $"{c}"); break;
            // A black or clear pixel also has equal channels; the last condition rules it out.
            case Expect.Grey: Assert.True(c.Red == c.Green && c.Green == c.Blue && c.Red > 0, $"{c}"); break;
            // Half of 255 is 127.5, and the range leaves room for rounding. GetPixel returns
            // colour without premultiplied alpha, so red stays at 255.
            case Expect.HalfAlphaRed: Assert.InRange(c.Alpha, 120, 135); Assert.Equal(255, c.Red); break;
        }
    }

    [Theory]
    [InlineData("round")]
    [InlineData("circle")]
    public void Backgrounds_fill_the_middle_and_leave_the_corners_clear(string bg)
    {
        // Both background colours are the same, so the middle has one known value however they are
        // blended.
        using var b = Render($$"""{ "bg": "{{bg}}", "bgColor": "#FF3366CC", "bgColor2": "#FF3366CC", "size": 64 }""");
        Assert.Equal(new SKColor(0x33, 0x66, 0xCC), b.GetPixel(32, 32));
        Assert.Equal(0, b.GetPixel(0, 0).Alpha);
        Assert.Equal(0, b.GetPixel(63, 63).Alpha);
    }

    [Fact]
    public void Unknown_icons_and_missing_sets_are_recipe_errors()
    {
        using var temp = new TempDir();
        var e = Assert.Throws<RecipeException>(() =>
            Tolvane.Baker.Baker.Bake(_icons.Recipe("""{ "A": [ "t:nothing" ] }"""), _icons.PackagesDir, temp.Sub("out")));
        Assert.Contains("t:nothing", e.Message);
        // Sub only joins a path, so the folder would exist only if the refused bake had created
        // it.
        Assert.False(Directory.Exists(temp.Sub("out")));

        // The temporary folder is empty, so the package the set points to is not there.
        Assert.Throws<RecipeException>(() => new IconLibrary(temp.Path, FixtureIcons.Sets));
    }

    public void Dispose() => _icons.Dispose();
}
