using System.Numerics;

namespace Tolvane.Game.Beyond.Progress;

using Tolvane.Game.Economy;
using Tolvane.Game.Ui;

/// <summary>
/// A line chart of the current run: gold per tick and gold earned in the run against time, each on
/// a logarithmic scale of its own from its smallest to its largest value, so both curves fill the box.
/// The corners name each scale's ends (gold per tick at the left, run gold at the right), the bottom the
/// time since the first point, and the readout the values of the picked or latest point.
/// </summary>
public sealed class UIProgressChart : UIChart
{
    public static readonly Color GoldPerTickColor = UI.TickColor.Value;
    public static readonly Color RunGoldColor = UI.GoldColor.Value;

    private ProgressSampler? _sampler;

    /// <summary>
    /// The progress chart with its heading and legend in <paramref name="column"/>, and the sampler on the
    /// screen's root, which is always running.
    /// </summary>
    public static UIProgressChart Create(Node column)
    {
        ScreenRoot.Ensure<ProgressSampler>(column);
        Heading(column, "Chart", "ui-chart_heading", ("ui-chart_gold_tick", GoldPerTickColor), ("ui-chart_gold_total", RunGoldColor));
        return CreateBox<UIProgressChart>(column, "ProgressChart", "ui-chart_empty", 300, GoldPerTickColor, RunGoldColor);
    }

    /// <summary>The points drawn now.</summary>
    public IReadOnlyList<ProgressPoint> Points => _sampler?.Log.PointsOf(Game.Instance) ?? [];

    public override int Count => Points.Count;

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

    protected override float Along(int index)
    {
        var points = Points;
        long t0 = points[0].Ticks, t1 = Math.Max(points[^1].Ticks, t0 + 1);
        return (float)((double)(points[index].Ticks - t0) / (t1 - t0));
    }

    protected override void WriteAxisLabels(string[] labels)
    {
        var points = Points;
        labels[0] = Misc.F(points.Max(p => p.GoldPerTick));
        labels[1] = Misc.F(points.Min(p => p.GoldPerTick));
        labels[2] = Misc.F(points.Max(p => p.RunGold));
        labels[3] = Misc.F(points.Min(p => p.RunGold));
        labels[4] = Localization.GetFormat("ui-chart_span", ShortDuration.Text(0), ShortDuration.Text(Since(points, points.Count - 1)));
    }

    protected override string ReadoutText(int index)
    {
        var p = Points[index];
        return Localization.GetFormat("ui-chart_readout", ShortDuration.Text(Since(Points, index)),
            $"<color={UI.TickColor}>{Misc.F(p.GoldPerTick)}</color>", $"<color={UI.GoldColor}>{Misc.F(p.RunGold)}</color>");
    }

    private static double Since(IReadOnlyList<ProgressPoint> points, int index) =>
        (points[index].Ticks - points[0].Ticks) / (double)TimeSpan.TicksPerSecond;

    protected override void DrawSeries(DrawContext context, Rect area)
    {
        var points = Points;
        DrawSeries(context, area, points, p => p.RunGold, RunGoldColor);
        DrawSeries(context, area, points, p => p.GoldPerTick, GoldPerTickColor);
    }

    private void DrawSeries(DrawContext context, Rect area, IReadOnlyList<ProgressPoint> points, Func<ProgressPoint, double> value, Color color)
    {
        double low = points.Min(p => Log(value(p))), high = points.Max(p => Log(value(p)));
        // A series that held still is drawn across the middle rather than along the bottom edge.
        float Height(double v) => high - low < 1e-9 ? 0.5f : (float)((Log(v) - low) / (high - low));
        Vector2 At(int i) => new(area.X + Along(i) * area.Width, area.Y + area.Height - Height(value(points[i])) * area.Height);
        var tint = color.WithAlpha(color.A * context.Alpha);
        for (int i = 1; i < points.Count; i++) Segment(context, At(i - 1), At(i), LineWidth, tint);
    }
}
