namespace Tolvane.Engine;

/// <summary>A named sprite of a folder or sheet: where its pixels lie in the atlas.</summary>
public sealed class ArtSprite : ArtRect
{
    public string Name { get; set; } = "";
}
