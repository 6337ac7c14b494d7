using System.Buffers.Binary;
using SkiaSharp;

namespace Tolvane.Baker;

/// <summary>
/// Writes the program's icon into "icon/" of the baked art: a PNG for every size the systems use, the
/// same pictures as a Windows icon ("app.ico") and as a macOS icon ("app.icns"). Both containers hold
/// PNG data, which every supported system version reads.
/// </summary>
public static class AppIconWriter
{
    public const string Folder = "icon";

    public static readonly int[] Sizes = [16, 24, 32, 48, 64, 128, 256, 512, 1024];

    /// <summary>The icon types of the macOS container, by size.</summary>
    private static readonly (string Type, int Size)[] IcnsTypes =
        [("icp4", 16), ("icp5", 32), ("icp6", 64), ("ic07", 128), ("ic08", 256), ("ic09", 512), ("ic10", 1024)];

    public static void Write(Recipe recipe, SpriteRenderer renderer, string outDir)
    {
        if (recipe.AppIconLook(Sizes[0]) is null)
            return;
        var dir = Path.Combine(outDir, Folder);
        Directory.CreateDirectory(dir);
        var pngs = new Dictionary<int, byte[]>();
        foreach (var size in Sizes)
        {
            using var bitmap = renderer.Render(recipe.AppIconLook(size)!);
            using var straight = new SKBitmap(new SKImageInfo(size, size, SKColorType.Rgba8888, SKAlphaType.Unpremul));
            bitmap.PeekPixels().ReadPixels(straight.Info, straight.GetPixels(), straight.RowBytes);
            using var data = straight.Encode(SKEncodedImageFormat.Png, 100);
            pngs[size] = data.ToArray();
            File.WriteAllBytes(Path.Combine(dir, $"app-{size}.png"), pngs[size]);
        }
        File.WriteAllBytes(Path.Combine(dir, "app.ico"), Ico(Sizes.Where(s => s <= 256).Select(s => (s, pngs[s])).ToList()));
        File.WriteAllBytes(Path.Combine(dir, "app.icns"), Icns(IcnsTypes.Select(t => (t.Type, pngs[t.Size])).ToList()));
    }

    /// <summary>An ICO file: a directory of entries, each pointing at its PNG (256 is written as 0).</summary>
    public static byte[] Ico(IReadOnlyList<(int Size, byte[] Png)> images)
    {
        const int headerSize = 6, entrySize = 16;
        var offset = headerSize + entrySize * images.Count;
        using var stream = new MemoryStream();
        using var w = new BinaryWriter(stream);
        w.Write((ushort)0);
        w.Write((ushort)1);
        w.Write((ushort)images.Count);
        foreach (var (size, png) in images)
        {
            w.Write((byte)(size >= 256 ? 0 : size));
            w.Write((byte)(size >= 256 ? 0 : size));
            w.Write((byte)0);
            w.Write((byte)0);
            w.Write((ushort)1);
            w.Write((ushort)32);
            w.Write(png.Length);
            w.Write(offset);
            offset += png.Length;
        }
        foreach (var (_, png) in images)
            w.Write(png);
        w.Flush();
        return stream.ToArray();
    }

    /// <summary>An ICNS file: "icns" and the total length, then each entry as type, length and PNG (big-endian lengths).</summary>
    public static byte[] Icns(IReadOnlyList<(string Type, byte[] Png)> images)
    {
        var total = 8 + images.Sum(i => 8 + i.Png.Length);
        var bytes = new byte[total];
        "icns"u8.CopyTo(bytes);
        BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(4), total);
        var at = 8;
        foreach (var (type, png) in images)
        {
            System.Text.Encoding.ASCII.GetBytes(type).CopyTo(bytes, at);
            BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(at + 4), 8 + png.Length);
            png.CopyTo(bytes, at + 8);
            at += 8 + png.Length;
        }
        return bytes;
    }
}
