namespace Tolvane.Engine;

/// <summary>The rectangle that encloses the corners of a drawn polygon.</summary>
public static class FanBounds
{
    public static Rect Of(ReadOnlySpan<Vertex> fan)
    {
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        foreach (var v in fan)
        {
            minX = Math.Min(minX, v.Position.X);
            minY = Math.Min(minY, v.Position.Y);
            maxX = Math.Max(maxX, v.Position.X);
            maxY = Math.Max(maxY, v.Position.Y);
        }
        return new Rect(minX, minY, maxX - minX, maxY - minY);
    }
}
