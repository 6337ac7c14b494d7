using Tolvane.Game.Tests.Economy;

namespace Tolvane.Game.Tests.Session;

using Tolvane.Game.Session;

/// <summary>
/// Time away is measured on UTC from the save's check-in, and while the game runs the check-in moves with
/// the elapsed clock: changes of the wall clock, the time zone or daylight saving pay nothing.
/// </summary>
public class CheckInTests : IDisposable
{
    private static readonly long Day = TimeSpan.FromDays(1).Ticks;
    private static readonly long Hour = TimeSpan.FromHours(1).Ticks;

    private readonly EconomyFixture _fixture = new();

    public void Dispose() => _fixture.Dispose();

    /// <summary>Plays a run, closes it as the program does, lets the time away pass and starts the program again.</summary>
    private double AwayAtNextStart(Action<FakeClock> duringRun, Action<FakeClock> whileAway)
    {
        _ = _fixture.Game;
        duringRun(_fixture.Clock);
        Assert.True(GameData.Dump());
        _fixture.Restart();
        GameRun.Start();
        whileAway(_fixture.Clock);
        _ = _fixture.Game;
        return CheckIn.SecondsAwayAtStart;
    }

    [Theory]
    [InlineData("an hour away", 3_600)]
    [InlineData("a move nine hours east while away", 120)]
    [InlineData("daylight saving begins while playing", 300)]
    [InlineData("the clock set back a day while playing and put right while away", 3_600)]
    [InlineData("the clock moved forward a day while playing and put right while away", 1_800)]
    [InlineData("a check-in of 0 in the preferences", 3_600)]
    public void Only_real_absence_is_measured(string what, double seconds)
    {
        Action<FakeClock> run = c => c.AdvanceSeconds(600), away = c => c.AdvanceSeconds(seconds);
        switch (what)
        {
            case "a move nine hours east while away":
                away = c =>
                {
                    c.AdvanceSeconds(120);
                    c.UtcOffset += TimeSpan.FromHours(9);
                    c.NowTicks += 9 * Hour;
                };
                break;
            case "daylight saving begins while playing":
                run = c =>
                {
                    c.AdvanceSeconds(60);
                    c.UtcOffset += TimeSpan.FromHours(1);
                    c.NowTicks += Hour;
                    c.AdvanceSeconds(60);
                };
                break;
            case "the clock set back a day while playing and put right while away":
            case "the clock moved forward a day while playing and put right while away":
                long jump = what.Contains("back") ? -Day : Day;
                run = c =>
                {
                    c.AdvanceSeconds(600);
                    c.NowTicks += jump;
                    c.AdvanceSeconds(600);
                };
                away = c =>
                {
                    c.NowTicks -= jump;
                    c.AdvanceSeconds(seconds);
                };
                break;
            case "a check-in of 0 in the preferences":
                away = c =>
                {
                    c.AdvanceSeconds(seconds);
                    KeyValueStore.Shared.SetString("ts", "0");
                };
                break;
        }
        Assert.Equal(seconds, AwayAtNextStart(run, away), 3);
    }

    [Fact]
    public void A_clock_behind_at_start_pays_nothing_then_and_the_real_absence_once_it_is_right()
    {
        Assert.Equal(0, AwayAtNextStart(c => c.AdvanceSeconds(60), c =>
        {
            c.AdvanceSeconds(3_600);
            c.NowTicks -= Day;
        }));
        // Played ten minutes on the wrong clock, then away half an hour with the clock put right.
        Assert.Equal(3_600 + 1_800, AwayAtNextStart(c => c.AdvanceSeconds(600), c =>
        {
            c.NowTicks += Day;
            c.AdvanceSeconds(1_800);
        }), 3);
    }

    [Fact]
    public void A_new_game_has_no_time_away()
    {
        _ = _fixture.Game;
        Assert.Equal(0, CheckIn.SecondsAwayAtStart);
    }
}
