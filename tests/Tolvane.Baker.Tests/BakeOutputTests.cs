/*
 * Inspects the files and the manifest that baking the repository's own recipe produces. The
 * collection fixture provides one baked folder with its manifest and report, and the tests only
 * read from it; the repeat bake writes to a temporary folder. Some tests work on manifest
 * rectangles alone, others decode the page images, fonts and icon containers to confirm that the
 * files agree with what the manifest or the container headers say. Expectations about page count,
 * credits and icon types are tied to the current recipe, so a change there can require a change
 * here.
 */
using SkiaSharp;
using Tolvane.Engine;

namespace Tolvane.Baker.Tests;

/// <summary>The bake of the real recipe: stable bytes, sound atlas pages, usable fonts and credits.</summary>
[Collection(BakedArtCollection.Name)]
public sealed class BakeOutputTests(BakedArtFixture art)
{
    [Fact]
    public void Baking_again_gives_the_same_bytes()
    {
        using var temp = new TempDir();
        var again = temp.Sub("again");
        Tolvane.Baker.Baker.Bake(Recipe.Load(RepoPaths.Recipe), RepoPaths.Packages, again);

        var first = Files(art.Folder);
        // Names are compared before contents, so a missing or extra file fails here rather than as
        // a read error in the loop.
        Assert.Equal(first, Files(again));
        foreach (var file in first)
            Assert.True(File.ReadAllBytes(Path.Combine(art.Folder, file)).AsSpan()
                .SequenceEqual(File.ReadAllBytes(Path.Combine(again, file))), $"{file} differs between two bakes");
    }

    [Fact]
    public void Every_sprite_lies_on_its_page_and_distinct_pictures_never_overlap()
    {
        var m = art.Manifest;
        // The white block is not listed in any folder, so it is added by hand to be checked along
        // with the sprites.
        var rects = m.Folders.Values.SelectMany(l => l).Cast<ArtRect>().Append(m.White!).ToList();
        foreach (var r in rects)
        {
            var page = m.Pages[r.Page];
            Assert.True(r.X >= 0 && r.Y >= 0 && r.X + r.W <= page.Width && r.Y + r.H <= page.Height, $"{r.X},{r.Y} {r.W}x{r.H} leaves page {r.Page}");
        }
        // Sprites drawn alike share a rectangle; different rectangles must not touch each other's pixels.
        var distinct = rects.DistinctBy(r => (r.Page, r.X, r.Y)).OrderBy(r => r.Page).ThenBy(r => r.Y).ToList();
        for (var i = 0; i < distinct.Count; i++)
            for (var j = i + 1; j < distinct.Count && distinct[j].Page == distinct[i].Page; j++)
            {
                var (a, b) = (distinct[i], distinct[j]);
                // Since b starts no higher than a, this one test settles the vertical direction:
                // if a covers rows 10 to 29, a b at 30 is clear. Otherwise the two share rows and
                // must not share columns; edges that merely meet are allowed.
                if (b.Y >= a.Y + a.H)
                    continue;
                Assert.False(a.X < b.X + b.W && b.X < a.X + a.W, $"({a.X},{a.Y}) and ({b.X},{b.Y}) overlap");
            }
    }

    [Fact]
    public void The_first_page_holds_the_white_block_the_glyphs_and_the_first_chapter_and_chapter_two_has_its_own()
    {
        var m = art.Manifest;
        Assert.Equal(2, m.Pages.Count);
        Assert.Equal(0, m.White!.Page);
        // Glyphs of zero width have no picture, so their page is not checked.
        Assert.All(m.Fonts.SelectMany(f => f.Glyphs).Where(g => g.W > 0), g => Assert.Equal(0, g.Page));
        // Everything outside the Vyx/Reborn/ folders counts as first-page art here, including
        // folders that belong to no chapter.
        var firstPage = m.Folders.Where(f => !f.Key.StartsWith("Vyx/Reborn/", StringComparison.Ordinal)).SelectMany(f => f.Value).ToList();
        Assert.All(firstPage, s => Assert.Equal(0, s.Page));
        // Chapter two's pictures leave the first page, but for those the first chapter draws too.
        var shared = firstPage.Select(s => (s.X, s.Y)).ToHashSet();
        var chapterTwo = m.Folders.Where(f => f.Key.StartsWith("Vyx/Reborn/", StringComparison.Ordinal)).SelectMany(f => f.Value).ToList();
        Assert.NotEmpty(chapterTwo);
        // The && binds tighter than the ||: a sprite is on page 1, or it is on page 0 at a corner
        // that a first-page sprite uses too.
        Assert.All(chapterTwo, s => Assert.True(s.Page == 1 || s.Page == 0 && shared.Contains((s.X, s.Y)), $"{s.Name} is on page {s.Page}"));
    }

    [Fact]
    public void The_first_page_has_a_white_block_and_real_pictures()
    {
        // The report counts sprite entries, not rectangles, so sprites that share a picture each
        // count.
        Assert.Equal(art.Report.Sprites, art.Manifest.Folders.Values.Sum(l => l.Count));

        using var page = SKBitmap.Decode(Path.Combine(art.Folder, art.Manifest.Pages[0].File));
        var w = art.Manifest.White!;
        for (var y = w.Y; y < w.Y + w.H; y++)
            for (var x = w.X; x < w.X + w.W; x++)
                Assert.Equal(SKColors.White, page.GetPixel(x, y));

        // A sprite is a real picture: its rectangle holds opaque pixels.
        var coin = art.Manifest.Folders["UI"].Single(s => s.Name == "coin");
        // One fully opaque pixel on the coin's middle row is enough, which leaves the drawing free
        // to change.
        Assert.Contains(Enumerable.Range(0, coin.W), dx => page.GetPixel(coin.X + dx, coin.Y + coin.H / 2).Alpha == 255);
    }

