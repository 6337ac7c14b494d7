namespace Tolvane.Game.Beyond;

using Tolvane.Game.Economy;
using Tolvane.Game.Ui;

/// <summary>
/// What every chapter-one purchase is worth, the one valuation the balance player buys by and the
/// cards show the player: price, gold per second added, and so the time until it pays for itself.
/// </summary>
public static class PurchaseAdvice
{
    /// <summary>
    /// The income the waits are measured at: the producers' gold per tick (one tick a second) and the
    /// taps, and the material producers' output (at least the cheapest one's, so a first one is not forever away).
    /// </summary>
    public static IncomeRates Rates(Game game, double tapsPerSecond)
    {
        double gold = game.CalculatedGoldPerTick + tapsPerSecond * game.ClickGold;
        double made = 0, least = double.PositiveInfinity;
        foreach (var p in game.Producers)
        {
            if (p.Locked || p.Product != ProductType.Material) continue;
            if (p.OwnedTotal >= 1) made += p.MultipliedIncome * p.OwnedTotal;
            least = Math.Min(least, p.MultipliedIncome);
        }
        double mat = double.IsPositiveInfinity(least) ? IncomeRates.Least : Math.Max(made, least);
        return new IncomeRates(Math.Max(IncomeRates.Least, gold), Math.Max(IncomeRates.Least, mat));
    }

    /// <summary>A producer bought at the buy amount: the totals of <paramref name="price"/> and the gain of its units.</summary>
    public static PurchaseOption Producer(Game game, Producer p, ProducerPrice price) =>
        new(price.Gold, price.Mat, PurchaseValue.GoldGain(game, p) * price.Count);

    /// <summary>The next level of an upgrade; the click upgrade earns only through taps.</summary>
    public static PurchaseOption Upgrade(Game game, Upgrade u, double tapsPerSecond) => u switch
    {
        TierUpgrade tier => new(u.GoldPrice, u.MatPrice, PurchaseValue.TierGain(game, tier)),
        ClickUpgrade click => new(u.GoldPrice, u.MatPrice, tapsPerSecond * click.x * game.CalculatedGoldPerTick),
        AutoClickUpgrade auto when auto.Interval > 0 => new(u.GoldPrice, u.MatPrice, game.ClickGold / auto.Interval),
        _ => new(u.GoldPrice, u.MatPrice, 0),
    };

    /// <summary>Every open producer (one unit) and every upgrade, with what it is worth now.</summary>
    public static IEnumerable<(IViewTarget Item, PurchaseOption Option)> All(Game game, double tapsPerSecond)
    {
        foreach (var p in game.Producers)
            if (!p.Locked) yield return (p, Producer(game, p, new ProducerPrice(1, p.GoldPrice, p.MatPrice)));
        foreach (var u in game.TierUpgrades) yield return (u, Upgrade(game, u, tapsPerSecond));
        yield return (game.ClickUpgrade, Upgrade(game, game.ClickUpgrade, tapsPerSecond));
        yield return (game.AutoClickUpgrade, Upgrade(game, game.AutoClickUpgrade, tapsPerSecond));
    }

    /// <summary>The purchase that pays for itself soonest counted from now, or null when none adds gold.</summary>
    public static (IViewTarget Item, PurchaseOption Option)? Best(Game game, double tapsPerSecond)
    {
        var rates = Rates(game, tapsPerSecond);
        (IViewTarget Item, PurchaseOption Option)? best = null;
        double bestScore = double.PositiveInfinity;
        foreach (var candidate in All(game, tapsPerSecond))
        {
            if (!candidate.Option.Valued) continue;
            double score = candidate.Option.Score(game.Gold, game.Mat, rates);
            if (best == null || score < bestScore) (best, bestScore) = (candidate, score);
        }
        return best;
    }

    /// <summary>
    /// A reset now is a good moment once the run's gold adds at least half the gems that gold has made so far
    /// (and one at least): the multiplier, a cube root of all gold as those gems are, then grows by about half.
    /// Gems from material raise no multiplier, so they do not count here. Waiting for more makes each reset
    /// bigger but rarer; with the shop's daily charters driving income, the long-run pace hardly depends on
    /// where between half and double the line is drawn, and a reset every day or two keeps each step moderate.
    /// </summary>
    public static bool GoodMomentToReset(PrestigeUpgrade p) =>
        p._goldPendingGems >= Math.Max(1, ResetShareOfGemsMade * p._gemsCreatedWithGold);

    /// <summary>The share of the gems made from gold so far that a reset worth taking adds from its gold.</summary>
    public const double ResetShareOfGemsMade = 0.5;
}
