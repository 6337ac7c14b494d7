namespace Tolvane.Baker;

/// <summary>
/// A font file to ship: its role, its family name and its path inside the installed packages; with a
/// <see cref="GlyphSize"/>, its characters of <see cref="Codepoints"/> (inclusive ranges) are also drawn into the atlas.
/// </summary>
public sealed class FontEntry
{
    public string Role { get; set; } = "";
    public string Family { get; set; } = "";
    public string File { get; set; } = "";
    public int GlyphSize { get; set; }
    public List<int[]> Codepoints { get; set; } = [];
}
