namespace Tolvane.Game.Ui;

using Tolvane.Game.Beyond.Progress;
using Tolvane.Game.Beyond.Runs;

/// <summary>Builds the statistics tab into a scrolled column: a heading and one row per lifetime statistic.</summary>
public static class StatsTabBuilder
{
    public static UIStatsTab Build(Node column)
    {
        StatsRowBuilder.Register();
        ProgressChartBuilder.Build(column);
        RunHistoryBuilder.Build(column);
        ViewKit.Heading(column, "StatsHeading", "ui-statistics");
        // The rows sit in a container of their own so that their shading starts with the first row.
        var rows = new Node("Rows", column);
        ViewKit.Column(rows, 6);
        UIStatsRow Row(string key)
        {
            var row = Resources.Instantiate(StatsRowBuilder.TemplatePath, rows)!.GetComponent<UIStatsRow>()!;
            row.LabelText.SetKey(key);
            return row;
        }
        // Rows are created before the tab so that its creation tints them and appends the item rows after them.
        var manual = Row("ui-stats_manual_clicks");
        var auto = Row("ui-stats_auto_clicks");
        var total = Row("ui-stats_total_clicks");
        var ticks = Row("ui-stats_total_ticks");
        var gold = Row("ui-stats_gold_earned");
        var mat = Row("ui-stats_mat_earned");
        var gemsByMat = Row("ui-stats_gems_by_mat");
        var gemsByGold = Row("ui-stats_gems_by_gold");
        var gems = Row("ui-stats_gems_earned");
        var trophies = Row("ui-stats_trophies");
        var session = Row("ui-stats_longest_session");
        var maxGold = Row("ui-stats_max_gold_income");
        var maxMat = Row("ui-stats_max_mat_income");
        var peasants = Row("ui-stats_max_peasants");
        var work = Row("ui-stats_work_assigned");
        var exp = Row("ui-stats_exp_earned");
        var series = Row("ui-stats_click_series");
        return column.AddComponent<UIStatsTab>(t =>
        {
            t.ManualClicks = manual;
            t.AutoClicks = auto;
            t.TotalClicks = total;
            t.TotalTicks = ticks;
            t.GoldEarned = gold;
            t.MatEarned = mat;
            t.GemsByMatEarned = gemsByMat;
            t.GemsByPrEarned = gemsByGold;
            t.GemsEarned = gems;
            t.TrophyEarned = trophies;
            t.LongestSession = session;
            t.MaxGoldIncome = maxGold;
            t.MaxMatIncome = maxMat;
            t.p0Stats = peasants;
            t.p1Stats = work;
            t.expStats = exp;
            t.clickSeriesStats = series;
            t.layout = rows;
        });
    }
}
