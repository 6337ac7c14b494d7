/*
 * Buys prestige shop products and checks their price, effect, purchased flags and logged spends.
 * Purchases go through Game.prestigeShop, which changes the game, its Prestige or the reborn
 * chapter, while the tests set Gems directly to control what is affordable. Tests of lasting
 * effects follow a fixed path: buy, reset, dump the save, restart the fixture and read the new
 * game.
 */
namespace Tolvane.Game.Tests.Economy;

using Tolvane.Game.Economy;
using Tolvane.Game.Extras;
using Tolvane.Game.Session;

public class PrestigeShopTests : IDisposable
{
    private readonly EconomyFixture _fixture = new();

    public void Dispose() => _fixture.Dispose();

    /// <summary>
    /// Read through the fixture at each use, so code after a Restart does not hold on to the
    /// earlier game.
    /// </summary>
    private Game Game => _fixture.Game;

    private bool Buy(PrestigeShopProductType product, int level) => Game.prestigeShop.Buy(product, level);

    [Fact]
    public void Tier_unlocks_open_groups_two_three_and_four_and_then_refuse()
    {
        var unlocked = new List<int>();
        // Records the unlock events in order, so the check below also proves that no producer
        // outside indexes 14 to 20 was opened.
        foreach (var p in Game.Producers) p.Unlocked += () => unlocked.Add(p.Index);
        Assert.All(Game.Producers, p => Assert.Equal(p.Group >= 2, p.Locked));

        // The first unlock costs exactly 300, as the balance then falls to zero.
        Game.Gems = 300;
        Assert.True(Buy(PrestigeShopProductType.TierUnlock, 0));
        Assert.Equal(0, Game.Gems);
        Assert.Equal(Enumerable.Range(14, 7), unlocked);

        Game.Gems = 1e9;
        Assert.True(Buy(PrestigeShopProductType.TierUnlock, 1));
        Assert.True(Buy(PrestigeShopProductType.TierUnlock, 2));
        Assert.All(Game.Producers, p => Assert.False(p.Locked));

        double gems = Game.Gems;
        // All three unlocks are used up, so both the direct call and a repeat purchase of the last
        // level return false, and the balance stays as it was.
        Assert.False(Game.UnlockNewTier());
        Assert.False(Buy(PrestigeShopProductType.TierUnlock, 2));
        Assert.Equal(gems, Game.Gems);
        Assert.Equal(3, Game._lastUnlockedProducerGroup);
    }

    [Fact]
    public void Auto_click_levels_shorten_the_interval_three_times_whichever_level_is_bought()
    {
        Game.Gems = 10_000;
        // The effect follows the number of levels bought, not which one: buying level 2 first
        // still gives the first step, an interval of 50, while the flag marks level 2 itself.
        Assert.True(Buy(PrestigeShopProductType.AutoClickUpgrade, 2));
        Assert.Equal(50L, Game.AutoClickUpgrade.Interval);
        Assert.Equal([false, false, true], Game.PurchasedPrestigeShopProducts[PrestigeShopProductType.AutoClickUpgrade]);
        Assert.True(Buy(PrestigeShopProductType.AutoClickUpgrade, 0));
        Assert.True(Buy(PrestigeShopProductType.AutoClickUpgrade, 1));

        Assert.Equal(30L, Game.AutoClickUpgrade.Interval);
        Assert.False(Game.ReduceAutoClicksInterval());
        // The three levels cost 2,004 gems together, and the refused fourth reduction costs
        // nothing.
        Assert.Equal(10_000 - 2_004, Game.Gems);
    }

    /// <summary>
    /// Each balance falls just short of the price, for example 299.5 against 300 for the tier
    /// unlock, so a rounded comparison would let a purchase through.
    /// </summary>
    [Theory]
    [InlineData(PrestigeShopProductType.GlobalMultUpgrade, 0, 9.5)]
    [InlineData(PrestigeShopProductType.PrestigeMultUpgrade, 0, 4)]
    [InlineData(PrestigeShopProductType.TierUnlock, 0, 299.5)]
    public void Refused_purchases_take_no_gems_and_mark_nothing(PrestigeShopProductType product, int level, double gems)
    {
        Game.Gems = gems;
        Assert.False(Buy(product, level));
        Assert.Equal(gems, Game.Gems);
        Assert.DoesNotContain(true, Game.PurchasedPrestigeShopProducts[product]);
        Assert.Empty(_fixture.Currency(LocalAnalyticsService.EventSpendVirtualCurrency, "gems"));
    }

