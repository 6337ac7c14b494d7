using System.Collections;
using System.Globalization;

namespace Tolvane.Game.Ui;

using Tolvane.Game.Beyond.Progress;
using Tolvane.Game.Beyond.Runs;
using Tolvane.Game.Economy;
using Tolvane.Game.Reborn;

/// <summary>
/// The statistics tab: lifetime statistics as label and value rows, refreshed every half second while
/// shown. One pair of rows per warehouse item (collected, converted) is created by the tab itself.
/// </summary>
public sealed class UIStatsTab : Component
{
    // Seconds between refreshes while shown.
    private readonly float _updateDelay = 0.5f;
    // The rows in the order a refresh writes them, each with how its value is written.
    private readonly List<(UIStatsRow Row, Func<OverallStatistics, string> Value)> _rows = [];
    // The container of the rows, the created ones included.
    private Node _layout = null!;

    public UIStatsRow ManualClicks { get; private set; } = null!;

    public UIStatsRow AutoClicks { get; private set; } = null!;

    public UIStatsRow TotalClicks { get; private set; } = null!;

    public UIStatsRow TotalTicks { get; private set; } = null!;

    public UIStatsRow GoldEarned { get; private set; } = null!;

    public UIStatsRow MatEarned { get; private set; } = null!;

    public UIStatsRow GemsByMatEarned { get; private set; } = null!;

    public UIStatsRow GemsByPrEarned { get; private set; } = null!;

    public UIStatsRow GemsEarned { get; private set; } = null!;

    public UIStatsRow TrophyEarned { get; private set; } = null!;

    public UIStatsRow LongestSession { get; private set; } = null!;

    public UIStatsRow MaxGoldIncome { get; private set; } = null!;

    public UIStatsRow MaxMatIncome { get; private set; } = null!;

    public UIStatsRow p0Stats { get; private set; } = null!;

    public UIStatsRow p1Stats { get; private set; } = null!;

    public UIStatsRow expStats { get; private set; } = null!;

    public UIStatsRow clickSeriesStats { get; private set; } = null!;

    /// <summary>The rows created per warehouse item: collected, then converted, for each item in order.</summary>
    public UIStatsRow[] matStats { get; private set; } = [];

    /// <summary>
    /// Builds the statistics tab into the scrolled <paramref name="column"/>: the progress chart, the run
    /// history, a heading and one row per lifetime statistic, then the rows of the warehouse items.
    /// </summary>
    public static UIStatsTab Create(Node column)
    {
        UIProgressChart.Create(column);
        UIRunHistoryChart.Create(column);
        ViewKit.Heading(column, "StatsHeading", "ui-statistics");
        return column.AddComponent<UIStatsTab>(t => t.Build());
    }

    private void Build()
    {
        // The rows sit in a container of their own so that their shading starts with the first row.
        _layout = new Node("Rows", Node);
        ViewKit.Column(_layout, 6);
        ManualClicks = CreateRow("ui-stats_manual_clicks", null, s => WholeCount.Format(s.ManualClicksMade));
        AutoClicks = CreateRow("ui-stats_auto_clicks", null, s => WholeCount.Format(s.AutoClicksMade));
        TotalClicks = CreateRow("ui-stats_total_clicks", null, s => WholeCount.Format(s.ClicksMade));
        TotalTicks = CreateRow("ui-stats_total_ticks", UI.TickColor, s => WholeCount.Format(s.TotalTicks));
        GoldEarned = CreateRow("ui-stats_gold_earned", UI.GoldColor, s => Misc.F(s.GoldEarned));
        MatEarned = CreateRow("ui-stats_mat_earned", UI.MatColor, s => Misc.F(s.MatEarned));
        GemsByMatEarned = CreateRow("ui-stats_gems_by_mat", UI.GemColor, s => WholeCount.Format(s.GemsEarnedByMat));
        GemsByPrEarned = CreateRow("ui-stats_gems_by_gold", UI.GemColor, s => WholeCount.Format(s.GemsEarnedByGold));
        GemsEarned = CreateRow("ui-stats_gems_earned", UI.GemColor, s => WholeCount.Format(s.GemsEarned));
        TrophyEarned = CreateRow("ui-stats_trophies", null, s => Misc.FS(s.TrophyEarned));
        LongestSession = CreateRow("ui-stats_longest_session", UI.TickColor, s => s.LongestSession.ToString("0.00", CultureInfo.InvariantCulture));
        MaxGoldIncome = CreateRow("ui-stats_max_gold_income", UI.GoldColor, s => Misc.F(s.GoldPerTickMax));
        MaxMatIncome = CreateRow("ui-stats_max_mat_income", UI.MatColor, s => Misc.F(s.MatPerTickMax));
        p0Stats = CreateRow("ui-stats_max_peasants", null, s => WholeCount.Format(s.maxPeasantsAtATime));
        p1Stats = CreateRow("ui-stats_work_assigned", null, s => WholeCount.Format(s.totalTimesWorkAssigned));
        expStats = CreateRow("ui-stats_exp_earned", null, s => Misc.F(s.totalExpEarned));
        clickSeriesStats = CreateRow("ui-stats_click_series", null, s => WholeCount.Format(s.longestClickSeries));

        var items = Misc.EnumValues<WarehouseItem>();
        matStats = new UIStatsRow[items.Length * 2];
        for (var k = 0; k < items.Length; k++)
        {
            var item = items[k];
            matStats[2 * k] = CreateRow("stats_" + item + "_collected", UI.MatColor, s => Misc.F(s.totalRawMatCollected.GetValueOrDefault(item)));
            matStats[2 * k + 1] = CreateRow("stats_" + item + "_converted", UI.MatColor, s => Misc.F(s.totalRawMatConverted.GetValueOrDefault(item)));
        }
    }

    // A row with its label key, its value's tint (none: the row's own) and how a refresh writes its value.
    private UIStatsRow CreateRow(string key, Colorp? tint, Func<OverallStatistics, string> value)
    {
        var row = UIStatsRow.Template.Create(_layout)!;
        row.LabelText.SetKey(key);
        if (tint != null) row.ValueText.Color = tint.Value;
        _rows.Add((row, value));
        return row;
    }

    protected override void OnEnable() => StartRoutine(Refresh());

    private IEnumerator Refresh()
    {
        var stats = Game.Instance.overallStatistics;
        while (true)
        {
            foreach (var (row, value) in _rows) row.ValueText.Content = value(stats);
            yield return new WaitForSeconds(_updateDelay);
        }
    }
}
