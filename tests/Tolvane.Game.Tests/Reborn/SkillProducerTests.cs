/*
 * Exercises skill sources: how they open, run cycles, drop items, earn experience and react to a
 * prestige reset. xUnit builds the class anew for each test, so each one starts from a fresh game
 * held by the fixture, and Dispose hands the shared game state back. Tests set fields such as
 * level, workers and stars directly, then drive the source with Tick, SpeedUp, Unlock or
 * CalculateCompensation and read the results from the warehouse, the skill or the statistics. Time
 * passes only through the seconds given to those calls.
 */
namespace Tolvane.Game.Tests.Reborn;

using Tolvane.Game.Economy;
using Tolvane.Game.Reborn;

public sealed class SkillProducerTests : IDisposable
{
    private readonly RebornFixture _f = new();

    public void Dispose() => _f.Dispose();

    private Skill Lumberjack => _f.Reborn.lumberjack;

    private SkillProducer Source(int index) => _f.Reborn.treeSources[index];

    /// <summary>Opens a source by hand, without paying, at level 1 as the first opening leaves it.</summary>
    private SkillProducer Opened(int index, int workers)
    {
        // Setting the fields directly skips the checks and payments of Unlock. The worker count
        // belongs to the skill, so opening a second source with another number changes it for the
        // first one too.
        var source = Source(index);
        Lumberjack.workers = workers;
        source.level = 1;
        source.locked = false;
        return source;
    }

    /// <summary>
    /// The division drops the fraction and the result is never below 1: 25 workers give 25 / 10 = 2
    /// on the first source, and 25 / 4 = 6 on the next. A requirement of 0 gives 1 instead of
    /// dividing by zero.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 3, 1)]
    [InlineData(0, 0, 9, 1)]
    [InlineData(0, 0, 10, 1)]
    [InlineData(0, 0, 20, 2)]
    [InlineData(0, 0, 25, 2)]
    [InlineData(1, 4, 25, 6)]
    [InlineData(1, 4, 3, 1)]
    [InlineData(1, 0, 50, 1)]
    public void Worker_multiplier_divides_by_ten_for_the_first_source_and_by_workers_required_after(
        int index, int workersRequired, int workers, double multiplier)
    {
        var source = Source(index);
        source.workersRequired = workersRequired;
        Lumberjack.workers = workers;

        Assert.Equal(source.dropAmount * multiplier, source.CalculatedDropAmount);
    }

    [Fact]
    public void A_source_opened_after_a_load_at_level_0_reaches_level_2_on_its_first_cycle()
    {
        // Loading at level 0 multiplies the base income by 0, which leaves the requirement at 0 as
        // well. Unlock sets level 1 without recomputing them, so the first cycle already meets the
        // requirement and lifts the source to level 2 with a single base income.
        _f.SetGold(1e6);
        _f.Reborn.astronomy.stars = 10;
        var source = Source(0);
        source.InitFromBase(BaseValues.treeSources[0]);
        Assert.Equal(0, source.expIncome);
        Assert.Equal(0, source.expRequired);
        Lumberjack.workers = 1;

        Assert.True(source.Unlock());
        Assert.Equal(1, source.level);
        source.Tick(source.gainTime);

        Assert.Equal(2, source.level);
        Assert.Equal(source.baseExpIncome, source.expIncome);
        Assert.Equal(source.baseExpIncome * 600 / source.gainTime, source.expRequired, 6);
    }

    [Fact]
    public void A_loaded_level_needs_six_hundred_seconds_of_cycling()
    {
        var source = Source(0);
        source.level = 3;
        source.InitFromBase(BaseValues.treeSources[0]);
        Lumberjack.workers = 1;
        // The requirement is the income of 600 seconds, so a gain time of 5 seconds would mean 120
        // cycles. The loop stops one short to pin the exact cycle that levels up.
        var cycles = (int)Math.Round(600 / source.gainTime);

        for (var i = 0; i < cycles - 1; i++) source.Tick(source.gainTime);
        Assert.Equal(3, source.level);
        source.Tick(source.gainTime);

        Assert.Equal(4, source.level);
        // The last cycle still earns at level 3, because income is counted before the level rises.
        Assert.Equal(source.baseExpIncome * 3 * cycles, _f.Game.overallStatistics.totalExpEarned, 6);
    }

    [Fact]
    public void Levels_stop_at_one_hundred_for_skill_and_source()
    {
        Lumberjack.level = 99;
        // The 5 points of surplus are dropped on reaching the cap instead of being carried over.
        Lumberjack.AddExp(Lumberjack.expRequired + 5);
        Assert.Equal(100, Lumberjack.level);
        Assert.Equal(0, Lumberjack.exp);
        Lumberjack.AddExp(1e9);
        Assert.Equal(100, Lumberjack.level);
        Assert.Equal(0, Lumberjack.exp);

        // A source at the cap gives its skill no experience, yet its cycles go on filling the
        // warehouse.
        var skillExpBefore = _f.Reborn.cooking.exp;
        var cooking = _f.Reborn.food[0];
        _f.Reborn.cooking.workers = 1;
        cooking.level = 100;
        cooking.Tick(cooking.gainTime);
        Assert.Equal(skillExpBefore, _f.Reborn.cooking.exp);
        Assert.Equal(100, cooking.level);
        Assert.True(_f.Reborn.warehouse.items[WarehouseItem.Food].amount > 0, "a capped source still drops");

        _f.SetGold(1e30);
        Assert.False(cooking.Unlock());
        Assert.Equal(100, cooking.level);
    }

