namespace Tolvane.Game;

/// <summary>
/// A sensible greedy player for balance runs. Chapter one: buys whatever pays its price back soonest
/// (time to afford it plus price over the gold per tick it adds; a producer-making producer counts the
/// producers it makes over a horizon), buys the cheapest material producer when the best buy waits for
/// material, and prestiges once the pending gems at least double the gems made so far. Gems go to the
/// prestige shop, cheapest level first. Chapter two: collects stars when due, opens skills and sources,
/// builds houses and spreads the peasants over the skills.
/// </summary>
public sealed class GreedyPlayer(Game game)
{
    /// <summary>The share of the gold at hand a converter level may cost.</summary>
    private const double ConverterShareOfGold = 0.05;

    /// <summary>A run is not reset before this many ticks, however many gems wait.</summary>
    private const long MinRunTicks = 20 * 60;

    private static readonly PrestigeShopProductType[] ShopOrder =
    [
        PrestigeShopProductType.ProducersUpgrade, PrestigeShopProductType.AutoClickUpgrade, PrestigeShopProductType.PrestigeMultUpgrade,
        PrestigeShopProductType.StarsUpgrade, PrestigeShopProductType.MatConvUpgrade, PrestigeShopProductType.TierUnlock,
    ];

    /// <summary>Taps a second while active; the click value counts toward the gold rate.</summary>
    public double TapsPerSecond { get; set; } = 4;

    /// <summary>Names and seconds of things the player did for the first time (set by the caller's clock).</summary>
    public Action<string>? Milestone { get; set; }

    /// <summary>Called after each prestige reset with the multiplier the run had before it.</summary>
    public Action<double>? Prestiged { get; set; }

    /// <summary>Rounds after which the choice is weighed again even while the awaited purchase is not affordable.</summary>
    private const int RethinkEveryRounds = 12;

    // The purchase the last weighing chose and could not pay yet; until it is affordable (or a while has
    // passed, or a reset changed everything) nothing else would be chosen, so the rounds skip the weighing.
    private (double Gold, double Mat)? _awaited;
    private int _roundsWaited;

    private Tolvane.Game.Reborn R => game.reborn;

    private ArmyPlayer? _army;

    /// <summary>One round of decisions; buys until nothing more is worth buying now.</summary>
    public void Decide()
    {
        if (ShouldPrestige())
        {
            double before = game.Prestige.Multiplier;
            game.PerformPrestigeReset();
            Milestone?.Invoke("prestige");
            Prestiged?.Invoke(before);
            _awaited = null;
        }
        SpendGems();
        if (!StillAwaiting())
        {
            _awaited = null;
            _roundsWaited = 0;
            for (int i = 0; i < 200 && BuyBest(); i++) { }
        }
        PlayChapterTwo();
        (_army ??= new ArmyPlayer(game, name => Milestone?.Invoke(name))).Decide();
    }

    /// <summary>The awaited purchase is still not affordable, and it is not yet time to weigh the choice again.</summary>
    private bool StillAwaiting() =>
        _awaited is { } awaited && (game.Gold < awaited.Gold || game.Mat < awaited.Mat) && ++_roundsWaited < RethinkEveryRounds;

    private bool ShouldPrestige()
    {
        var p = game.Prestige;
        double made = p._gemsCreatedWithGold + p._gemsCreatedWithMat;
        return game._totalTicksMade >= MinRunTicks && p.PendingGems >= Math.Max(1, made);
    }

    private void SpendGems()
    {
        var shop = game.prestigeShop;
        bool bought = true;
        while (bought)
        {
            bought = false;
            foreach (var product in ShopOrder)
            {
                var owned = game.PurchasedPrestigeShopProducts[product];
                int level = Array.IndexOf(owned, false);
                if (level < 0 || shop.Prices[product][level] > game.Gems) continue;
                if (shop.Buy(product, level))
                {
                    Milestone?.Invoke($"shop {product} {level + 1}");
                    bought = true;
                }
            }
        }
    }

