using Raylib_cs;

namespace Tolvane.Desktop.Tests;
/// <summary>The pixels of a PNG the game saved, as 0xRRGGBB values, row by row.</summary>
internal sealed class Screenshot
{
    private Screenshot(int width, int height, uint[] pixels)
    {
        Width = width;
        Height = height;
        Pixels = pixels;
    }

    public int Width { get; }
    public int Height { get; }
    public uint[] Pixels { get; }

    public static unsafe Screenshot Load(string path)
    {
        var image = Raylib.LoadImage(path);
        try
        {
            Assert.True(image.Width > 0, "unreadable picture " + path);
            var colors = Raylib.LoadImageColors(image);
            var pixels = new uint[image.Width * image.Height];
            for (var i = 0; i < pixels.Length; i++) pixels[i] = (uint)(colors[i].R << 16 | colors[i].G << 8 | colors[i].B);
            Raylib.UnloadImageColors(colors);
            return new Screenshot(image.Width, image.Height, pixels);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    public int DistinctColors => Pixels.Distinct().Count();

    /// <summary>Whether the rows from <paramref name="top"/> to <paramref name="bottom"/> (pixels) are the same in both pictures.</summary>
    public bool SameRows(Screenshot other, int top, int bottom) =>
        Pixels.AsSpan(top * Width, (bottom - top) * Width).SequenceEqual(other.Pixels.AsSpan(top * Width, (bottom - top) * Width));
}
