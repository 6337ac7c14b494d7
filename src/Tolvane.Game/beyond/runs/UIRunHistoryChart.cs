using System.Numerics;

namespace Tolvane.Game.Beyond.Runs;

using Tolvane.Game.Beyond.Progress;
using Tolvane.Game.Economy;
using Tolvane.Game.Ui;

/// <summary>
/// The finished runs across resets: a bar per run for the gold it earned and a line for the gems its
/// reset granted, each on a logarithmic scale of its own. The history is read from its file when the
/// chart is shown and a run was recorded since; the table below shows the newest runs of the same read.
/// </summary>
public sealed class UIRunHistoryChart : UIChart
{
    public static readonly Color GoldBarColor = UI.GoldColor.Value;
    public static readonly Color GemLineColor = UI.GemColor.Value;

    private List<RunRecord> _runs = [];
    private (string Folder, int Recorded)? _read;

    /// <summary>The table of the newest runs under the chart.</summary>
    public UIRunTable? Table { get; private set; }

    /// <summary>The past runs in <paramref name="column"/>: a heading, a legend, the chart across resets and the table of the newest runs.</summary>
    public static UIRunHistoryChart Create(Node column)
    {
        Heading(column, "Runs", "ui-runs_heading", ("ui-runs_gold", GoldBarColor), ("ui-runs_gems", GemLineColor));
        var chart = CreateBox<UIRunHistoryChart>(column, "RunsChart", "ui-runs_empty", 300, GoldBarColor, GemLineColor);
        chart.Table = UIRunTable.Create(column);
        return chart;
    }

    public IReadOnlyList<RunRecord> Runs => _runs;

    public override int Count => _runs.Count;

    protected override void OnEnable()
    {
        var read = (DataFolder.Path, RunHistory.Recorded);
        if (_read != read)
        {
            _read = read;
            _runs = RunHistory.Load().Runs;
        }
        Refresh();
        Table?.Show(_runs);
        base.OnEnable();
    }

    protected override float Along(int index) => _runs.Count < 2 ? 0 : (float)index / (_runs.Count - 1);

    protected override void WriteAxisLabels(string[] labels)
    {
        labels[0] = Misc.F(_runs.Max(r => r.Gold));
        labels[1] = Misc.F(_runs.Min(r => r.Gold));
        labels[2] = "+" + Misc.FS(_runs.Max(r => r.Gems));
        labels[3] = "+" + Misc.FS(_runs.Min(r => r.Gems));
        labels[4] = Localization.GetFormat("ui-runs_span", 1, _runs.Count);
    }

    protected override string ReadoutText(int index) => UIRunTable.Describe(_runs[index], index + 1);

    protected override void DrawSeries(DrawContext context, Rect area)
    {
        double goldLow = _runs.Min(r => Log(r.Gold)), goldHigh = _runs.Max(r => Log(r.Gold));
        double gemsLow = _runs.Min(r => Gems(r)), gemsHigh = _runs.Max(r => Gems(r));
        float barWidth = Math.Clamp(area.Width / _runs.Count * 0.6f, 2, 28);
        var bar = GoldBarColor.WithAlpha(0.55f * context.Alpha);
        for (int i = 0; i < _runs.Count; i++)
        {
            // The smallest run still shows a stub of a bar.
            float height = 0.08f + 0.92f * Scale(Log(_runs[i].Gold), goldLow, goldHigh);
            float x = area.X + Along(i) * area.Width;
            context.Renderer.DrawRect(new Rect(x - barWidth / 2, area.Bottom - height * area.Height, barWidth, height * area.Height), bar);
        }
        Vector2 At(int i) => new(area.X + Along(i) * area.Width, area.Bottom - Scale(Gems(_runs[i]), gemsLow, gemsHigh) * area.Height);
        var line = GemLineColor.WithAlpha(GemLineColor.A * context.Alpha);
        for (int i = 1; i < _runs.Count; i++) Segment(context, At(i - 1), At(i), LineWidth, line);
    }

    private static double Gems(RunRecord run) => Math.Log10(1 + Math.Max(0, run.Gems));

    // A series that held still sits across the middle.
    private static float Scale(double v, double low, double high) => high - low < 1e-9 ? 0.5f : (float)((v - low) / (high - low));
}
