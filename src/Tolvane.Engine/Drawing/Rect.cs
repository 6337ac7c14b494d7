/*
 * Stores a corner and a size, deriving the far edges and centre on demand.
 */
namespace Tolvane.Engine;

/// <summary>An axis-aligned rectangle; Y grows downwards (screen convention).</summary>
public readonly record struct Rect(float X, float Y, float Width, float Height)
{
    public float Right => X + Width;
    public float Bottom => Y + Height;
    public float CenterX => X + Width / 2;
    public float CenterY => Y + Height / 2;

    /// <summary>
    /// Right and bottom edges are excluded, so a point on the shared edge of two adjacent
    /// rectangles belongs to one.
    /// </summary>
    public bool Contains(float px, float py) => px >= X && px < Right && py >= Y && py < Bottom;

    public Rect Intersect(Rect other)
    {
        var x = Math.Max(X, other.X);
        var y = Math.Max(Y, other.Y);
        var r = Math.Min(Right, other.Right);
        var b = Math.Min(Bottom, other.Bottom);
        // Disjoint inputs give zero size, not negative: spans 0..10 and 20..25 yield width 0.
        return new Rect(x, y, Math.Max(0, r - x), Math.Max(0, b - y));
    }

    public override string ToString() => $"({X}, {Y}, {Width}, {Height})";
}
