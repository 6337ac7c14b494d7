namespace Tolvane.Baker;

/// <summary>
/// Gives the clear pixels around every picture the colour of their visible neighbours (alpha stays 0), so
/// that filtered sampling at a sprite's or glyph's edge blends towards its own colour instead of black.
/// </summary>
public static class EdgeBleed
{
    /// <summary>Spreads colour <paramref name="passes"/> pixels outwards over straight (not premultiplied) RGBA bytes.</summary>
    public static void Apply(Span<byte> rgba, int width, int height, int passes)
    {
        var known = new bool[width * height];
        for (var i = 0; i < known.Length; i++)
            known[i] = rgba[i * 4 + 3] > 0;

        var filled = new List<(int Index, byte R, byte G, byte B)>();
        for (var pass = 0; pass < passes; pass++)
        {
            filled.Clear();
            for (var y = 0; y < height; y++)
                for (var x = 0; x < width; x++)
                {
                    var i = y * width + x;
                    if (known[i])
                        continue;
                    int r = 0, g = 0, b = 0, n = 0;
                    for (var dy = -1; dy <= 1; dy++)
                        for (var dx = -1; dx <= 1; dx++)
                        {
                            var (nx, ny) = (x + dx, y + dy);
                            if ((dx | dy) == 0 || nx < 0 || ny < 0 || nx >= width || ny >= height || !known[ny * width + nx])
                                continue;
                            var o = (ny * width + nx) * 4;
                            (r, g, b, n) = (r + rgba[o], g + rgba[o + 1], b + rgba[o + 2], n + 1);
                        }
                    if (n > 0)
                        filled.Add((i, (byte)(r / n), (byte)(g / n), (byte)(b / n)));
                }
            foreach (var (i, r, g, b) in filled)
            {
                (rgba[i * 4], rgba[i * 4 + 1], rgba[i * 4 + 2]) = (r, g, b);
                known[i] = true;
            }
        }
    }
}
