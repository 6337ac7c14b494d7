/*
 * Runs a whole bake in one pass: Bake expands the recipe, draws each distinct look and the fonts'
 * glyphs, has AtlasPacker place them, and writes everything into a staging folder that then
 * replaces the output folder. One index, the slot, ties the steps together: the pictures, the
 * packer's items and its placements run in parallel, with the white block at slot 0, the sprites
 * from slot 1 and the glyphs after them. The manifest gathers pages, sprites and fonts along the
 * way, so it is written only once all of them are in.
 */
using System.Diagnostics;
using SkiaSharp;
using Tolvane.Engine;

namespace Tolvane.Baker;

/// <summary>
/// Turns a recipe into the baked art folder: atlas pages "atlas{n}.png" holding a white block, every sprite
/// and the fonts' characters; the fonts under "fonts/"; the program's icon under "icon/"; and "manifest.json". The same recipe and packages
/// always give the same bytes.
/// </summary>
public static class Baker
{
    private const int WhiteSize = 8;
    /// <summary>
    /// The manifest names only the inner part of the block, 8 - 2 * 2 = 4 pixels a side, so
    /// filtered sampling at its edge still meets white.
    /// </summary>
    private const int WhiteInset = 2;

    /// <summary>How far colour spreads into the clear gaps; the atlas padding keeps pictures further apart than this.</summary>
    private const int BleedPasses = 2;

    /// <summary>
    /// Throws a RecipeException for an unknown icon or a missing font before the staging folder is
    /// touched. The output folder is replaced as a whole, so other files kept in it are lost.
    /// </summary>
    public static BakeReport Bake(Recipe recipe, string packagesDir, string outDir)
    {
        var clock = Stopwatch.StartNew();
        var sprites = recipe.Expand();
        var icons = new IconLibrary(packagesDir, recipe.IconSets);
        foreach (var icon in sprites.SelectMany(s => s.Look.AllLayers()).Select(l => l.Icon).Distinct())
            if (!icons.Contains(icon))
                throw new RecipeException($"Unknown icon \"{icon}\".");

        // Equal looks draw equal pixels: draw each once and let every name that uses it share the rectangle.
        var keys = sprites.Select(s => s.Key).Distinct().ToList();
        // Sprites with one key differ at most in name and place, so the first look stands for them
        // all.
        var lookOf = sprites.GroupBy(s => s.Key).ToDictionary(g => g.Key, g => g.First().Look);
        var renderer = new SpriteRenderer(icons);
        // Each iteration fills only its own index, so the pictures keep the order of the keys
        // whichever thread ends first.
        var drawn = new SKBitmap[keys.Count];
        Parallel.For(0, keys.Count, i => drawn[i] = renderer.Render(lookOf[keys[i]]));

        // Stays in recipe order, because CopyFonts pairs results and entries by index.
        var fonts = recipe.Fonts.Select(f => BakeFont(f, packagesDir)).ToList();

        // Pictures to place: the white block (no bitmap), the sprites, then every font's visible glyphs.
        var pictures = new List<SKBitmap?> { null };
        pictures.AddRange(drawn);
        var glyphSlots = new List<(ArtGlyph Glyph, int Slot)>();
        foreach (var (glyph, picture) in fonts.SelectMany(f => f.Glyphs).Where(g => g.Picture is not null))
        {
            // The count before the add is the index the picture is about to get.
            glyphSlots.Add((glyph, pictures.Count));
            pictures.Add(picture);
        }
        // A picture shared by folders of several groups goes with the lowest group, the one loaded first.
        var groupOf = sprites.GroupBy(s => s.Key).ToDictionary(g => g.Key, g => g.Min(s => recipe.Atlas.GroupOf(s.Folder)));
        // Slot i holds keys[i - 1], hence the range test. With 3 keys, slots 1 to 3 take their
        // folder's group and the glyphs, from slot 4 on, take group 0, the shared pages.
        var items = pictures.Select((p, i) => p is null ? new AtlasPacker.Item(WhiteSize, WhiteSize)
            : new AtlasPacker.Item(p.Width, p.Height, i >= 1 && i <= keys.Count ? groupOf[keys[i - 1]] : 0)).ToList();
        var packed = AtlasPacker.Pack(items, recipe.Atlas.PageWidth, recipe.Atlas.MaxPageHeight, recipe.Atlas.Padding);

        // Trimming the separator turns "art/" into "art.staging", a sibling. Otherwise staging
        // would lie inside the folder that is deleted before the move.
        var staging = outDir.TrimEnd('/', '\\') + ".staging";
        // Leftovers of a bake that stopped midway would otherwise be moved into the new output.
        if (Directory.Exists(staging))
            Directory.Delete(staging, true);
        Directory.CreateDirectory(staging);

        var manifest = new ArtManifest { Credits = [.. recipe.Credits] };
        WritePages(staging, packed, pictures, manifest);
        var white = packed.Placements[0];
        manifest.White = new ArtRect
        {
            Page = white.Page,
            X = white.X + WhiteInset,
            Y = white.Y + WhiteInset,
            W = WhiteSize - 2 * WhiteInset,
            H = WhiteSize - 2 * WhiteInset,
        };

        // Shifted by one, as the white block takes slot 0.
        var slotOf = keys.Select((k, i) => (k, i)).ToDictionary(p => p.k, p => p.i + 1);
        // Names that share a key get entries of their own pointing at the same rectangle; each
        // folder's list keeps the position order of the recipe.
        foreach (var sprite in sprites)
        {
            var slot = slotOf[sprite.Key];
            var at = packed.Placements[slot];
            if (!manifest.Folders.TryGetValue(sprite.Folder, out var list))
                manifest.Folders[sprite.Folder] = list = [];
            list.Add(new ArtSprite { Name = sprite.Name, Page = at.Page, X = at.X, Y = at.Y, W = items[slot].Width, H = items[slot].Height });
        }
        // These glyph objects are the same ones CopyFonts lists in the manifest, so setting their
        // place here is enough, provided it happens before the manifest is written.
        foreach (var (glyph, slot) in glyphSlots)
            (glyph.Page, glyph.X, glyph.Y) = (packed.Placements[slot].Page, packed.Placements[slot].X, packed.Placements[slot].Y);

        CopyFonts(recipe, packagesDir, staging, fonts, manifest);
        AppIconWriter.Write(recipe, renderer, staging);
        // Fixed line endings keep the text the same on every system.
        File.WriteAllText(Path.Combine(staging, ArtManifest.FileName), manifest.ToJson().ReplaceLineEndings("\n") + "\n");

        // Directory.Move fails when the target exists, so the old output goes first, and only
        // after all the new files are written.
        if (Directory.Exists(outDir))
            Directory.Delete(outDir, true);
        Directory.Move(staging, outDir);
        foreach (var p in pictures)
            p?.Dispose();
        // The glyph count covers only characters with a picture; blank ones such as the space are
        // not in it.
        return new BakeReport(sprites.Count, keys.Count, glyphSlots.Count, packed.Pages, clock.Elapsed);
    }

