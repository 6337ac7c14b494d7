using System.Collections;
using System.Globalization;

namespace Tolvane.Game.Ui;

using Tolvane.Game.Economy;
using Tolvane.Game.Reborn;

/// <summary>
/// The statistics tab: lifetime statistics as label and value rows, refreshed every half second while
/// shown. One pair of rows per warehouse item (collected, converted) is created by the tab itself.
/// </summary>
public sealed class UIStatsTab : Component
{
    public float _updateDelay = 0.5f;

    public UIStatsRow ManualClicks = null!;
    public UIStatsRow AutoClicks = null!;
    public UIStatsRow TotalClicks = null!;
    public UIStatsRow TotalTicks = null!;
    public UIStatsRow GoldEarned = null!;
    public UIStatsRow MatEarned = null!;
    public UIStatsRow GemsByMatEarned = null!;
    public UIStatsRow GemsByPrEarned = null!;
    public UIStatsRow GemsEarned = null!;
    public UIStatsRow TrophyEarned = null!;
    public UIStatsRow LongestSession = null!;
    public UIStatsRow MaxGoldIncome = null!;
    public UIStatsRow MaxMatIncome = null!;
    public UIStatsRow p0Stats = null!;
    public UIStatsRow p1Stats = null!;
    public UIStatsRow expStats = null!;
    public UIStatsRow clickSeriesStats = null!;

    public UIStatsRow[] matStats = [];
    public Node layout = null!;

    protected override void Awake()
    {
        TotalTicks.ValueText.Color = UI.TickColor.Value;
        GoldEarned.ValueText.Color = UI.GoldColor.Value;
        MatEarned.ValueText.Color = UI.MatColor.Value;
        GemsByMatEarned.ValueText.Color = UI.GemColor.Value;
        GemsByPrEarned.ValueText.Color = UI.GemColor.Value;
        GemsEarned.ValueText.Color = UI.GemColor.Value;
        LongestSession.ValueText.Color = UI.TickColor.Value;
        MaxGoldIncome.ValueText.Color = UI.GoldColor.Value;
        MaxMatIncome.ValueText.Color = UI.MatColor.Value;

        var items = Misc.EnumValues<WarehouseItem>();
        matStats = new UIStatsRow[items.Length * 2];
        for (var k = 0; k < items.Length; k++)
        {
            matStats[2 * k] = CreateRow("stats_" + items[k] + "_collected");
            matStats[2 * k + 1] = CreateRow("stats_" + items[k] + "_converted");
        }
    }

    protected override void OnEnable() => StartRoutine(Refresh());

    private UIStatsRow CreateRow(string key)
    {
        var row = Resources.Instantiate(StatsRowBuilder.TemplatePath, layout)!.GetComponent<UIStatsRow>()!;
        row.LabelText.SetKey(key);
        row.ValueText.Color = UI.MatColor.Value;
        return row;
    }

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