    [Fact]
    public void Global_boost_levels_double_the_multiplier_through_resets_and_reloads()
    {
        Game.Gems = 30;
        // Level 1 is bought before level 0 to show that the levels need no order. Each doubles the
        // multiplier: 1 × 2 × 2 = 4.
        Assert.True(Buy(PrestigeShopProductType.GlobalMultUpgrade, 1));
        Assert.True(Buy(PrestigeShopProductType.GlobalMultUpgrade, 0));
        Assert.Equal(4, Game.Prestige.Multiplier);

        // 9e12 gold of a finished run adds 1 to the step before the boost doubles it twice.
        Game.AddGold(9e12);
        Assert.Equal(8, Game.Prestige.NextMultiplier, 9);
        // The reset turns the previewed NextMultiplier into the actual one.
        Game.PerformPrestigeReset();
        Assert.Equal(8, Game.Prestige.Multiplier, 9);

        // The save is written before the restart, so the new game has the boosted state to load.
        GameData.Dump();
        _fixture.Restart();
        Assert.Equal(8, _fixture.Game.Prestige.Multiplier, 9);
    }

    [Fact]
    public void Royal_charters_are_sealed_one_a_day_at_rising_prices_and_keep_multiplying_through_resets_and_reloads()
    {
        var shop = Game.prestigeShop;
        double first = PrestigeShop.CharterFirstPrice, factor = PrestigeUpgrade.CharterFactor;
        Game.Gems = first;
        Assert.True(shop.BuyCharter());
        Assert.Equal(factor, Game.Prestige.Multiplier, 9);

        // The same day refuses the next one and takes nothing; the first second of the next day sells it.
        double second = first * PrestigeShop.CharterPriceFactor;
        Game.Gems = second;
        // The limit follows the calendar day, so the wait ends at the next midnight and can be
        // shorter than 24 hours.
        var nextDay = new DateTime(_fixture.Clock.NowTicks).Date.AddDays(1);
        _fixture.Clock.NowTicks = nextDay.Ticks - TimeSpan.TicksPerSecond;
        Assert.Equal(TimeSpan.FromSeconds(1), PrestigeShop.CharterWait(Game.Prestige, _fixture.Clock.NowTicks));
        Assert.False(shop.BuyCharter());
        Assert.Equal(second, Game.Gems);
        _fixture.Clock.NowTicks = nextDay.Ticks;
        Assert.True(shop.BuyCharter());
        Assert.Equal(0, Game.Gems, 9);
        Assert.Equal(factor * factor, Game.Prestige.Multiplier, 9);

        // A new day with too few gems for the third: refused, nothing changes.
        _fixture.Clock.NowTicks = nextDay.AddDays(1).Ticks;
        Assert.False(shop.BuyCharter());
        Assert.Equal(2, Game.Prestige._chartersSealed);
        // Only the two sealed charters are logged. The prices are rounded to nine decimals so that
        // floating-point residue does not break the exact comparison.
        Assert.Equal([(first, "RoyalCharter"), (first * PrestigeShop.CharterPriceFactor, "RoyalCharter")],
            _fixture.Currency(LocalAnalyticsService.EventSpendVirtualCurrency, "gems").Select(e => (Math.Round(e.Item1, 9), e.Item2)));

        // 9e12 gold of a finished run adds 1 to the step before the charters multiply it.
        Game.AddGold(9e12);
        Game.PerformPrestigeReset();
        Assert.Equal(2 * factor * factor, Game.Prestige.Multiplier, 9);
        GameData.Dump();
        _fixture.Restart();
        Assert.Equal(2 * factor * factor, _fixture.Game.Prestige.Multiplier, 9);
        // The refused attempt on this day must not have started a new wait.
        Assert.Equal(TimeSpan.Zero, PrestigeShop.CharterWait(_fixture.Game.Prestige, nextDay.AddDays(1).Ticks));
    }

    [Fact]
    public void Purchases_apply_their_effects_and_log_the_product_name()
    {
        Game.Gems = 1000;
        Assert.True(Buy(PrestigeShopProductType.PrestigeMultUpgrade, 0));
        Assert.True(Buy(PrestigeShopProductType.ProducersUpgrade, 0));
        Assert.True(Buy(PrestigeShopProductType.StarsUpgrade, 0));
        Assert.True(Buy(PrestigeShopProductType.MatConvUpgrade, 0));

        // One step of each product: the multiplier goes from 1 to 2 and the ticks to produce from
        // 10 to 9.
        Assert.Equal(2, Game.Prestige.Multiplier);
        Assert.Equal(9, Game.TicksToProduce);
        Assert.Equal(1, Game.reborn.astronomy._prestigeLevel);
        Assert.All(Game.reborn.warehouse.Converters, c => Assert.Equal(1, c._prestigeLevel));
        // Spends are logged in purchase order, with the enum member's name as the source.
        Assert.Equal([(5.0, "PrestigeMultUpgrade"), (1.0, "ProducersUpgrade"), (1.0, "StarsUpgrade"), (10.0, "MatConvUpgrade")],
            _fixture.Currency(LocalAnalyticsService.EventSpendVirtualCurrency, "gems"));
    }
}
