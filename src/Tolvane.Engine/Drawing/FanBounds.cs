/*
 * Computes the bounds of a vertex list by growing one Box over each position; both overloads share
 * it and differ only in vertex type.
 */
using System.Numerics;

namespace Tolvane.Engine;

/// <summary>The rectangle that encloses the corners of a drawn polygon or of shaded triangles.</summary>
public static class FanBounds
{
    public static Rect Of(ReadOnlySpan<Vertex> fan)
    {
        var box = new Box();
        foreach (var v in fan) box.Add(v.Position);
        return box.Rect;
    }

    public static Rect Of(ReadOnlySpan<ShadedVertex> triangles)
    {
        var box = new Box();
        foreach (var v in triangles) box.Add(v.Position);
        return box.Rect;
    }

    private struct Box()
    {
        /// <summary>
        /// The inverted extremes let the first corner set all four sides. These initializers run
        /// with new Box(), whereas default(Box) would start at zero and pull the origin in.
        /// </summary>
        private float _minX = float.MaxValue, _minY = float.MaxValue, _maxX = float.MinValue, _maxY = float.MinValue;

        public void Add(Vector2 p)
        {
            _minX = Math.Min(_minX, p.X);
            _minY = Math.Min(_minY, p.Y);
            _maxX = Math.Max(_maxX, p.X);
            _maxY = Math.Max(_maxY, p.Y);
        }

        public readonly Rect Rect => new(_minX, _minY, _maxX - _minX, _maxY - _minY);
    }
}
