using Tolvane.Game.Tests.Views;

namespace Tolvane.Game.Tests.Beyond;

public class ProgressChartTests : IDisposable
{
    private readonly MainScreenScene _scene = new();

    public ProgressChartTests() => Assert.True(_scene.Tap("PrivacyPolicy", "Panel/Card/Buttons/Accept"));

    public void Dispose() => _scene.Dispose();

    private UIProgressChart Chart => UI.Instance!.Node.GetComponentInChildren<UIProgressChart>(includeInactive: true)!;

    [Fact]
    public void The_chart_samples_every_minute_draws_the_run_and_keeps_it_in_a_file_of_its_own()
    {
        var game = _scene.Game;
        game.Producers[0].Add(10);
        _scene.Host.RunFor(3 * 60 + 1, 0.5f);
        Assert.True(_scene.Tap("TabStats"));
        _scene.Host.Step();

        var points = Chart.Points;
        Assert.Equal(3, points.Count);
        Assert.All(points.Zip(points.Skip(1)), p => Assert.True(p.Second.RunGold > p.First.RunGold));
        Assert.Equal(game.CalculatedGoldPerTick, points[^1].GoldPerTick);
        Assert.False(_scene.Host.FindNode("ChartEmpty")!.ActiveSelf);
        var box = Chart.Node.Bounds;
        int lines = _scene.Host.Renderer.Calls.Count(c => c.Kind == "polygon" && box.Contains(c.Rect.X, c.Rect.Y));
        Assert.Equal(2 * (points.Count - 1), lines);

        var stored = ProgressLog.Load();
        Assert.Equal(points, stored.PointsOf(game));
    }

    [Fact]
    public void A_prestige_reset_or_another_game_starts_the_log_afresh_and_a_long_run_is_thinned()
    {
        var game = _scene.Game;
        var log = new ProgressLog();
        for (int i = 0; i < ProgressLog.MaxPoints + 1; i++) log.Add(game, i);
        Assert.Equal(ProgressLog.MaxPoints / 2 + 1, log.Points.Count);
        Assert.Equal((0L, (long)ProgressLog.MaxPoints), (log.Points[0].Ticks, log.Points[^1].Ticks));

        game.overallStatistics.PrestigeResets += 1;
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
        DataFolder.WriteAllText(ProgressLog.FileName, "{\"Seed\":" + game.Seed + ",\"Points\":null}");
        var log = ProgressLog.Load();
        log.Add(game, 1);
        Assert.Single(log.PointsOf(game));
    }
}
