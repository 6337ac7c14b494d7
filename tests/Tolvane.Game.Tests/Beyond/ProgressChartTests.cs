/*
 * Checks the two charts of the statistics tab and the log behind the first. ProgressLog collects
 * points of the current run, and UIProgressChart draws them as two curves with axis labels and a
 * readout for the point under the pointer. UIRunHistoryChart does the same across finished runs
 * and adds a table. The screen tests play or reset first, then open the tab and step a frame,
 * because labels and draw calls are read from what has been shown and rendered.
 */
using Tolvane.Game.Tests.Views;

namespace Tolvane.Game.Tests.Beyond;

using Tolvane.Game.Beyond.Progress;
using Tolvane.Game.Beyond.Runs;
using Tolvane.Game.Economy;
using Tolvane.Game.Ui;

public class ProgressChartTests : IDisposable
{
    private readonly MainScreenScene _scene = new();

    public ProgressChartTests() => Assert.True(_scene.Tap("PrivacyPolicy", "Panel/Card/Buttons/Accept"));

    public void Dispose() => _scene.Dispose();

    // Ten wheat fields run for three minutes, then the statistics tab opens on the chart.
    private Game PlayThreeMinutesAndShowTheChart()
    {
        var game = _scene.Game;
        game.Producers[0].Add(10);
        // Runs 181 simulated seconds in half-second steps. That yields three points, which the
        // axis labels as 0 s to 2 min.
        _scene.Host.RunFor(3 * 60 + 1, 0.5f);
        Assert.True(_scene.Tap("TabStats"));
        _scene.Host.Step();
        return game;
    }

    private UIProgressChart Chart => UI.Instance!.Node.GetComponentInChildren<UIProgressChart>(includeInactive: true)!;

    [Fact]
    public void The_chart_samples_every_minute_draws_the_run_and_keeps_it_in_a_file_of_its_own()
    {
        var game = PlayThreeMinutesAndShowTheChart();

        var points = Chart.Points;
        Assert.Equal(3, points.Count);
        // Pairs each point with the next, (0,1) and (1,2), to check that the run's gold rises from
        // point to point.
        Assert.All(points.Zip(points.Skip(1)), p => Assert.True(p.Second.RunGold > p.First.RunGold));
        Assert.Equal(game.CalculatedGoldPerTick, points[^1].GoldPerTick);
        Assert.False(_scene.Host.FindNode("ProgressChartEmpty")!.ActiveSelf);
        var box = Chart.Node.Bounds;
        // Counts only polygons whose corner lies within the chart's box, so shapes drawn elsewhere
        // on the screen stay out.
        int lines = _scene.Host.Renderer.Calls.Count(c => c.Kind == "polygon" && box.Contains(c.Rect.X, c.Rect.Y));
        // Each of the two curves needs one segment between neighbouring points: 3 points give 2 ×
        // 2 = 4.
        Assert.Equal(2 * (points.Count - 1), lines);

        var stored = ProgressLog.Load();
        Assert.Equal(points, stored.PointsOf(game));
    }

    [Fact]
    public void A_prestige_reset_or_another_game_starts_the_log_afresh_and_a_long_run_is_thinned()
    {
        var game = _scene.Game;
        var log = new ProgressLog();
        // Adds one point more than the log holds, at ticks 0 to MaxPoints. The overflow thins the
        // log to about half but keeps both ends: a limit of 4 would turn 5 points into 3, with
        // ticks 0 and 4 among them.
        for (int i = 0; i < ProgressLog.MaxPoints + 1; i++) log.Add(game, i);
        Assert.Equal(ProgressLog.MaxPoints / 2 + 1, log.Points.Count);
        Assert.Equal((0L, (long)ProgressLog.MaxPoints), (log.Points[0].Ticks, log.Points[^1].Ticks));

        game.overallStatistics.PrestigeResets += 1;
        // The stored points belong to one seed and one count of resets. As soon as either differs
        // PointsOf gives nothing, and the next Add drops the old points and starts with its own.
        Assert.Empty(log.PointsOf(game));
        log.Add(game, 5000);
        Assert.Single(log.Points);

        game.Seed += 1;
        Assert.Empty(log.PointsOf(game));
    }

