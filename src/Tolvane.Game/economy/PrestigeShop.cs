namespace Tolvane.Game.Economy;

/// <summary>Permanent boosts sold for gems, each in a fixed number of levels at their own prices.</summary>
public class PrestigeShop
{
    /// <summary>Gem price of each level, by product; this order is also the order of the saved purchase flags.</summary>
    public readonly Dictionary<PrestigeShopProductType, double[]> Prices = new()
    {
        [PrestigeShopProductType.TierUnlock] = [.. BaseValues.GroupUnlockPrices],
        [PrestigeShopProductType.GlobalMultUpgrade] = [10, 20, 100, 10_000, 100_000, 10_000_000],
        [PrestigeShopProductType.AutoClickUpgrade] = [1, 3, 2_000],
        [PrestigeShopProductType.ProducersUpgrade] = [1, 2, 10, 100, 1_000, 10_000],
        [PrestigeShopProductType.StarsUpgrade] = [1, 3, 50, 100, 1_000, 10_000],
        [PrestigeShopProductType.MatConvUpgrade] = [10, 100, 10_000],
        [PrestigeShopProductType.PrestigeMultUpgrade] = [5, 10, 20, 40, 60, 100],
    };

    /// <summary>
    /// Gems of the first royal charter; each further one costs <see cref="CharterPriceFactor"/> times the one
    /// before. Charters are sold again and again, but one a calendar day: gems alone cannot pace a long game,
    /// since a run's gold grows with a power of the multiplier that no content holds at exactly the cube the
    /// gem and multiplier roots ask for, so each run would need a little more (or less) time than the last.
    /// A daily charter ties part of the growth to time, and the run a worthwhile reset needs settles at a
    /// steady length whatever that power is.
    /// </summary>
    public const double CharterFirstPrice = 1;

    public const double CharterPriceFactor = 1.3;

    /// <summary>Gems of the next royal charter.</summary>
    public static double CharterPrice(PrestigeUpgrade prestige) =>
        Mathp.Fit(CharterFirstPrice * Math.Pow(CharterPriceFactor, prestige._chartersSealed));

    /// <summary>
    /// Time from <paramref name="nowTicks"/> until the next charter can be sealed: one a day, from the start of
    /// the local day after the last one (zero or less once it can; a clock set back before the last one does
    /// not hold it back).
    /// </summary>
    public static TimeSpan CharterWait(PrestigeUpgrade prestige, long nowTicks)
    {
        if (prestige._chartersSealed == 0 || nowTicks < prestige._lastCharterTicks) return TimeSpan.Zero;
        long nextDay = (new DateTime(prestige._lastCharterTicks).Date + TimeSpan.FromDays(1)).Ticks;
        return new TimeSpan(nextDay - nowTicks);
    }

    /// <summary>
    /// Seals the next royal charter: false, with nothing changed, while today's is sealed already or the gems
    /// fall short.
    /// </summary>
    public bool BuyCharter()
    {
        var game = Game.Instance;
        long now = Time.NowTicks;
        if (CharterWait(game.Prestige, now) > TimeSpan.Zero) return false;
        if (!game.TakeGems(CharterPrice(game.Prestige), "RoyalCharter")) return false;
        game.Prestige.SealCharter(now);
        return true;
    }

    /// <summary>Buys a level: false, with nothing changed, when the gems fall short or the effect cannot apply.</summary>
    public bool Buy(PrestigeShopProductType product, int level)
    {
        var game = Game.Instance;
        double[] prices = Prices[product];
        if (level < 0 || level >= prices.Length) return false;
        double price = prices[level];
        if (!Mathp.Pays(game.Gems, price)) return false;
        if (!ApplyEffect(game, product)) return false;
        game.TakeGems(price, product.ToString());
        game.PurchasedPrestigeShopProducts[product][level] = true;
        return true;
    }

    private static bool ApplyEffect(Game game, PrestigeShopProductType product) => product switch
    {
        PrestigeShopProductType.TierUnlock => game.UnlockNewTier(),
        PrestigeShopProductType.AutoClickUpgrade => game.ReduceAutoClicksInterval(),
        PrestigeShopProductType.ProducersUpgrade => game.ReduceTicksRequirement(),
        PrestigeShopProductType.StarsUpgrade => game.UnlockStarsUpgrade(),
        PrestigeShopProductType.MatConvUpgrade => game.UnlockMatConvUpgrade(),
        PrestigeShopProductType.PrestigeMultUpgrade => game.Prestige.UpgradeMult(),
        PrestigeShopProductType.GlobalMultUpgrade => game.Prestige.UpgradeGlobalBoost(),
        _ => false,
    };
}
