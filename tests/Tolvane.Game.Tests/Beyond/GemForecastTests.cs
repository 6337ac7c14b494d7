using Tolvane.Game.Tests.Economy;

namespace Tolvane.Game.Tests.Beyond;

using Tolvane.Game.Beyond;

public class GemForecastTests : IDisposable
{
    private readonly EconomyFixture _fixture = new();

    public void Dispose() => _fixture.Dispose();

    private static long Seconds(double s) => (long)(s * TimeSpan.TicksPerSecond);

    [Fact]
    public void The_rate_and_the_next_gem_follow_the_gold_earned_over_the_last_minutes()
    {
        var game = _fixture.Game;
        var forecast = new GemForecast();
        // Nothing earned yet, no income: no rate, and the next gem is out of reach.
        forecast.Sample(game, Seconds(1000));
        Assert.Equal((0, double.PositiveInfinity), (forecast.GemsPerHour, forecast.SecondsToNextGem));

        // 1e8 gold a second for two minutes: the first gem (2e10) is 200 s of that income away from nothing.
        game.AddGold(1.2e10);
        forecast.Sample(game, Seconds(1120));
        Assert.Equal(80, forecast.SecondsToNextGem, 6);
        // An hour more at 1e8 a second brings lifetime gold to 3.72e11: worth (3.72e11 / 2e10)^(1/3) gems.
        Assert.Equal(Math.Cbrt(3.72e11 / 2e10) - Math.Cbrt(1.2e10 / 2e10), forecast.GemsPerHour, 6);

        // Samples older than the window no longer count: the rate is that of the last five minutes.
        for (int i = 1; i <= GemForecast.Window; i++) forecast.Sample(game, Seconds(1120 + i * GemForecast.SampleSeconds));
        Assert.Equal((0, double.PositiveInfinity), (forecast.GemsPerHour, forecast.SecondsToNextGem));
    }

    [Fact]
    public void Material_brings_the_next_gem_when_it_comes_sooner_and_another_game_starts_afresh()
    {
        var game = _fixture.Game;
        var forecast = new GemForecast();
        forecast.Sample(game, Seconds(0));
        game.AddGold(6e9);
        game.AddMat(6e5);
        forecast.Sample(game, Seconds(60));
        // Gold: 1.4e10 to go at 1e8 a second is 140 s; material: 4e5 to go at 1e4 a second is 40 s.
        Assert.Equal(40, forecast.SecondsToNextGem, 6);

        // Less earned than before: another game, whose first sample knows only its current income (none).
        game.Prestige._goldCollected = 0;
        forecast.Sample(game, Seconds(70));
        Assert.Equal((0, double.PositiveInfinity), (forecast.GemsPerHour, forecast.SecondsToNextGem));
    }
}
