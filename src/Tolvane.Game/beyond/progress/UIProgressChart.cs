using System.Numerics;

namespace Tolvane.Game;

/// <summary>
/// A line chart of the current run: gold per tick and gold earned in the run against time, each on
/// a logarithmic scale of its own from its smallest to its largest value, so both curves fill the box.
/// </summary>
public sealed class UIProgressChart : Graphic
{
    public static readonly Color GoldPerTickColor = UI.TickColor.Value;
    public static readonly Color RunGoldColor = UI.GoldColor.Value;

    private const float Pad = 14;
    private const float LineWidth = 3;

    private ProgressSampler? _sampler;

    public Node? EmptyLabel;

    /// <summary>The points drawn now.</summary>
    public IReadOnlyList<ProgressPoint> Points => _sampler?.Log.PointsOf(Game.Instance) ?? [];

    protected override void OnEnable()
    {
        _sampler ??= Scene.FindComponent<ProgressSampler>(includeInactive: true);
        if (_sampler != null)
        {
            _sampler.Changed -= Refresh;
            _sampler.Changed += Refresh;
        }
        Refresh();
        base.OnEnable();
    }

    protected override void OnDestroy()
    {
        if (_sampler != null) _sampler.Changed -= Refresh;
    }

    private void Refresh()
    {
        EmptyLabel?.SetActive(Points.Count < 2);
        Redraw();
    }

    protected override void Draw(DrawContext context)
    {
        var box = Node.Bounds;
        context.Renderer.DrawRoundedRect(box, 18, ViewKit.CardDark.WithAlpha(ViewKit.CardDark.A * context.Alpha));
        var points = Points;
        if (points.Count < 2) return;
        var area = new Rect(box.X + Pad, box.Y + Pad, box.Width - 2 * Pad, box.Height - 2 * Pad);
        long t0 = points[0].Ticks, t1 = Math.Max(points[^1].Ticks, t0 + 1);
        DrawSeries(context, area, points, p => p.RunGold, t0, t1, RunGoldColor);
        DrawSeries(context, area, points, p => p.GoldPerTick, t0, t1, GoldPerTickColor);
    }

    private static void DrawSeries(DrawContext context, Rect area, IReadOnlyList<ProgressPoint> points, Func<ProgressPoint, double> value,
        long t0, long t1, Color color)
    {
        static double Log(double v) => double.IsFinite(v) && v > 1 ? Math.Log10(v) : 0;
        double low = points.Min(p => Log(value(p))), high = points.Max(p => Log(value(p)));
        // A series that held still is drawn across the middle rather than along the bottom edge.
        float Height(double v) => high - low < 1e-9 ? 0.5f : (float)((Log(v) - low) / (high - low));
        Vector2 At(ProgressPoint p) => new(
            area.X + (float)((double)(p.Ticks - t0) / (t1 - t0)) * area.Width,
            area.Y + area.Height - Height(value(p)) * area.Height);
        var tint = color.WithAlpha(color.A * context.Alpha);
        Span<Vertex> quad = stackalloc Vertex[4];
        for (int i = 1; i < points.Count; i++)
        {
            Vector2 a = At(points[i - 1]), b = At(points[i]);
            var along = b - a;
            if (along.LengthSquared() < 1e-6f) continue;
            var side = Vector2.Normalize(new Vector2(-along.Y, along.X)) * (LineWidth / 2);
            quad[0] = new Vertex(a - side, Vector2.Zero);
            quad[1] = new Vertex(b - side, Vector2.Zero);
            quad[2] = new Vertex(b + side, Vector2.Zero);
            quad[3] = new Vertex(a + side, Vector2.Zero);
            context.Renderer.DrawPolygon(null, quad, tint);
        }
    }
}
