namespace Tolvane.Game.Economy;
/// <summary>Permanent boosts sold for gems, each in a fixed number of levels at their own prices.</summary>
public class PrestigeShop
{
    /// <summary>Gem price of each level, by product; this order is also the order of the saved purchase flags.</summary>
    public readonly Dictionary<PrestigeShopProductType, double[]> Prices = new()
    {
        [PrestigeShopProductType.TierUnlock] = [300, 100_000, 150_000_000],
        [PrestigeShopProductType.GlobalMultUpgrade] = [10, 20, 100, 10_000, 100_000, 1_000_000],
        [PrestigeShopProductType.AutoClickUpgrade] = [1, 3, 2_000],
        [PrestigeShopProductType.ProducersUpgrade] = [1, 2, 10, 100, 1_000, 10_000],
        [PrestigeShopProductType.StarsUpgrade] = [1, 3, 50, 100, 1_000, 10_000],
        [PrestigeShopProductType.MatConvUpgrade] = [10, 100, 10_000],
        [PrestigeShopProductType.PrestigeMultUpgrade] = [5, 10, 20, 40, 60, 100],
    };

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
