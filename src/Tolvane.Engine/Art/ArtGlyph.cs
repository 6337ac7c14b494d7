namespace Tolvane.Engine;

/// <summary>
/// One character of a font baked into the atlas at the font's <see cref="ArtFont.Size"/>: its picture
/// (white, coverage in alpha; empty for blanks), where to put it relative to the pen (the top of the line
/// and the pen's x), and how far the pen then moves, all in pixels at that size.
/// </summary>
public sealed class ArtGlyph : ArtRect
{
    public int Codepoint { get; set; }
    public int OffsetX { get; set; }
    public int OffsetY { get; set; }
    public float AdvanceX { get; set; }
}
