/*
 * Exercises the warehouse: slots that store items, and converters that turn stored items into
 * material. A test sets a converter's level fields, calls InitFromBase to derive its multipliers
 * from them, stocks the slot and then runs it with Tick or CalculateCompensation. Results show in
 * the slot's amount, the game's material and the conversion statistics. Each test gets its own
 * fixture, and so a fresh game.
 */
namespace Tolvane.Game.Tests.Reborn;

using Tolvane.Game.Economy;
using Tolvane.Game.Reborn;

public sealed class WarehouseTests : IDisposable
{
    private readonly RebornFixture _f = new();

    public void Dispose() => _f.Dispose();

    private Warehouse Warehouse => _f.Reborn.warehouse;

    private WarehouseSlot Wood => Warehouse.items[WarehouseItem.Wood];

    /// <summary>Runs the log converter through exactly one cycle.</summary>
    private void OneCycle() => Warehouse.logConverter.Tick(Warehouse.logConverter.CalculatedGainTime + 0.01f);

    /// <summary>
    /// A cycle takes at most 5 to the power of the level, and each item yields 1 plus the prestige
    /// level. At level 1 a stock of 7 loses 5 and keeps 2; with prestige level 2, 3 logs make 9. A
    /// stock of 0.9 is less than one item, so nothing is converted.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 2.5, 1.5, 1)]
    [InlineData(0, 0, 0.9, 0.9, 0)]
    [InlineData(1, 0, 3, 0, 3)]
    [InlineData(1, 2, 3, 0, 9)]
    [InlineData(1, 0, 7, 2, 5)]
    public void A_cycle_converts_what_the_stock_allows(int level, int prestigeLevel, double stock, double left, double made)
    {
        var converter = Warehouse.logConverter;
        converter.level = level;
        converter._prestigeLevel = prestigeLevel;
        converter.InitFromBase(BaseValues.warehouse.logConverter);
        Warehouse.AddItem(WarehouseItem.Wood, stock);

        OneCycle();

        Assert.Equal(left, Wood.amount, 9);
        Assert.Equal(made, _f.Game.Mat, 9);
        // The statistic counts the material made, not the logs used: 3 logs at triple gain add 9.
        Assert.Equal(made, _f.Game.overallStatistics.totalRawMatConverted[WarehouseItem.Wood], 9);
        // The extra 0.01 seconds of the tick are dropped, unlike in a skill source, which keeps
        // its surplus.
        Assert.Equal(0, converter.Progress);
    }

    [Fact]
    public void The_half_left_over_at_level_0_is_never_converted()
    {
        Warehouse.AddItem(WarehouseItem.Wood, 2.5);
        // Two cycles use up the whole items; the other three find 0.5 and leave it.
        for (var i = 0; i < 5; i++) OneCycle();
        Assert.Equal(0.5, Wood.amount, 9);
        Assert.Equal(2, _f.Game.Mat, 9);
    }

    [Fact]
    public void A_paused_converter_keeps_its_partial_cycle()
    {
        var converter = Warehouse.logConverter;
        // A cycle lasts 5 seconds at level 0, so 3 seconds are 0.6 of it. The 100 paused seconds
        // add nothing.
        converter.Tick(3);
        converter.paused = true;
        converter.Tick(100);
        Assert.Equal(3f / 5f, converter.Progress, 4);
        converter.paused = false;
        converter.Tick(1);
        Assert.Equal(4f / 5f, converter.Progress, 4);
    }

    [Fact]
    public void Upgrades_cost_gold_and_stop_at_the_cap()
    {
        var converter = Warehouse.logConverter;
        // The first upgrade costs 1e12 and leaves 0.5e12, too little for the next price of 2e12.
        _f.SetGold(1.5e12);
        Assert.True(converter.BuyUpgrade());
        Assert.Equal((1, 5.0, 2e12, 6f), (converter.level, converter.mult, converter.price, converter.CalculatedGainTime));
        Assert.False(converter.BuyUpgrade());
        Assert.Equal(0.5e12, _f.Game.Gold);

        converter.level = 10;
        converter.InitFromBase(BaseValues.warehouse.logConverter);
        _f.SetGold(1e30);
        Assert.False(converter.BuyUpgrade());
    }

    [Fact]
    public void Saved_levels_beyond_the_tables_are_cut_at_load()
    {
        var converter = Warehouse.stoneConverter;
        // Level 14 is cut to 10 and prestige level 9 to 5, which gives a gain of 1 + 5 = 6. The
        // unknown item is replaced by the converter's own.
        converter.level = 14;
        converter._prestigeLevel = 9;
        converter.consumedItem = (WarehouseItem)7;
        converter.InitFromBase(BaseValues.warehouse.stoneConverter);
        Assert.Equal((10, 5, 6.0, WarehouseItem.Stone),
            (converter.level, converter._prestigeLevel, converter.gainMult, converter.consumedItem));
        Assert.Equal(Math.Pow(5, 10), converter.mult);
    }

    [Fact]
    public void Time_away_at_level_2_asks_for_three_thousand_items_and_takes_what_is_there()
    {
        var converter = Warehouse.logConverter;
        converter.level = 2;
        converter.InitFromBase(BaseValues.warehouse.logConverter);
        Warehouse.AddItem(WarehouseItem.Wood, 5000);

        // 600 seconds are 120 cycles of 5 seconds, each taking 25 items at level 2. The second
        // call asks for 3000 again but finds 2000.
        Assert.Equal(3000, converter.CalculateCompensation(600), 6);
        Assert.Equal(2000, Wood.amount, 6);
        Assert.Equal(2000, converter.CalculateCompensation(600), 6);
        Assert.Equal(0, Wood.amount, 6);

        converter.paused = true;
        Warehouse.AddItem(WarehouseItem.Wood, 10);
        Assert.Equal(0, converter.CalculateCompensation(600));
    }

    [Fact]
    public void A_full_slot_loses_the_drop_and_taking_more_than_stored_is_refused()
    {
        Wood.capacity = 10;
        // Capacity is checked before the drop, not after: 8 is below 10, so the second drop goes
        // in whole and reaches 16. The third finds the slot full and is lost.
        Warehouse.AddItem(WarehouseItem.Wood, 8);
        Warehouse.AddItem(WarehouseItem.Wood, 8);
        Warehouse.AddItem(WarehouseItem.Wood, 8);
        Assert.Equal(16, Wood.amount);

        Assert.False(Warehouse.ConsumeItem(WarehouseItem.Wood, 16.5));
        Assert.True(Warehouse.ConsumeItem(WarehouseItem.Wood, 16));
        Assert.Equal(0, Wood.amount);
    }

    [Fact]
    public void Prestige_shop_levels_raise_every_converter_up_to_six_times_the_output()
    {
        Assert.True(_f.Game.UnlockMatConvUpgrade());
        Assert.All(Warehouse.Converters, c => Assert.Equal(2, c.gainMult));
        var converter = Warehouse.foodConverter;
        // The shop has already given one prestige level, so four more reach the cap of 5 and the
        // next is refused.
        for (var i = 0; i < 4; i++) Assert.True(converter.PrestigeUpgrade());
        Assert.False(converter.PrestigeUpgrade());
        Assert.Equal(6, converter.gainMult);
    }
}