    [Theory]
    [InlineData("text", "Tolvane Kingdom: Королевство, ёжик, щит 0123456789 +-%/")]
    [InlineData("title", "Королевство Толвейн TOLVANE KINGDOM")]
    public void Fonts_cover_latin_and_russian(string role, string sample)
    {
        var font = art.Manifest.Fonts.Single(f => f.Role == role);
        using var typeface = SKTypeface.FromFile(Path.Combine(art.Folder, font.File));
        Assert.NotNull(typeface);
        // The credits test looks for the manifest's family names, so they must match the name
        // stored in the font file itself.
        Assert.Equal(font.Family, typeface.FamilyName);
        using var skFont = new SKFont(typeface);
        Assert.True(skFont.ContainsGlyphs(sample), $"{font.File} lacks glyphs of \"{sample}\"");
    }

    [Fact]
    public void The_text_font_has_the_whole_basic_cyrillic_block()
    {
        var font = art.Manifest.Fonts.Single(f => f.Role == "text");
        using var typeface = SKTypeface.FromFile(Path.Combine(art.Folder, font.File));
        // Covers U+0400 to U+045F, which includes Ё at U+0401 and ё at U+0451, both outside the
        // contiguous run from А to я.
        var block = string.Concat(Enumerable.Range(0x400, 0x60).Select(c => (char)c));
        using var skFont = new SKFont(typeface);
        Assert.True(skFont.ContainsGlyphs(block));
    }

    [Fact]
    public void Credits_name_every_icon_set_and_font()
    {
        // Joining the lines lets a name appear in any credit, alone or within a longer sentence.
        var credits = string.Join("\n", art.Manifest.Credits);
        foreach (var name in new[] { "Fluent Emoji", "Noto Emoji" }.Concat(art.Manifest.Fonts.Select(f => f.Family)))
            Assert.Contains(name, credits);
    }

    [Fact]
    public void The_program_icon_comes_at_every_size_and_in_both_system_containers()
    {
        var dir = Path.Combine(art.Folder, AppIconWriter.Folder);
        foreach (var size in AppIconWriter.Sizes)
        {
            using var png = SKBitmap.Decode(Path.Combine(dir, $"app-{size}.png"));
            Assert.Equal((size, size), (png.Width, png.Height));
            // A picture, not an empty square: the middle is opaque, the rounded corner clear.
            Assert.Equal(255, png.GetPixel(size / 2, size / 2).Alpha);
            Assert.Equal(0, png.GetPixel(0, 0).Alpha);
        }

        // ICO: a directory of 16-byte entries whose sizes, lengths and offsets lead to the PNGs.
        var ico = File.ReadAllBytes(Path.Combine(dir, "app.ico"));
        // The ICO header is 6 bytes long and keeps its entry count in the last two.
        var count = BitConverter.ToUInt16(ico, 4);
        // An ICO entry stores its size in one byte, so icons larger than 256 are not expected in
        // this container.
        Assert.Equal(AppIconWriter.Sizes.Count(s => s <= 256), count);
        for (var i = 0; i < count; i++)
        {
            var entry = 6 + 16 * i;
            // A size of 256 does not fit in a byte and is written as 0.
            var size = ico[entry] == 0 ? 256 : ico[entry];
            var (length, offset) = (BitConverter.ToInt32(ico, entry + 8), BitConverter.ToInt32(ico, entry + 12));
            Assert.Equal(File.ReadAllBytes(Path.Combine(dir, $"app-{size}.png")), ico[offset..(offset + length)]);
        }

        // ICNS: big-endian lengths that add up to the file, every entry a PNG.
        var icns = File.ReadAllBytes(Path.Combine(dir, "app.icns"));
        Assert.Equal("icns", System.Text.Encoding.ASCII.GetString(icns, 0, 4));
        Assert.Equal(icns.Length, System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(icns.AsSpan(4)));
        var types = new List<string>();
        // Entries start after the 8-byte file header. Each entry's length includes its own 8-byte
        // header, so adding it leads straight to the next type code.
        for (var at = 8; at < icns.Length; at += System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(icns.AsSpan(at + 4)))
        {
            types.Add(System.Text.Encoding.ASCII.GetString(icns, at, 4));
            // The data follows the type and length, and 0x89 is the first byte of the PNG
            // signature.
            Assert.Equal(0x89, icns[at + 8]);
        }
        // The order matters as well as the set: these are the format's codes for 16 up to 1024
        // pixels, smallest first.
        Assert.Equal(["icp4", "icp5", "icp6", "ic07", "ic08", "ic09", "ic10"], types);
    }

    /// <summary>
    /// Paths are relative so that two folders can be compared, and sorted ordinally because the
    /// file system promises no order.
    /// </summary>
    private static List<string> Files(string dir) =>
        [.. Directory.GetFiles(dir, "*", SearchOption.AllDirectories).Select(f => Path.GetRelativePath(dir, f)).Order(StringComparer.Ordinal)];
}