    [Fact]
    public void A_long_frame_yields_one_cycle_and_keeps_the_surplus()
    {
        var source = Opened(0, workers: 1);
        var wood = _f.Reborn.warehouse.items[WarehouseItem.Wood];

        // Two and a half cycles pay a single drop and leave progress at 1.5. The next tick finds a
        // full cycle waiting and pays again, even with zero seconds added.
        source.Tick(source.gainTime * 2.5f);
        Assert.Equal(source.dropAmount, wood.amount);
        Assert.Equal(1.5f, source.Progress, 4);

        source.Tick(0);
        Assert.Equal(source.dropAmount * 2, wood.amount);
    }

    [Fact]
    public void Without_workers_nothing_moves_but_time_away_still_pays_at_multiplier_one()
    {
        var source = Opened(0, workers: 0);
        var notified = 0;
        source.StateChanged += () => notified++;

        // With no workers, neither a tick nor a tap may move progress or raise the event.
        source.Tick(100);
        Lumberjack.SpeedUp();
        Assert.Equal(0, notified);
        Assert.Equal(0, source.Progress);
        Assert.Equal(0, _f.Reborn.warehouse.items[WarehouseItem.Wood].amount);

        // Four cycles away pay four plain drops, since 0 workers still count as multiplier 1. A
        // negative time, as from a clock set back, pays nothing.
        var items = Lumberjack.CalculateCompensation(source.gainTime * 4);
        Assert.Equal(source.dropAmount * 4, items, 6);
        Assert.Equal(items, _f.Reborn.warehouse.items[WarehouseItem.Wood].amount, 6);
        Assert.Equal(0, Lumberjack.CalculateCompensation(-3600));
    }

    [Fact]
    public void A_speed_up_tap_advances_every_open_source_by_a_tenth_of_its_cycle()
    {
        var first = Opened(0, workers: 3);
        var second = Opened(1, workers: 3);

        Lumberjack.SpeedUp();

        Assert.Equal(0.1f, first.Progress, 4);
        Assert.Equal(0.1f, second.Progress, 4);
        Assert.Equal(0, Source(2).Progress);
    }

    [Fact]
    public void Opening_checks_every_requirement_and_pays_gold_and_first_time_stars_only()
    {
        var source = Source(1);
        // Gold for three openings makes each payment visible: the refused try takes none, the
        // first opening leaves two shares and the reopening leaves one. Stars are given once, so
        // reopening with 0 stars proves they are not asked for again.
        _f.SetGold(source.goldRequired * 3);
        _f.Reborn.astronomy.stars = source.starsRequired;
        Lumberjack.workers = source.workersRequired;
        Lumberjack.level = source.skillLevelRequired - 1;
        Assert.False(source.Unlock());

        Lumberjack.level = source.skillLevelRequired;
        Assert.True(source.Unlock());
        Assert.Equal(source.goldRequired * 2, _f.Game.Gold);
        Assert.Equal(0, _f.Reborn.astronomy.stars);
        Assert.Equal(source.workersRequired, Lumberjack.workers);

        _f.Reborn.PrestigeReset();
        Lumberjack.workers = source.workersRequired;
        Lumberjack.level = source.skillLevelRequired;
        Assert.True(source.Unlock());
        Assert.Equal(source.goldRequired, _f.Game.Gold);
        Assert.Equal(0, _f.Reborn.astronomy.stars);
    }

    [Fact]
    public void After_a_prestige_reset_a_reopened_source_keeps_its_old_income_and_needs_one_hundred()
    {
        // The load at level 5 sets the income to five base shares. The reset clears the level and
        // sets the requirement to 100 but leaves that income alone.
        var source = Opened(0, workers: 1);
        source.level = 5;
        source.InitFromBase(BaseValues.treeSources[0]);

        _f.Reborn.PrestigeReset();
        Assert.Equal(0, source.level);
        Assert.Equal(100, source.expRequired);
        Assert.Equal(source.baseExpIncome * 5, source.expIncome);
    }

    [Fact]
    public void Assigning_workers_moves_free_peasants_and_refuses_when_too_few()
    {
        var peasants = _f.Reborn.peasantsProducer;
        peasants.AddNewPeasants(2);

        // Asking for 3 with 2 free is refused whole, with no partial move, and is not counted as
        // an assignment.
        Lumberjack.AssignWorker(3);
        Assert.Equal(0, Lumberjack.workers);
        Lumberjack.AssignWorker(1);
        Lumberjack.AssignWorker(1);

        Assert.Equal((2, 0, 2), (Lumberjack.workers, peasants.unemployeed, peasants.employeed));
        Assert.Equal(2, _f.Game.overallStatistics.totalTimesWorkAssigned);
    }

    [Fact]
    public void Skill_requirement_follows_the_running_product_and_the_loaded_sum()
    {
        // The running requirement grows by 1.15 per level: 100, then 115, then 132.25 at level 3.
        // Loading at level 3 adds those three up instead, which gives 347.25.
        Lumberjack.AddExp(100);
        Lumberjack.AddExp(115);
        Assert.Equal(3, Lumberjack.level);
        Assert.Equal(100 * 1.15 * 1.15, Lumberjack.expRequired, 3);

        Lumberjack.InitFromBase(BaseValues.lumberjack);
        Assert.Equal(100 + 115 + 132.25, Lumberjack.expRequired, 3);
    }
}
