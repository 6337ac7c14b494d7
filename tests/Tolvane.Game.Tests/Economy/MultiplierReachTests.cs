namespace Tolvane.Game.Tests.Economy;

using Tolvane.Game.Reborn;

/// <summary>The prestige multiplier applies once: to gold, material and clicks, not again to the producers that make producers.</summary>
public class MultiplierReachTests
{
    private static (double MadeTier5, double MadeTier4, double Gold, double ClickShare) ChainRun(double multiplier)
    {
        using var fixture = new EconomyFixture();
        var game = fixture.Game;
        game.Gold = game.Mat = 1e12;
        foreach (int index in new[] { 4, 5, 6 }) game.Producers[index].Buy(2);
        game.Prestige.Multiplier = multiplier;
        double before = game.Gold;
        game.PerformTicks(3600);
        return (game.Producers[5].OwnedTotal, game.Producers[4].OwnedTotal, game.Gold - before, game.ClickGold / multiplier);
    }

    [Fact]
    public void A_run_of_the_producer_chain_earns_in_proportion_to_the_multiplier()
    {
        var plain = ChainRun(1);
        var multiplied = ChainRun(1000);

        // Made units are the same whatever the multiplier; what the earners yield, and a click, scale with it once.
        Assert.True(plain.MadeTier5 > 2 && plain.MadeTier4 > 2, $"made {plain.MadeTier5} and {plain.MadeTier4}");
        Assert.Equal((plain.MadeTier5, plain.MadeTier4), (multiplied.MadeTier5, multiplied.MadeTier4));
        Assert.Equal(1000, multiplied.Gold / plain.Gold, 6);
        Assert.Equal(plain.ClickShare, multiplied.ClickShare, 9);
    }

    [Fact]
    public void Converted_material_grows_with_the_multiplier_as_chapter_one_material_does()
    {
        using var fixture = new EconomyFixture();
        var game = fixture.Game;
        var converter = game.reborn.warehouse.logConverter;
        game.reborn.warehouse.AddItem(WarehouseItem.Wood, 10);
        game.Prestige.Multiplier = 7;

        converter.Tick(converter.CalculatedGainTime + 0.01f);

        Assert.Equal(7, game.Mat, 9);
        Assert.Equal(9, game.reborn.warehouse.items[WarehouseItem.Wood].amount, 9);
    }
}
