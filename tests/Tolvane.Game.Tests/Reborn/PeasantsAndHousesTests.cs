/*
 * Checks how houses are paid for and how peasants grow into the capacity that houses give. A test
 * house is linked to the fixture's peasant producer, so LevelUp takes gold from the game and items
 * from the warehouse and raises that producer's capacity. Growth is driven by calling Tick with
 * seconds, without the clock. The last test guards the shared BaseValues tables against changes
 * made by play.
 */
namespace Tolvane.Game.Tests.Reborn;

using Tolvane.Game.Economy;
using Tolvane.Game.Reborn;

public sealed class PeasantsAndHousesTests : IDisposable
{
    private readonly RebornFixture _f = new();

    public void Dispose() => _f.Dispose();

    private PeasantsProducer Peasants => _f.Reborn.peasantsProducer;

    private Warehouse Warehouse => _f.Reborn.warehouse;

    /// <summary>A house with a gold line from level 0 (1000, x1.5) and a wood line from level 2 (40, x2).</summary>
    private PeasantHouse House()
    {
        // The second argument, 3, is the capacity added per level. The three groups of three at
        // the end are start level, amount and scale for gold, wood and stone; the stone amount of
        // 0 asks for nothing.
        var house = new PeasantHouse(0, 3, 0, 0, 0, 1000, 1.5f, 2, 40, 2f, 0, 0, 1f) { peasantsProducer = Peasants };
        house.InitFromBase(house);
        return house;
    }

    [Fact]
    public void House_cost_grows_per_level_and_later_lines_join_at_their_level()
    {
        var house = House();
        var paid = new List<(double Gold, double Wood)>();
        _f.SetGold(1e9);
        Warehouse.AddItem(WarehouseItem.Wood, 1000);

        for (var i = 0; i < 4; i++)
        {
            // Costs are measured as the drop in balance, so they show what was really taken.
            var gold = _f.Game.Gold;
            var wood = Warehouse.items[WarehouseItem.Wood].amount;
            Assert.True(house.LevelUp());
            paid.Add((gold - _f.Game.Gold, wood - Warehouse.items[WarehouseItem.Wood].amount));
        }

        // Gold is multiplied by 1.5 per level from 1000. The wood line starts at level 2, so the
        // third purchase costs 40 and the fourth 80. Four levels at 3 places make the capacity of
        // 12.
        Assert.Equal([(1000, 0), (1500, 0), (2250, 40), (3375, 80)], paid);
        Assert.Equal(12, Peasants.capacity);
    }

    [Fact]
    public void Gold_exactly_enough_builds_and_leaves_nothing()
    {
        var house = House();
        _f.SetGold(1000);

        Assert.True(house.LevelUp());
        Assert.Equal(0, _f.Game.Gold);
        Assert.False(house.LevelUp());
        Assert.Equal(1, house.level);
    }

    [Fact]
    public void A_missing_item_leaves_every_other_cost_untouched()
    {
        // Gold and wood suffice and only stone is one short, 19 of 20. If costs were taken line by
        // line, gold and wood would be gone by the time stone failed.
        var house = new PeasantHouse(0, 3, 0, 0, 0, 500, 1f, 0, 10, 1f, 0, 20, 1f) { peasantsProducer = Peasants };
        house.InitFromBase(house);
        _f.SetGold(600);
        Warehouse.AddItem(WarehouseItem.Wood, 10);
        Warehouse.AddItem(WarehouseItem.Stone, 19);

        Assert.False(house.LevelUp());

        Assert.Equal((600.0, 10.0, 19.0, 0),
            (_f.Game.Gold, Warehouse.items[WarehouseItem.Wood].amount, Warehouse.items[WarehouseItem.Stone].amount, house.level));
    }

    [Fact]
    public void Growth_waits_with_a_full_bar_at_capacity_and_resumes_when_it_grows()
    {
        var notified = 0;
        Peasants.StateChanged += () => notified++;
        // Capacity is still 0, so the bar fills to 1 and stays there without producing a peasant.
        for (var i = 0; i < 70; i++) Peasants.Tick(1);
        Assert.Equal(0, Peasants.Peasants);
        Assert.Equal(1f, Peasants.Progress);
        var atFull = notified;
        Peasants.Tick(1);
        // A waiting full bar raises no further StateChanged events.
        Assert.Equal(atFull, notified);

        Peasants.AddCapacity(1);
        // The full bar was kept, so a hundredth of a second is enough once there is room.
        Peasants.Tick(0.01f);
        Assert.Equal(1, Peasants.Peasants);
        Assert.Equal(1, _f.Game.overallStatistics.maxPeasantsAtATime);
    }

    [Fact]
    public void Peasants_given_above_capacity_are_kept_and_block_growth()
    {
        Peasants.AddCapacity(2);
        Peasants.AddNewPeasants(5);
        for (var i = 0; i < 300; i++) Peasants.Tick(1);
        Assert.Equal(5, Peasants.Peasants);

        // Capacity becomes 6 against 5 peasants, which leaves one place, and growth stops being
        // blocked.
        Peasants.AddCapacity(4);
        for (var i = 0; i < 60; i++) Peasants.Tick(1);
        Assert.Equal(6, Peasants.Peasants);
    }

    [Fact]
    public void Play_never_changes_the_base_houses_or_warehouse()
    {
        _f.SetGold(1e12);
        Warehouse.AddItem(WarehouseItem.Wood, 1e6);
        Warehouse.AddItem(WarehouseItem.Stone, 1e6);
        for (var i = 0; i < 5; i++) Assert.True(_f.Reborn.houses[0].LevelUp());

        // BaseValues is static, so a change that leaked into it would outlive this game and reach
        // the next one.
        Assert.All(BaseValues.warehouse.items.Values, slot => Assert.Equal(0, slot.amount));
        Assert.All(BaseValues.houses[0].requirements, line => Assert.Equal(line.amountBase, line.amount));
        Assert.Equal(0, BaseValues.houses[0].level);
    }
}
