namespace Tolvane.Engine;

/// <summary>A TrueType font of the baked art. <see cref="Role"/> is "text" for body text or "title" for headings.</summary>
public sealed class ArtFont
{
    public string Role { get; set; } = "";
    public string File { get; set; } = "";
    public string Family { get; set; } = "";
}