    private static GlyphBaker.Result BakeFont(FontEntry font, string packagesDir)
    {
        var source = Path.Combine(packagesDir, font.File);
        if (!File.Exists(source))
            throw new RecipeException($"Font \"{font.Role}\" is not installed: {font.File} is missing.");
        // A size of 0, the default, gives an empty font: CopyFonts still ships the file, but
        // nothing is drawn into the atlas.
        return font.GlyphSize > 0
            ? GlyphBaker.Bake(font, source)
            : new GlyphBaker.Result(new ArtFont(), []);
    }

    private static void WritePages(string dir, AtlasPacker.Result packed, List<SKBitmap?> pictures, ArtManifest manifest)
    {
        for (var p = 0; p < packed.Pages.Count; p++)
        {
            var (w, h) = packed.Pages[p];
            using var page = new SKBitmap(new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Premul));
            using (var canvas = new SKCanvas(page))
            {
                canvas.Clear(SKColors.Transparent);
                // Src stores the picture's pixels as they are instead of blending them with the
                // page.
                using var copy = new SKPaint { BlendMode = SKBlendMode.Src };
                using var white = new SKPaint { Color = SKColors.White };
                for (var i = 0; i < packed.Placements.Length; i++)
                {
                    var at = packed.Placements[i];
                    if (at.Page != p)
                        continue;
                    if (pictures[i] is { } picture)
                        canvas.DrawBitmap(picture, new SKPoint(at.X, at.Y), SKSamplingOptions.Default, copy);
                    else
                        canvas.DrawRect(at.X, at.Y, WhiteSize, WhiteSize, white);
                }
            }
            // PNG keeps straight alpha: convert, then let colours bleed into the clear gaps around pictures.
            using var straight = new SKBitmap(new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Unpremul));
            // A premultiplied pixel with alpha 0 can hold no colour, so the bleed has to work on
            // this straight copy.
            page.PeekPixels().ReadPixels(straight.Info, straight.GetPixels(), straight.RowBytes);
            EdgeBleed.Apply(straight.GetPixelSpan(), w, h, BleedPasses);
            var file = $"atlas{p}.png";
            using (var data = straight.Encode(SKEncodedImageFormat.Png, 100))
            using (var stream = File.Create(Path.Combine(dir, file)))
                data.SaveTo(stream);
            // Pages are added in packing order, so the Page number of a sprite or glyph is an
            // index into this list.
            manifest.Pages.Add(new ArtPage { File = file, Width = w, Height = h });
        }
    }

    private static void CopyFonts(Recipe recipe, string packagesDir, string dir, List<GlyphBaker.Result> fonts, ArtManifest manifest)
    {
        if (recipe.Fonts.Count == 0)
            return;
        Directory.CreateDirectory(Path.Combine(dir, "fonts"));
        for (var i = 0; i < recipe.Fonts.Count; i++)
        {
            var entry = recipe.Fonts[i];
            // Only the file name is kept: "pkg/files/a.ttf" becomes "fonts/a.ttf". Overwriting
            // lets two entries use the same font file.
            var file = "fonts/" + Path.GetFileName(entry.File);
            File.Copy(Path.Combine(packagesDir, entry.File), Path.Combine(dir, file), true);
            var art = fonts[i].Font;
            art.Role = entry.Role;
            art.Family = entry.Family;
            art.File = file;
            // Blank glyphs are listed too, since text still needs their advance.
            art.Glyphs = [.. fonts[i].Glyphs.Select(g => g.Glyph)];
            manifest.Fonts.Add(art);
        }
    }
}
