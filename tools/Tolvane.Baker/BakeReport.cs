namespace Tolvane.Baker;

/// <summary>What a bake made: sprite entries, distinct pictures drawn, glyphs, page sizes and the time it took.</summary>
public sealed record BakeReport(int Sprites, int Distinct, int Glyphs, IReadOnlyList<(int Width, int Height)> Pages, TimeSpan Elapsed)
{
    public override string ToString() =>
        $"{Sprites} sprites ({Distinct} distinct pictures) and {Glyphs} glyphs on {Pages.Count} page(s) " +
        $"[{string.Join(", ", Pages.Select(p => $"{p.Width}x{p.Height}"))}] in {Elapsed.TotalSeconds:0.00} s";
}
