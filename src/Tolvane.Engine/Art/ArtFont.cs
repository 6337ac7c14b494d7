namespace Tolvane.Engine;

/// <summary>
/// A TrueType font of the baked art. <see cref="Role"/> is "text" for body text or "title" for headings.
/// When the recipe bakes its characters, <see cref="Glyphs"/> holds them in the atlas, drawn at
/// <see cref="Size"/> pixels with the line's <see cref="Ascent"/> and <see cref="Descent"/>, so text can be
/// drawn from the same texture as the sprites.
/// </summary>
public sealed class ArtFont
{
    public string Role { get; set; } = "";
    public string File { get; set; } = "";
    public string Family { get; set; } = "";
    public int Size { get; set; }
    public float Ascent { get; set; }
    public float Descent { get; set; }
    public List<ArtGlyph> Glyphs { get; set; } = [];
}
