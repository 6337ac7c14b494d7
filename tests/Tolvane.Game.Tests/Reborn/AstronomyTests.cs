/*
 * Checks when the astronomy part of the chapter pays stars, how many it pays, and how they are
 * spent. The tests share one fixture, whose fake clock they move by hand, so waits of hours take
 * no real time. Most put the last collection at the clock's present moment through CollectedNow,
 * advance the clock and call Collect, then compare stars, streak or delay. xUnit makes a new
 * instance of the class for each test, so no streak or balance carries over.
 */
namespace Tolvane.Game.Tests.Reborn;

using Tolvane.Game.Economy;
using Tolvane.Game.Reborn;

public sealed class AstronomyTests : IDisposable
{
    private readonly RebornFixture _f = new();

    public void Dispose() => _f.Dispose();

    private Astronomy Astronomy => _f.Reborn.astronomy;

    private DateTime Now => new(_f.Clock.NowTicks, DateTimeKind.Local);

    /// <summary>The last collection at the fake clock's now, with the given streak, as a load would leave it.</summary>
    private void CollectedNow(int streak)
    {
        // The saved fields are set before InitFromBase, as in a load, so the tests see what
        // loading makes of them.
        Astronomy.lastCollect = Now;
        Astronomy.streak = streak;
        Astronomy.InitFromBase(BaseValues.astronomy);
    }

    [Fact]
    public void Collection_is_due_one_second_short_of_the_period()
    {
        // At 23:59:58 nothing is paid; one second later, at 23:59:59, the collection succeeds and
        // pays the streak of 1.
        CollectedNow(1);
        _f.Clock.Advance(new TimeSpan(23, 59, 58));
        Assert.False(Astronomy.Collect());
        Assert.Equal(0, Astronomy.stars);

        _f.Clock.AdvanceSeconds(1);
        Assert.True(Astronomy.Collect());
        Assert.Equal(1, Astronomy.stars);
    }

    [Theory]
    [InlineData(30 * 24)]
    [InlineData(-400 * 24)]
    public void A_new_game_made_after_the_clock_moved_has_its_first_stars_due_in_ten_minutes(int hoursMoved)
    {
        _ = _f.Game;
        _f.Clock.Advance(TimeSpan.FromHours(hoursMoved));

        var fresh = new Tolvane.Game.Reborn.Reborn().astronomy;
        // Ten minutes less the one second of tolerance, whichever way the clock was moved.
        Assert.Equal(new TimeSpan(0, 9, 59), fresh.TimeRemaining);
        _f.Clock.Advance(new TimeSpan(0, 9, 59));
        Assert.True(fresh.Collect());
    }

    [Fact]
    public void Daily_collections_give_one_to_seven_and_start_again()
    {
        CollectedNow(1);
        var rewards = new List<double>();
        for (var day = 0; day < 9; day++)
        {
            _f.Clock.Advance(TimeSpan.FromHours(24));
            var before = Astronomy.stars;
            Assert.True(Astronomy.Collect());
            rewards.Add(Astronomy.stars - before);
        }
        // The streak starts at 1 and the collections are exactly 24 hours apart, so the seventh
        // pays 7 and the eighth starts again at 1.
        Assert.Equal([1, 2, 3, 4, 5, 6, 7, 1, 2], rewards);
    }

    [Fact]
    public void A_collection_thirty_hours_late_gives_the_streak_and_resets_it()
    {
        CollectedNow(4);
        // 23:59:59 reaches the moment the stars are due; the 30 hours on top are the lateness.
        _f.Clock.Advance(new TimeSpan(23, 59, 59) + TimeSpan.FromHours(30));
        Assert.True(Astronomy.Collect());
        Assert.Equal(4, Astronomy.stars);
        Assert.Equal(1, Astronomy.streak);
    }

    [Theory]
    [InlineData(9, 7)]
    [InlineData(7, 7)]
    [InlineData(0, 1)]
    public void A_saved_streak_is_kept_inside_one_to_seven(int saved, int loaded)
    {
        CollectedNow(saved);
        Assert.Equal(loaded, Astronomy.streak);
    }

    [Fact]
    public void A_shorter_period_applies_from_the_next_collection_on()
    {
        CollectedNow(1);
        Assert.True(_f.Game.UnlockStarsUpgrade());
        Assert.Equal(22, Astronomy.delayInHours);
        _f.Clock.Advance(TimeSpan.FromHours(22));
        // The wait already running keeps its 24 hours although delayInHours is now 22. Only after
        // the collection at 24 hours does the shorter period count, due at 21:59:59.
        Assert.False(Astronomy.Collect());

        _f.Clock.Advance(TimeSpan.FromHours(2));
        Assert.True(Astronomy.Collect());
        _f.Clock.Advance(new TimeSpan(21, 59, 59));
        Assert.True(Astronomy.Collect());
    }

    [Fact]
    public void Prestige_shop_levels_stop_at_twelve_hours_and_a_bad_saved_level_loads_inside_the_table()
    {
        for (var i = 0; i < 6; i++) Assert.True(Astronomy.PrestigeUpgrade());
        Assert.False(Astronomy.PrestigeUpgrade());
        Assert.Equal(12, Astronomy.delayInHours);

        Astronomy._prestigeLevel = 40;
        Astronomy.InitFromBase(BaseValues.astronomy);
        Assert.Equal(12, Astronomy.delayInHours);
    }

    [Fact]
    public void Spending_needs_the_stars_and_may_take_them_all()
    {
        Astronomy.Add(3);
        Assert.False(Astronomy.Consume(4, "test"));
        Assert.True(Astronomy.Consume(3, "test"));
        // The refused spend of 4 leaves no trace: starsSpent is 3, not 7.
        Assert.Equal((0.0, 3.0), (Astronomy.stars, Astronomy.starsSpent));
    }
}
