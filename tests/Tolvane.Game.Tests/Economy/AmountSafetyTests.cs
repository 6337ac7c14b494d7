/*
 * Drives the economy with amounts that ordinary play would not produce and checks the purchases,
 * earnings, saved values and "max" buying that follow. Most tests set fields of a running game
 * directly, going round its own entry points, then call the method under test and compare balances
 * and counts. Tests of saved values also go through Reload, which writes the game out and has the
 * next access read it back. The last tests compare the count that "max" chooses with the geometric
 * price sum from Mathp.
 */
namespace Tolvane.Game.Tests.Economy;

using Tolvane.Game.Economy;
using Tolvane.Game.Session;

/// <summary>Amounts that are no number, infinite, negative or huge never make a purchase free nor stop the game.</summary>
public class AmountSafetyTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so every data row starts with
    /// its own folder and a new game.
    /// </summary>
    private readonly EconomyFixture _fixture = new();

    public void Dispose() => _fixture.Dispose();

    /// <summary>
    /// Each row is balance, price and whether the purchase goes through. Both amounts must be
    /// finite, the price must not be negative, and the balance must reach it: 100 pays 100 but not
    /// 100.00001, and a price of -1 is refused although 100 is more. The last row shows that size
    /// alone is no reason to refuse.
    /// </summary>
    public static TheoryData<double, double, bool> Balances => new()
    {
        { 100, 100, true },
        { 100, 100.00001, false },
        { double.NaN, 1, false },
        { double.PositiveInfinity, 1, false },
        { double.NegativeInfinity, 0, false },
        { 1e300, double.PositiveInfinity, false },
        { 1e300, double.NaN, false },
        { 100, -1, false },
        { double.MaxValue, 1e308, true },
    };

    [Theory]
    [MemberData(nameof(Balances))]
    public void Every_purchase_needs_a_finite_balance_of_at_least_a_finite_price(double balance, double price, bool pays)
    {
        var game = _fixture.Game;
        game.Gold = balance;
        Assert.Equal(pays, game.TakeCurrencies(price, 0, "buyer"));
        // A refused purchase leaves the balance untouched. This holds for the NaN row too, because
        // Assert.Equal treats NaN as equal to NaN.
        Assert.Equal(pays ? balance - price : balance, game.Gold);

        game.Gems = balance;
        Assert.Equal(pays, game.TakeGems(price, "buyer"));

        // A producer and an upgrade priced at the amount buy only when it pays.
        game.Gold = balance;
        // The balance is set again before each purchase because the one before may have spent it.
        // The price is overwritten on the object itself, so Buy meets the row's amount instead of
        // the content's price.
        var producer = game.Producers[0];
        producer.GoldPrice = price;
        producer.Buy(1);
        Assert.Equal(pays ? 1 : 0, producer.OwnedBought);
        game.Gold = balance;
        game.ClickUpgrade.GoldPrice = price;
        game.ClickUpgrade.Buy();
        Assert.Equal(pays ? 1 : 0, game.ClickUpgrade.Owned);
    }

    [Fact]
    public void A_prestige_shop_level_is_never_free_for_a_gem_balance_that_is_no_number()
    {
        var game = _fixture.Game;
        foreach (double gems in new[] { double.NaN, double.PositiveInfinity })
        {
            game.Gems = gems;
            Assert.False(game.prestigeShop.Buy(PrestigeShopProductType.ProducersUpgrade, 0));
        }
        // Still the starting value, so the refused level had no effect on production either.
        Assert.Equal(10, game.TicksToProduce);
    }

    /// <summary>
    /// Exact equality shows that the NaN and negative calls changed nothing: after 5, NaN and -3
    /// the gold is 5, not 2.
    /// </summary>
    [Fact]
    public void Earnings_that_are_no_number_or_negative_add_nothing_and_balances_stay_finite()
    {
        var game = _fixture.Game;
        game.AddGold(5);
        game.AddGold(double.NaN);
        game.AddGold(-3);
        game.AddMat(double.NaN);
        game.AddGems(double.NaN);
        Assert.Equal((5.0, 0.0, 0.0), (game.Gold, game.Mat, game.Gems));

        // 5 + double.MaxValue rounds to double.MaxValue, so the exact comparison below is right.
        // The totals that follow earnings must stay finite as well, since the next multiplier is
        // checked along with them.
        game.AddGold(double.PositiveInfinity);
        game.AddGold(double.MaxValue);
        Assert.Equal(double.MaxValue, game.Gold);
        Assert.True(double.IsFinite(game.overallStatistics.GoldEarned) && double.IsFinite(game.Prestige._goldCollected));
        Assert.True(double.IsFinite(game.Prestige.NextMultiplier));
    }

    /// <summary>
    /// Zero itself is refused, so the accepted range starts just above it. The second call with
    /// 0.25 shows that a refused value does not keep a later good one from being taken.
    /// </summary>
    [Theory]
    [InlineData(float.NaN)]
    [InlineData(0f)]
    [InlineData(-0.5f)]
    [InlineData(20f)]
    [InlineData(float.PositiveInfinity)]
    public void A_tick_delay_outside_zero_to_one_second_is_one_second(float delay)
    {
        var game = _fixture.Game;
        game.SetTickDelay(delay);
        Assert.Equal(1f, game.TickDelay);
        game.SetTickDelay(0.25f);
        Assert.Equal(0.25f, game.TickDelay);
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(-2)]
    [InlineData(double.NaN)]
    [InlineData(double.PositiveInfinity)]
    public void A_saved_clock_tower_count_out_of_range_loads_as_a_count_that_keeps_the_tick(double count)
    {
        // Index 28 is group 4, tier 0 (4 × 7 + 0), the Speed producer, whose count bears on the
        // tick delay. Both counts are set so that neither can correct the other on loading.
        var game = _fixture.Game;
        game.Producers[28].OwnedTotal = count;
        game.Producers[28].OwnedBought = count;
        Reload();

        var loaded = _fixture.Game;
        // float.Epsilon is the smallest positive float, so a delay of zero fails here.
        Assert.InRange(loaded.TickDelay, float.Epsilon, 1f);
        double owned = loaded.Producers[28].OwnedTotal;
        Assert.True(owned >= 0 && double.IsFinite(owned), $"clock towers {owned}");
    }

    [Fact]
    public void Saved_levels_and_counts_out_of_range_load_within_the_ranges_play_reaches()
    {
        // The fields are written directly, so the save really holds these values and the limits
        // have to be applied on loading.
        var game = _fixture.Game;
        game.AutoClickUpgrade.PrestigeUpgradeLevel = 9;
        game.AutoClickUpgrade.Owned = 2;
        game.ClickUpgrade.Owned = -4;
        game.TierUpgrades[3].Owned = int.MaxValue;
        game.Producers[0].OwnedTotal = double.NaN;
        game.Producers[1].OwnedBought = -7;
        game.Prestige._multLevel = 99;
        game.Prestige._chartersSealed = -5;
        game.Prestige._lastCharterTicks = long.MaxValue;
        game.Prestige._goldConsumed = double.NaN;
        game.TicksToProduce = -3;
        game._lastUnlockedProducerGroup = 17;
        game.Gold = double.NaN;
        game.Mat = -5;
        Reload();

        var loaded = _fixture.Game;
        // The stored upgrade level 9 comes back as 3, and the interval of 30 belongs to that
        // level. Negative and NaN counts come back as 0.
        Assert.Equal(30, loaded.AutoClickUpgrade.Interval);
        Assert.Equal((3, 0), (loaded.AutoClickUpgrade.PrestigeUpgradeLevel, loaded.ClickUpgrade.Owned));
        Assert.True(double.IsFinite(loaded.TierUpgrades[3].GoldPrice), "the tier upgrade's level has a finite price");
        Assert.Equal((0.0, 0.0), (loaded.Producers[0].OwnedTotal, loaded.Producers[1].OwnedBought));
        Assert.Equal((1, 3), (loaded.TicksToProduce, loaded._lastUnlockedProducerGroup));
        Assert.Equal((0.0, 0.0), (loaded.Gold, loaded.Mat));
        Assert.True(double.IsFinite(loaded.Prestige.Multiplier) && loaded.Prestige.Multiplier >= 10);
        Assert.Equal(0, loaded.Prestige._chartersSealed);
        // The sealed count is back at 0, so the first price applies and the gems are exactly
        // enough. Only the stored time could still refuse the charter.
        loaded.Gems = PrestigeShop.CharterFirstPrice;
        Assert.True(loaded.prestigeShop.BuyCharter(), "a charter time the calendar cannot hold does not lock the charters");

        // The automatic click still fires on its interval.
        for (int i = 0; i < 30; i++) loaded.PerformTick();
        // Thirty ticks hold one firing at an interval of 30, and that firing counts two clicks
        // because Owned is 2.
        Assert.Equal(2, loaded.overallStatistics.AutoClicksMade);
    }

    [Fact]
    public void Max_buys_exactly_the_largest_count_an_exact_budget_pays_for()
    {
        // Every producer of the content, at every run length up to 400: the budget is the run's own total.
        var game = _fixture.Game;
        // Mismatches are collected, so that one failure lists every producer and run length that
        // is off.
        var misses = new List<string>();
        foreach (var producer in game.Producers)
        {
            for (int n = 1; n <= 400; n++)
            {
                // The factor is the sum 1 + s + s² + … over n terms, so factor times price is the
                // cost of n units in a row. AffordableCount has to invert that sum; a rounding
                // error there would show as n - 1 or n + 1.
                double f = Mathp.ExpSumFactor(n, producer.Scale);
                double gold = producer.GoldPrice > 0 ? f * producer.GoldPrice : 0;
                double mat = producer.MatPrice > 0 ? f * producer.MatPrice : 0;
                // Costs grow with n, so once one overflows the longer runs of this producer have
                // no finite budget either.
                if (!double.IsFinite(gold) || !double.IsFinite(mat)) break;
                double count = producer.AffordableCount(gold, mat);
                if (count != n) misses.Add($"{producer.Title} x{n}: {count}");
            }
        }
        Assert.Empty(misses);
    }

    [Theory]
    [InlineData(1e300)]
    [InlineData(double.MaxValue)]
    public void Max_with_a_huge_balance_buys_the_largest_paid_run_and_leaves_a_finite_balance(double gold)
    {
        var game = _fixture.Game;
        var producer = game.Producers[0];
        game.Gold = gold;
        // -1 asks for as many as the balance pays for.
        producer.Buy(-1);

        // The run started from zero owned, so the check for one more unit uses the table's base
        // price and a sum over n + 1 terms.
        double n = producer.OwnedBought;
        Assert.True(n > 1000, $"bought {n}");
        Assert.True(double.IsFinite(game.Gold) && game.Gold >= 0);
        // One more unit would not have been paid for.
        Assert.False(Mathp.Pays(gold, BaseValues.Producers[0].GoldPrice * Mathp.ExpSumFactor(n + 1, producer.Scale)));
    }

    [Fact]
    public void Max_with_a_balance_that_is_no_number_buys_nothing()
    {
        var game = _fixture.Game;
        // Both balances can share one game because neither purchase may change the count.
        foreach (double gold in new[] { double.NaN, double.PositiveInfinity })
        {
            game.Gold = gold;
            game.Producers[0].Buy(-1);
            Assert.Equal(0, game.Producers[0].OwnedBought);
        }
    }

    /// <summary>
    /// Saves the changed game and ends the run; the next read of _fixture.Game loads the save. A
    /// reference taken before this call still points at the old game, so tests must fetch the game
    /// again.
    /// </summary>
    private void Reload()
    {
        GameData.Dump();
        _fixture.Restart();
    }
}
