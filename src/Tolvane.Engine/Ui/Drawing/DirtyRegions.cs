namespace Tolvane.Engine;

/// <summary>
/// The areas a partial drawing repaints: the old and new extents of changed graphics gathered into a
/// few separate rectangles, so that changes far apart (a readout at the top, a bar at the bottom) do
/// not repaint everything between them. Rectangles that overlap or nearly touch merge unless their
/// union would repaint much besides them (the bands around a ring's middle stay apart); past
/// <see cref="MaxRegions"/> the two whose union wastes the least area merge.
/// </summary>
internal sealed class DirtyRegions
{
    public const int MaxRegions = 4;

    // Rectangles this close merge: repainting a thin gap costs less than another pass over the scene.
    private const float Near = 16;

    // A middle left out must be at least this large (units squared): leaving it out costs three more
    // passes over the scene, for the bands around it.
    private const float LeastGap = 160 * 160;

    private readonly List<Rect> _regions = [];

    public IReadOnlyList<Rect> Regions => _regions;

    public float Area
    {
        get
        {
            float area = 0;
            foreach (var r in _regions) area += r.Width * r.Height;
            return area;
        }
    }

    /// <summary>The smallest rectangle holding every region (empty when there is none).</summary>
    public Rect Bounds
    {
        get
        {
            var bounds = default(Rect);
            foreach (var r in _regions) bounds = ExtentRecorder.Union(bounds, r);
            return bounds;
        }
    }

    public void Clear() => _regions.Clear();

    /// <summary>
    /// Adds <paramref name="rect"/> less <paramref name="gap"/>, a rectangle in its middle that needs no
    /// repainting: as the four bands around the gap when it is large enough, else whole.
    /// </summary>
    public void Add(Rect rect, Rect gap)
    {
        var g = gap.Intersect(rect);
        if (g.Width * g.Height < LeastGap)
        {
            Add(rect);
            return;
        }
        Add(rect with { Height = g.Y - rect.Y });
        Add(rect with { Y = g.Bottom, Height = rect.Bottom - g.Bottom });
        Add(new Rect(rect.X, g.Y, g.X - rect.X, g.Height));
        Add(new Rect(g.Right, g.Y, rect.Right - g.Right, g.Height));
    }

    public void Add(Rect rect)
    {
        if (rect.Width <= 0 || rect.Height <= 0) return;
        for (var i = 0; i < _regions.Count;)
        {
            if (!Merges(_regions[i], rect))
            {
                i++;
                continue;
            }
            rect = ExtentRecorder.Union(_regions[i], rect);
            _regions.RemoveAt(i);
            i = 0;
        }
        _regions.Add(rect);
        if (_regions.Count > MaxRegions) MergeCheapestPair();
    }

    /// <summary>Cuts every region to <paramref name="area"/>, dropping those left empty.</summary>
    public void ClipTo(Rect area)
    {
        for (var i = _regions.Count - 1; i >= 0; i--)
        {
            var r = _regions[i].Intersect(area);
            if (r.Width <= 0 || r.Height <= 0) _regions.RemoveAt(i);
            else _regions[i] = r;
        }
    }

    // Close, and their union paints little more than a thin strip along them.
    private static bool Merges(Rect a, Rect b) =>
        Close(a, b) && Waste(a, b) <= Near * (a.Width + a.Height + b.Width + b.Height);

    private static bool Close(Rect a, Rect b) =>
        a.X - Near < b.Right && b.X - Near < a.Right && a.Y - Near < b.Bottom && b.Y - Near < a.Bottom;

    // The area the union of the two would paint besides them.
    private static float Waste(Rect a, Rect b)
    {
        var union = ExtentRecorder.Union(a, b);
        var overlap = a.Intersect(b);
        return union.Width * union.Height - a.Width * a.Height - b.Width * b.Height + overlap.Width * overlap.Height;
    }

    private void MergeCheapestPair()
    {
        int best = 0, other = 1;
        var leastWaste = float.MaxValue;
        for (var i = 0; i < _regions.Count; i++)
            for (var j = i + 1; j < _regions.Count; j++)
            {
                var waste = Waste(_regions[i], _regions[j]);
                if (waste >= leastWaste) continue;
                (leastWaste, best, other) = (waste, i, j);
            }
        var merged = ExtentRecorder.Union(_regions[best], _regions[other]);
        _regions.RemoveAt(other);
        _regions.RemoveAt(best);
        Add(merged);
    }
}
