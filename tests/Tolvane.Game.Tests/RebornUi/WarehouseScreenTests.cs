/*
 * Checks the warehouse tab: item rows with stock and income, the switch that pauses a converter,
 * and the upgrade buttons. The tests set levels, workers, stock and gold on the model, then read
 * the labels, fill and transparency that the widgets derive from them.
 */
namespace Tolvane.Game.Tests.RebornUi;

using Tolvane.Game.Economy;
using Tolvane.Game.Reborn;
using Tolvane.Game.Ui;
using Tolvane.Game.Reborn.Ui;

public class WarehouseScreenTests
{
    [Fact]
    public void Each_item_row_shows_its_stock_and_the_income_of_the_skill_that_drops_it()
    {
        using var screen = new RebornScreen();
        var r = screen.Reborn;
        r.treeSources[0].level = 1;
        r.mineSources[0].level = 3;
        r.peasantsProducer.AddNewPeasants(30);
        r.mining.AssignWorker(25);
        r.warehouse.AddItem(WarehouseItem.Stone, 1500);
        screen.Open("warehouse");

        var mining = r.mining.TotalIncomeRate;
        // Guards the test itself: with equal rates, rows that had swapped their skills would still
        // pass.
        Assert.NotEqual(mining, r.lumberjack.TotalIncomeRate);
        Assert.Equal($"{Misc.F(1500)} (+{Misc.F(mining)} / s)", screen.Text("ItemStone", "Amount"));
        Assert.Equal($"{Misc.F(0)} (+{Misc.F(r.lumberjack.TotalIncomeRate)} / s)", screen.Text("ItemWood", "Amount"));
        Assert.Equal("Stone", screen.Text("ItemStone", "Title"));
    }

    [Fact]
    public void Switching_a_converter_off_pauses_it_and_keeps_its_partial_cycle()
    {
        using var screen = new RebornScreen();
        var converter = screen.Reborn.warehouse.cropConverter;
        screen.Open("warehouse");
        screen.Host.RunFor(2);
        var fill = screen.Node("ConverterCrops").Find("Progress/Fill")!.GetComponent<Image>()!;
        // Two seconds fill about two fifths of the bar, which puts a full cycle near five seconds.
        Assert.InRange(fill.FillAmount, 0.35f, 0.45f);
        Assert.Equal(new Colorp("#81277F").Value, fill.Color);

        Assert.True(screen.Tap("ConverterCrops", "Running"));
        Assert.True(converter.paused);
        var elapsed = converter.elapsed;
        screen.Host.RunFor(3);
        // Exact equality is intended: a paused converter gains no time and does not lose what it
        // had.
        Assert.Equal(elapsed, converter.elapsed);

        Assert.True(screen.Tap("ConverterCrops", "Running"));
        Assert.False(converter.paused);
    }

    [Fact]
    public void Upgrade_buttons_buy_when_paid_and_are_half_transparent_and_closed_at_the_top_level_or_short_of_gold()
    {
        using var screen = new RebornScreen();
        var game = Game.Instance;
        var stone = screen.Reborn.warehouse.stoneConverter;
        screen.Open("warehouse");
        var button = screen.View<MatConverterUpgradeButton>("UpgradeStone");
        var group = button.Node.GetComponent<CanvasGroup>()!;
        Assert.Same(stone, button.Target);
        Assert.Same(screen.Reborn.warehouse.foodConverter, screen.View<MatConverterUpgradeButton>("UpgradeFood").Target);

        // Short of gold, and paused: nothing in the converter changes while the gold arrives.
        Assert.Equal("Stone \u00B7 Level 0", screen.Text("UpgradeStone", "Level"));
        stone.paused = true;
        Assert.Equal(0.5f, group.Alpha);
        // The result of the tap is ignored, since a closed button may leave it untaken; only the
        // level counts.
        screen.Tap("UpgradeStone", "Buy");
        Assert.Equal(0, stone.level);

        game.AddGold(stone.price);
        // The test runs no frame after the gold arrives, so the button has to react to the gold
        // itself.
        Assert.Equal(1f, group.Alpha);
        Assert.True(button.Node.Find("Buy")!.GetComponent<Button>()!.Interactable);
        stone.paused = false;
        Assert.True(screen.Tap("UpgradeStone", "Buy"));
        Assert.Equal(1, stone.level);
        Assert.Equal("<color=#BFFF00>x5</color>  \u00BB  <color=#BFFF00>x25</color>", screen.Text("UpgradeStone", "Mult"));

        // At the top level, with gold to spare.
        stone.level = stone.levelMax;
        // Ample gold rules out a shortage, leaving the top level as the only reason for the button
        // to close.
        game.AddGold(1e30);
        screen.Host.Step();
        Assert.Equal(0.5f, group.Alpha);
        var gold = game.Gold;
        screen.Tap("UpgradeStone", "Buy");
        Assert.Equal(stone.levelMax, stone.level);
        // The refused purchase must not take gold either.
        Assert.Equal(gold, game.Gold);
    }
}