    private bool BuyBest()
    {
        double goldRate = Math.Max(1e-9, game.CalculatedGoldPerTick + TapsPerSecond * game.ClickGold);
        var materials = game.Producers.Where(p => !p.Locked && p.Product == ProductType.Material).ToList();
        double matRate = materials.Count == 0 ? 1e-9 : Math.Max(
            materials.Where(p => p.OwnedTotal >= 1).Sum(p => p.MultipliedIncome * p.OwnedTotal), materials.Min(p => p.MultipliedIncome));

        (double Score, double Gold, double Mat, Action Buy)? best = null;
        void Consider(double gold, double mat, double gain, Action buy)
        {
            if (!(gain > 0) || !double.IsFinite(gold) || !double.IsFinite(mat)) return;
            double wait = Math.Max(Math.Max(0, gold - game.Gold) / goldRate, Math.Max(0, mat - game.Mat) / matRate);
            double score = wait + gold / gain;
            if (best == null || score < best.Value.Score) best = (score, gold, mat, buy);
        }

        foreach (var p in game.Producers)
            if (!p.Locked) Consider(p.GoldPrice, p.MatPrice, PurchaseValue.GoldGain(game, p), () => p.Buy(1));
        foreach (var u in game.TierUpgrades) Consider(u.GoldPrice, u.MatPrice, PurchaseValue.TierGain(game, u), u.Buy);
        var click = game.ClickUpgrade;
        Consider(click.GoldPrice, click.MatPrice, TapsPerSecond * click.x * game.CalculatedGoldPerTick, click.Buy);
        var auto = game.AutoClickUpgrade;
        if (auto.Interval > 0) Consider(auto.GoldPrice, auto.MatPrice, game.ClickGold / auto.Interval, auto.Buy);

        if (best is { } waiting && game.Mat < waiting.Mat && materials.Count > 0)
        {
            var cheapest = materials.MinBy(p => p.GoldPrice / p.MultipliedIncome)!;
            best = (0, cheapest.GoldPrice, cheapest.MatPrice, () => cheapest.Buy(1));
        }
        if (best is not { } choice) return false;
        if (game.Gold < choice.Gold || game.Mat < choice.Mat)
        {
            _awaited = (choice.Gold, choice.Mat);
            return false;
        }
        choice.Buy();
        return true;
    }

    private void PlayChapterTwo()
    {
        var r = R;
        if (r.astronomy.TimeRemaining <= TimeSpan.Zero && r.astronomy.Collect()) Milestone?.Invoke("stars collected");
        foreach (var skill in r.Skills)
        {
            if (skill.locked && r.astronomy.Consume(skill.starsPrice, "lock_screen"))
            {
                skill.Unlock();
                Milestone?.Invoke("skill " + skill.key);
            }
            if (skill.locked) continue;
            var next = Array.Find(skill.producers, s => s.level == 0);
            if (next != null && (next.index == 0 || skill.producers[next.index - 1].level > 0) && next.IsRequirementsComplete() && next.Unlock())
                Milestone?.Invoke("source " + next.key);
        }
        // A converter level is bought when its item's stock feeds the next level's cycle and the price is
        // a small share of the gold at hand: converted material then grows with chapter two's stock.
        foreach (var converter in r.warehouse.Converters)
        {
            double stock = r.warehouse.items[converter.consumedItem].amount;
            if (converter.level < converter.levelMax && stock >= converter.NextMult * converter.rawMatConsumed
                && converter.price <= game.Gold * ConverterShareOfGold && converter.BuyUpgrade())
                Milestone?.Invoke($"converter {converter.consumedItem} {converter.level}");
        }
        foreach (var house in r.houses.Where(h => h.IsRequirementsComplete()).Take(1))
            if (house.LevelUp()) Milestone?.Invoke($"house {house.key} {house.level}");
        while (r.peasantsProducer.unemployeed > 0)
        {
            var open = r.Skills.Where(s => !s.locked).ToList();
            if (open.Count == 0) break;
            open.MinBy(s => s.workers)!.AssignWorker(1);
        }
    }
}
