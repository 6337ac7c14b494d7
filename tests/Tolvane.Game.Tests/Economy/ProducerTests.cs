/*
 * Checks buying, producing and ticking in the game economy through exact numbers. A test takes the
 * game from the fixture, usually gives one producer round prices with Plain, sets balances
 * directly, then calls Buy or PerformTick and reads the results back from the producer, the game
 * and its statistics. The economy moves only when a test ticks it, so amounts can be predicted
 * tick by tick. Event handlers are attached before the action, since they record only what happens
 * afterwards.
 */
namespace Tolvane.Game.Tests.Economy;

using Tolvane.Game.Economy;
using Tolvane.Game.Extras;
using Tolvane.Game.Ui;

public class ProducerTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so every case, theory rows
    /// included, starts from its own fixture and disposes it at the end.
    /// </summary>
    private readonly EconomyFixture _fixture = new();

    public void Dispose() => _fixture.Dispose();

    /// <summary>
    /// Overwrites the price fields of an existing producer, so expected sums come from the numbers
    /// in the test and not from the game's balance data. A material price of 0 leaves gold as the
    /// only limit.
    /// </summary>
    private Producer Plain(int index = 0, double scale = 1.15, double goldPrice = 100, double matPrice = 0)
    {
        var producer = _fixture.Game.Producers[index];
        (producer.Scale, producer.GoldPrice, producer.MatPrice) = (scale, goldPrice, matPrice);
        return producer;
    }

    [Fact]
    public void Buying_as_many_as_affordable_prices_the_whole_run()
    {
        var game = _fixture.Game;
        var producer = Plain();
        game.Gold = 1000;
        int changed = 0;
        producer.StateChanged += () => changed++;

        // An amount of -1 means as many as the balance allows. Six units cost 100 * (1.15^6 - 1) /
        // 0.15 = 875.37, while seven would cost 1106.68, more than the 1000 held.
        producer.Buy(-1);

        Assert.Equal((6.0, 6.0, 1), (producer.OwnedBought, producer.OwnedTotal, changed));
        Assert.Equal(1000 - 100 * (Math.Pow(1.15, 6) - 1) / 0.15, game.Gold, 9);
        Assert.Equal(124.63, game.Gold, 2);
        // The next unit's price has grown once per unit bought: 100 * 1.15^6 = 231.31. The run
        // still raises StateChanged only once, as the count above shows.
        Assert.Equal(231.31, producer.GoldPrice, 2);
        Assert.Equal(6, game.ProducerPurchasedAmount[0]);
    }

    [Theory]
    [InlineData(10, 500, 0, 0)]   // ten units cost more than 500 gold
    [InlineData(-1, 99, 0, 0)]    // not even one unit
    [InlineData(-1, 1000, 50, 100)] // the material price limits to nothing
    public void Refused_purchases_change_nothing(double amount, double gold, double mat, double matPrice)
    {
        var game = _fixture.Game;
        var producer = Plain(matPrice: matPrice);
        (game.Gold, game.Mat) = (gold, mat);
        bool posted = false;
        game.CurrenciesChanged += (_, _) => posted = true;

        // A fixed amount is all or nothing: with 500 gold four units would fit at 499.34, yet
        // asking for ten (2030.37) buys none. In the last row gold would pay for six, but 50
        // material does not cover one unit at 100.
        producer.Buy(amount);

        Assert.Equal((0.0, gold, mat, false), (producer.OwnedTotal, game.Gold, game.Mat, posted));
        Assert.Equal(100, producer.GoldPrice);
        Assert.DoesNotContain(_fixture.Events(), e => e.Name == LocalAnalyticsService.EventLevelUp);
    }

    [Fact]
    public void Buying_the_largest_affordable_run_lands_exactly_on_the_balance()
    {
        // 100 + 200 + 400 = 700: the logarithm of exact sums may come out a hair low or high.
        var game = _fixture.Game;
        var producer = Plain(scale: 2, goldPrice: 100);
        game.Gold = 700;
        // The count solves 100 * (2^n - 1) = 700, so n = log2(8) = 3. A rounding error downwards
        // would buy two and leave 400; one upwards would overdraw the balance.
        producer.Buy(-1);
        Assert.Equal((3.0, 0.0), (producer.OwnedBought, game.Gold));
    }

    [Fact]
    public void Milestones_multiply_income_and_made_units_come_whole()
    {
        var game = _fixture.Game;
        var producer = Plain();
        (producer.OwnedTotal, producer.div, producer.divMult, producer.Income) = (25, 10, 2, 3);
        // 25 owned units hold two full steps of 10, which raise the income of 3 by a factor of 4.
        // The five units beyond the second step add nothing.
        Assert.Equal(12, producer.IncomeDivVal);

        // A tier-3 producer making tier-2 units: income 2.7 rounds down to 2, times 5 units.
        var maker = game.Producers[3];
        (maker.Product, maker.Unit, maker.Income, maker.OwnedTotal) = (ProductType.Producer, 1, 2.7, 5);
        game.PerformTick();
        Assert.Equal(10, game.Producers[2].OwnedTotal);
        // Units made by production raise OwnedTotal but not the purchased count, which the tier
        // multipliers are based on.
        Assert.Equal(0, game.ProducerPurchasedAmount[2]);
    }

    [Fact]
    public void Slow_producers_yield_on_their_ticks_but_count_toward_the_rate_every_tick()
    {
        var game = _fixture.Game;
        var producer = Plain();
        (producer.Unit, producer.Income, producer.OwnedTotal) = (3, 1, 1);

        var gold = new List<double>();
        for (int i = 0; i < 6; i++)
        {
            game.PerformTick();
            gold.Add(game.Gold);
            // The rate is the full yield of 1 even on ticks that pay nothing; it is not spread out
            // to a third per tick.
            Assert.Equal(1, game.CalculatedGoldPerTick);
        }

        Assert.Equal([0.0, 0, 1, 1, 1, 2], gold);
        Assert.Equal("01.00", UI.Instance!.GoldIncomeText.Shown);
        Assert.Equal(1, game.overallStatistics.GoldPerTickMax);
    }

    [Fact]
    public void The_prestige_shop_shortens_long_production_periods()
    {
        var game = _fixture.Game;
        var producer = Plain();
        producer.Unit = 30;
        game.TicksToProduce = 4;
        // With this setting a period of 30 loses six ticks. A period of 3 is too short for such a
        // cut and ends at 1, so it still produces every tick.
        Assert.Equal(24, game.ProductionPeriod(producer));
        producer.Unit = 3;
        Assert.Equal(1, game.ProductionPeriod(producer));
    }

    [Fact]
    public void Material_average_covers_the_current_window_of_sixty_ticks()
    {
        var game = _fixture.Game;
        game.AddMat(6);
        var averages = new List<double>();
        for (int i = 0; i < 61; i++)
        {
            game.PerformTick();
            averages.Add(game.AvgMatIncome);
        }

        // The 6 material is divided by the ticks elapsed so far: 6 / 1 after the first tick and 6
        // / 60 = 0.1 after the sixtieth. On the sixty-first it no longer counts.
        Assert.Equal(6, averages[0]);
        Assert.Equal(0.1, averages[59], 12);
        Assert.Equal(0, averages[60]);
    }

    [Fact]
    public void Speed_producers_shorten_the_tick()
    {
        var game = _fixture.Game;
        Assert.Equal(1f, game.TickDelay);
        var clockTower = game.Producers[28];
        Assert.Equal(ProductType.Speed, clockTower.Product);
        // Balances this large keep the price of 100 units from refusing the purchase.
        game.Gold = game.Mat = double.MaxValue;

        clockTower.Buy(100);

        // The delay shrinks with the logarithm of the units owned plus one: 0.985^ln(101) is about
        // 0.933, so a hundred units save under seven percent. The factor is a float here as well,
        // because the comparison is exact.
        Assert.Equal((float)Math.Pow(0.985f, Math.Log(101)), game.TickDelay);
        Assert.True(game.TickDelay < 1);
    }

    [Fact]
    public void Automatic_clicks_fire_on_their_interval()
    {
        var game = _fixture.Game;
        game.AutoClickUpgrade.Owned = 3;
        // Stops one tick short of the 60-tick interval to show that nothing is paid early. The
        // next tick makes three clicks at once, one for each owned level, and counts them apart
        // from manual ones.
        for (int i = 0; i < 59; i++) game.PerformTick();
        Assert.Equal(0, game.Gold);
        game.PerformTick();
        Assert.Equal((3.0, 3.0), (game.Gold, game.overallStatistics.AutoClicksMade));
        Assert.Equal(0, game.overallStatistics.ManualClicksMade);
    }
}
