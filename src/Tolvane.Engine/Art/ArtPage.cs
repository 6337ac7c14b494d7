namespace Tolvane.Engine;

/// <summary>One atlas page of the baked art: a PNG file beside the manifest.</summary>
public sealed class ArtPage
{
    public string File { get; set; } = "";
    public int Width { get; set; }
    public int Height { get; set; }
}