    [Fact]
    public void A_progress_file_with_no_list_of_points_counts_as_empty()
    {
        var game = _scene.Game;
        // The seed is the running game's, so the null list is what is put to the test. Load must
        // still give a log that Add can append to.
        DataFolder.WriteAllText(ProgressLog.FileName, "{\"Seed\":" + game.Seed + ",\"Points\":null}");
        var log = ProgressLog.Load();
        log.Add(game, 1);
        Assert.Single(log.PointsOf(game));
    }

    /// <summary>
    /// Turns no-break spaces into plain ones, so expected texts can be typed with ordinary spaces.
    /// </summary>
    private static string Plain(Text text) => text.Content.Replace('\u00A0', ' ');

    [Fact]
    public void The_run_chart_labels_its_axes_and_tells_the_values_under_the_pointer()
    {
        PlayThreeMinutesAndShowTheChart();
        var points = Chart.Points;
        // The labels come as newest and first gold per tick, newest and first run gold, then the
        // time span.
        Assert.Equal(
            [Misc.F(points[^1].GoldPerTick), Misc.F(points[0].GoldPerTick), Misc.F(points[^1].RunGold), Misc.F(points[0].RunGold), "0 s – 2 min"],
            Chart.AxisLabels.Select(Plain));
        // Without a pointer the readout tells the latest point; over the chart's left edge, the first.
        Assert.StartsWith("2 min: ", Plain(Chart.Readout!));
        var area = Chart.Node.Bounds;
        // One unit inside the left padding is the start of the plot, nearest to point 0. The move
        // takes effect with the next frame.
        _scene.Host.Send(PointerAction.Move, new System.Numerics.Vector2(area.X + UIChart.PadX + 1, area.CenterY));
        _scene.Host.Step();
        Assert.Equal(0, Chart.Picked);
        Assert.Equal($"0 s: <color={UI.TickColor}>{Misc.F(points[0].GoldPerTick)}</color> per tick · <color={UI.GoldColor}>{Misc.F(points[0].RunGold)}</color> gold",
            Plain(Chart.Readout!));
        // The pick is marked with one more segment across the box.
        int lines = _scene.Host.Renderer.Calls.Count(c => c.Kind == "polygon" && area.Contains(c.Rect.X, c.Rect.Y));
        Assert.Equal(2 * (points.Count - 1) + 1, lines);
    }

    [Fact]
    public void Past_runs_show_as_a_table_newest_first_and_a_chart_across_resets()
    {
        var game = _scene.Game;
        // The amounts rise from run to run, so the last run supplies the upper axis label and the
        // first the lower one.
        foreach (var gold in new[] { 2e10, 1.6e11, 5.4e12 })
        {
            game.AddGold(gold);
            game.PerformPrestigeReset();
        }
        Assert.True(_scene.Tap("TabStats"));
        _scene.Host.Step();
        var runs = RunHistory.Load().Runs;
        var chart = UI.Instance!.Node.GetComponentInChildren<UIRunHistoryChart>(includeInactive: true)!;
        Assert.Equal(runs, chart.Runs);
        var table = chart.Table!;
        // Rows without a run stay in the table with an inactive parent, so they are filtered out
        // here.
        Assert.Equal(["3", "2", "1"], table.Rows.Where(r => r[0].Node.Parent!.ActiveSelf).Select(r => r[0].Content));
        Assert.Equal(Misc.F(5.4e12), table.Rows[0][2].Content);
        // The history is stored oldest first and the table shows newest first, so runs[2] is row
        // 0.
        Assert.Equal("+" + Misc.FS(runs[2].Gems), table.Rows[0][3].Content);
        Assert.Equal("x" + Misc.F(runs[2].MultiplierBefore) + " » x" + Misc.F(runs[2].MultiplierAfter), table.Rows[0][4].Content);
        Assert.Equal([Misc.F(5.4e12), Misc.F(2e10), "Runs 1 – 3"], new[] { chart.AxisLabels[0], chart.AxisLabels[1], chart.AxisLabels[4] }.Select(Plain));
        Assert.StartsWith("Run 3: ", Plain(chart.Readout!));

        // A reset made while the tab is hidden shows when it is shown again.
        Assert.True(_scene.Tap("TabProducers"));
        game.AddGold(2e13);
        game.PerformPrestigeReset();
        Assert.True(_scene.Tap("TabStats"));
        // Read through the table fetched before the reset: showing the tab again refills the same
        // rows, and run 4 moves to the top.
        Assert.Equal("4", table.Rows[0][0].Content);
        Assert.Equal(4, chart.Count);
    }
}
