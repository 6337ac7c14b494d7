/*
 * Stands between the graphics and the real renderer so that Canvas learns which area each graphic
 * paints. Canvas resets it before a graphic draws, lets the graphic make its calls, then stores
 * Extent on that graphic, where the next partial drawing takes it as the old area to repaint.
 * Clips are passed on but do not cut Extent, which can therefore be larger than what shows.
 */
namespace Tolvane.Engine;

/// <summary>
/// Passes drawing on to a target renderer (or nowhere, to measure) and keeps the rectangle that the
/// calls since the last <see cref="Reset"/> covered.
/// </summary>
internal sealed class ExtentRecorder(ITextMetrics metrics) : IRenderer
{
    public IRenderer? Target { get; set; }

    public Rect Extent { get; private set; }

    public void Reset() => Extent = default;

    private void Add(Rect r)
    {
        if (r.Width <= 0 || r.Height <= 0) return;
        Extent = Extent.Width <= 0 ? r : Union(Extent, r);
    }

    public static Rect Union(Rect a, Rect b)
    {
        // An empty side is skipped rather than merged: a default rectangle sits at (0, 0) and
        // would stretch the result to the origin. DirtyRegions.Bounds relies on this when it
        // starts from default.
        if (a.Width <= 0 || a.Height <= 0) return b;
        if (b.Width <= 0 || b.Height <= 0) return a;
        var x = Math.Min(a.X, b.X);
        var y = Math.Min(a.Y, b.Y);
        return new Rect(x, y, Math.Max(a.Right, b.Right) - x, Math.Max(a.Bottom, b.Bottom) - y);
    }

    public void Begin(Rect? area) => Target?.Begin(area);

    public void Erase(Rect area) => Target?.Erase(area);

    public void DrawRect(Rect rect, Color color)
    {
        Add(rect);
        Target?.DrawRect(rect, color);
    }

    public void DrawRoundedRect(Rect rect, float radius, Color color)
    {
        Add(rect);
        Target?.DrawRoundedRect(rect, radius, color);
    }

    public void DrawTexture(Texture texture, Rect source, Rect dest, Color tint)
    {
        Add(dest);
        Target?.DrawTexture(texture, source, dest, tint);
    }

    public void DrawPolygon(Texture? texture, ReadOnlySpan<Vertex> fan, Color tint)
    {
        if (fan.Length == 0) return;
        Add(FanBounds.Of(fan));
        Target?.DrawPolygon(texture, fan, tint);
    }

    public void DrawShaded(ReadOnlySpan<ShadedVertex> triangles)
    {
        if (triangles.Length == 0) return;
        Add(FanBounds.Of(triangles));
        Target?.DrawShaded(triangles);
    }

    public void DrawText(string text, float x, float y, float fontSize, FontStyle style, Color color)
    {
        // Glyphs may lean or overhang a little beyond their advance.
        var pad = fontSize * 0.25f;
        // With a font size of 40 and a measured width of 100, the pad is 10, so the area starts at
        // x - 10 and is 120 wide.
        Add(new Rect(x - pad, y, metrics.Measure(text, fontSize, style) + 2 * pad, metrics.LineHeight(fontSize)));
        Target?.DrawText(text, x, y, fontSize, style, color);
    }

    public void PushClip(Rect rect) => Target?.PushClip(rect);

    public void PopClip() => Target?.PopClip();
}
