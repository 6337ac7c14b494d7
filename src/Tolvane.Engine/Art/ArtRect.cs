namespace Tolvane.Engine;

/// <summary>A rectangle in pixels on one atlas page.</summary>
public class ArtRect
{
    public int Page { get; set; }
    public int X { get; set; }
    public int Y { get; set; }
    public int W { get; set; }
    public int H { get; set; }
}
