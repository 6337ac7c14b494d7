using System.Diagnostics;
using SkiaSharp;
using Tolvane.Engine;

namespace Tolvane.Baker;

/// <summary>
/// Turns a recipe into the baked art folder: atlas pages "atlas{n}.png", the fonts under "fonts/" and
/// "manifest.json". The same recipe and packages always give the same bytes.
/// </summary>
public static class Baker
{
    private const int WhiteSize = 8;
    private const int WhiteInset = 2;

    public static BakeReport Bake(Recipe recipe, string packagesDir, string outDir)
    {
        var clock = Stopwatch.StartNew();
        var sprites = recipe.Expand();
        var icons = new IconLibrary(packagesDir, recipe.IconSets);
        foreach (var icon in sprites.SelectMany(s => s.Spec.AllLayers()).Select(l => l.Icon).Distinct())
            if (!icons.Contains(icon))
                throw new RecipeException($"Unknown icon \"{icon}\".");

        // Equal specs draw equal pixels: draw each once and let every name that uses it share the rectangle.
        var keys = sprites.Select(s => s.Key).Distinct().ToList();
        var specOf = sprites.GroupBy(s => s.Key).ToDictionary(g => g.Key, g => g.First().Spec);
        var renderer = new SpriteRenderer(icons);
        var bitmaps = new SKBitmap[keys.Count];
        Parallel.For(0, keys.Count, i => bitmaps[i] = renderer.Render(specOf[keys[i]]));

        var items = new List<AtlasPacker.Item> { new(WhiteSize, WhiteSize) };
        items.AddRange(bitmaps.Select(b => new AtlasPacker.Item(b.Width, b.Height)));
        var packed = AtlasPacker.Pack(items, recipe.Atlas.PageWidth, recipe.Atlas.MaxPageHeight, recipe.Atlas.Padding);

        var staging = outDir.TrimEnd('/', '\\') + ".staging";
        if (Directory.Exists(staging))
            Directory.Delete(staging, true);
        Directory.CreateDirectory(staging);

        var manifest = new ArtManifest { Credits = [.. recipe.Credits] };
        WritePages(staging, packed, bitmaps, manifest);
        var white = packed.Placements[0];
        manifest.White = new ArtRect
        {
            Page = white.Page, X = white.X + WhiteInset, Y = white.Y + WhiteInset,
            W = WhiteSize - 2 * WhiteInset, H = WhiteSize - 2 * WhiteInset,
        };

        var slotOf = keys.Select((k, i) => (k, i)).ToDictionary(p => p.k, p => p.i + 1);
        foreach (var sprite in sprites)
        {
            var slot = slotOf[sprite.Key];
            var at = packed.Placements[slot];
            if (!manifest.Folders.TryGetValue(sprite.Folder, out var list))
                manifest.Folders[sprite.Folder] = list = [];
            list.Add(new ArtSprite { Name = sprite.Name, Page = at.Page, X = at.X, Y = at.Y, W = items[slot].Width, H = items[slot].Height });
        }

        CopyFonts(recipe, packagesDir, staging, manifest);
        File.WriteAllText(Path.Combine(staging, ArtManifest.FileName), manifest.ToJson().ReplaceLineEndings("\n") + "\n");

        if (Directory.Exists(outDir))
            Directory.Delete(outDir, true);
        Directory.Move(staging, outDir);
        foreach (var b in bitmaps)
            b.Dispose();
        return new BakeReport(sprites.Count, keys.Count, packed.Pages, clock.Elapsed);
    }

    private static void WritePages(string dir, AtlasPacker.Result packed, SKBitmap[] bitmaps, ArtManifest manifest)
    {
        for (var p = 0; p < packed.Pages.Count; p++)
        {
            var (w, h) = packed.Pages[p];
            using var page = new SKBitmap(new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Premul));
            using (var canvas = new SKCanvas(page))
            {
                canvas.Clear(SKColors.Transparent);
                using var copy = new SKPaint { BlendMode = SKBlendMode.Src };
                using var white = new SKPaint { Color = SKColors.White };
                for (var i = 0; i < packed.Placements.Length; i++)
                {
                    var at = packed.Placements[i];
                    if (at.Page != p)
                        continue;
                    if (i == 0)
                        canvas.DrawRect(at.X, at.Y, WhiteSize, WhiteSize, white);
                    else
                        canvas.DrawBitmap(bitmaps[i - 1], new SKPoint(at.X, at.Y), SKSamplingOptions.Default, copy);
                }
            }
            var file = $"atlas{p}.png";
            using (var data = page.Encode(SKEncodedImageFormat.Png, 100))
            using (var stream = File.Create(Path.Combine(dir, file)))
                data.SaveTo(stream);
            manifest.Pages.Add(new ArtPage { File = file, Width = w, Height = h });
        }
    }

    private static void CopyFonts(Recipe recipe, string packagesDir, string dir, ArtManifest manifest)
    {
        if (recipe.Fonts.Count == 0)
            return;
        Directory.CreateDirectory(Path.Combine(dir, "fonts"));
        foreach (var font in recipe.Fonts)
        {
            var source = Path.Combine(packagesDir, font.File);
            if (!File.Exists(source))
                throw new RecipeException($"Font \"{font.Role}\" is not installed: {font.File} is missing.");
            var file = "fonts/" + Path.GetFileName(font.File);
            File.Copy(source, Path.Combine(dir, file), true);
            manifest.Fonts.Add(new ArtFont { Role = font.Role, Family = font.Family, File = file });
        }
    }
}
