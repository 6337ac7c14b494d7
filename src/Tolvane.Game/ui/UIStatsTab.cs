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
        ManualClicks = CreateRow("ui-stats_manual_clicks");
        AutoClicks = CreateRow("ui-stats_auto_clicks");
        TotalClicks = CreateRow("ui-stats_total_clicks");
        TotalTicks = CreateRow("ui-stats_total_ticks", UI.TickColor);
        GoldEarned = CreateRow("ui-stats_gold_earned", UI.GoldColor);
        MatEarned = CreateRow("ui-stats_mat_earned", UI.MatColor);
        GemsByMatEarned = CreateRow("ui-stats_gems_by_mat", UI.GemColor);
        GemsByPrEarned = CreateRow("ui-stats_gems_by_gold", UI.GemColor);
        GemsEarned = CreateRow("ui-stats_gems_earned", UI.GemColor);
        TrophyEarned = CreateRow("ui-stats_trophies");
        LongestSession = CreateRow("ui-stats_longest_session", UI.TickColor);
        MaxGoldIncome = CreateRow("ui-stats_max_gold_income", UI.GoldColor);
        MaxMatIncome = CreateRow("ui-stats_max_mat_income", UI.MatColor);
        p0Stats = CreateRow("ui-stats_max_peasants");
        p1Stats = CreateRow("ui-stats_work_assigned");
        expStats = CreateRow("ui-stats_exp_earned");
        clickSeriesStats = CreateRow("ui-stats_click_series");

        var items = Misc.EnumValues<WarehouseItem>();
        matStats = new UIStatsRow[items.Length * 2];
        for (var k = 0; k < items.Length; k++)
        {
            matStats[2 * k] = CreateRow("stats_" + items[k] + "_collected", UI.MatColor);
            matStats[2 * k + 1] = CreateRow("stats_" + items[k] + "_converted", UI.MatColor);
        }
    }

    private UIStatsRow CreateRow(string key, Colorp? tint = null)
    {
        var row = UIStatsRow.Template.Create(_layout)!;
        row.LabelText.SetKey(key);
        if (tint != null) row.ValueText.Color = tint.Value;
        return row;
    }

    protected override void OnEnable() => StartRoutine(Refresh());

    private IEnumerator Refresh()
    {
        var stats = Game.Instance.overallStatistics;
        var items = stats.totalRawMatCollected.Keys.ToArray();
        while (true)
        {
            Write(stats, items);
            yield return new WaitForSeconds(_updateDelay);
        }
    }

    private void Write(OverallStatistics stats, WarehouseItem[] items)
    {
        ManualClicks.ValueText.Content = WholeCount.Format(stats.ManualClicksMade);
        AutoClicks.ValueText.Content = WholeCount.Format(stats.AutoClicksMade);
        TotalClicks.ValueText.Content = WholeCount.Format(stats.ClicksMade);
        TotalTicks.ValueText.Content = WholeCount.Format(stats.TotalTicks);
        GoldEarned.ValueText.Content = Misc.F(stats.GoldEarned);
        MatEarned.ValueText.Content = Misc.F(stats.MatEarned);
        GemsByMatEarned.ValueText.Content = WholeCount.Format(stats.GemsEarnedByMat);
        GemsByPrEarned.ValueText.Content = WholeCount.Format(stats.GemsEarnedByGold);
        GemsEarned.ValueText.Content = WholeCount.Format(stats.GemsEarned);
        TrophyEarned.ValueText.Content = Misc.FS(stats.TrophyEarned);
        LongestSession.ValueText.Content = stats.LongestSession.ToString("0.00", CultureInfo.InvariantCulture);
        MaxGoldIncome.ValueText.Content = Misc.F(stats.GoldPerTickMax);
        MaxMatIncome.ValueText.Content = Misc.F(stats.MatPerTickMax);
        p0Stats.ValueText.Content = WholeCount.Format(stats.maxPeasantsAtATime);
        p1Stats.ValueText.Content = WholeCount.Format(stats.totalTimesWorkAssigned);
        expStats.ValueText.Content = Misc.F(stats.totalExpEarned);
        clickSeriesStats.ValueText.Content = WholeCount.Format(stats.longestClickSeries);
        for (var k = 0; k < items.Length && 2 * k + 1 < matStats.Length; k++)
        {
            matStats[2 * k].ValueText.Content = Misc.F(stats.totalRawMatCollected.GetValueOrDefault(items[k]));
            matStats[2 * k + 1].ValueText.Content = Misc.F(stats.totalRawMatConverted.GetValueOrDefault(items[k]));
        }
    }
}
