namespace Tolvane.Game.Beyond;

using Tolvane.Game.Economy;
using Tolvane.Game.Reborn;

/// <summary>
/// A sensible greedy player for balance runs. Chapter one: buys whatever pays its price back soonest
/// (time to afford it plus price over the gold per tick it adds; a producer-making producer counts the
/// producers it makes over a horizon), buys the cheapest material producer when the best buy waits for
/// material, and prestiges once the run's gold adds at least half the gems gold made so far. Gems go to the
/// prestige shop: the day's royal charter first, then the cheapest level of each product. A producer is
/// taken ten or a hundred at once when that costs at most a hundredth of the gold at hand. Chapter two:
/// collects stars when due, opens skills and sources, builds houses and spreads the peasants over the skills.
/// </summary>
public sealed class GreedyPlayer(Game game)
{
    /// <summary>The share of the gold at hand a converter level may cost.</summary>
    private const double ConverterShareOfGold = 0.05;

    /// <summary>The share of the gold (and material) at hand that a batch of units may cost.</summary>
    private const double BatchShare = 0.01;

    /// <summary>A run is not reset before this many ticks, however many gems wait.</summary>
    private const long MinRunTicks = 20 * 60;

    private static readonly PrestigeShopProductType[] ShopOrder =
    [
        PrestigeShopProductType.ProducersUpgrade, PrestigeShopProductType.AutoClickUpgrade, PrestigeShopProductType.PrestigeMultUpgrade,
        PrestigeShopProductType.GlobalMultUpgrade,
        PrestigeShopProductType.StarsUpgrade, PrestigeShopProductType.MatConvUpgrade, PrestigeShopProductType.TierUnlock,
    ];

    /// <summary>Taps a second while active; the click value counts toward the gold rate.</summary>
    public double TapsPerSecond { get; set; } = 4;

    /// <summary>Names and seconds of things the player did for the first time (set by the caller's clock).</summary>
    public Action<string>? Milestone { get; set; }

    /// <summary>Called after each prestige reset and the shop purchases of its gems, with the multiplier the run had before it.</summary>
    public Action<double>? Prestiged { get; set; }

    /// <summary>Rounds after which the choice is weighed again even while the awaited purchase is not affordable.</summary>
    private const int RethinkEveryRounds = 12;

    // The purchase the last weighing chose and could not pay yet; until it is affordable (or a while has
    // passed, or a reset changed everything) nothing else would be chosen, so the rounds skip the weighing.
    private (double Gold, double Mat)? _awaited;
    private int _roundsWaited;

    private Reborn R => game.reborn;

    private ArmyPlayer? _army;

    /// <summary>One round of decisions; buys until nothing more is worth buying now.</summary>
    public void Decide()
    {
        double? resetFrom = null;
        if (ShouldPrestige())
        {
            resetFrom = game.Prestige.Multiplier;
            game.PerformPrestigeReset();
            Milestone?.Invoke("prestige");
            _awaited = null;
        }
        SpendGems();
        // The reset is recorded with what its gems bought at once, so the next run's multiplier counts it all.
        if (resetFrom is { } before) Prestiged?.Invoke(before);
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

    private bool ShouldPrestige() => game._totalTicksMade >= MinRunTicks && PurchaseAdvice.GoodMomentToReset(game.Prestige);

    private void SpendGems()
    {
        var shop = game.prestigeShop;
        bool bought = true;
        while (bought)
        {
            bought = false;
            if (shop.BuyCharter())
            {
                Milestone?.Invoke($"shop RoyalCharter {game.Prestige._chartersSealed}");
                bought = true;
            }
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
        if (PurchaseAdvice.Best(game, TapsPerSecond) is not { } best) return false;
        var (item, option) = best;
        if (game.Mat < option.Mat)
        {
            // The best buy waits for material: more material comes first, from the cheapest source of it.
            var materials = game.Producers.Where(p => !p.Locked && p.Product == ProductType.Material).ToList();
            if (materials.Count > 0)
            {
                var cheapest = materials.MinBy(p => p.GoldPrice / p.MultipliedIncome)!;
                (item, option) = (cheapest, new PurchaseOption(cheapest.GoldPrice, cheapest.MatPrice, 0));
            }
        }
        if (game.Gold < option.Gold || game.Mat < option.Mat)
        {
            _awaited = (option.Gold, option.Mat);
            return false;
        }
        if (item is Producer producer) producer.Buy(BatchSize(producer));
        else ((Upgrade)item).Buy();
        return true;
    }

    /// <summary>
    /// Units of the best producer taken at once: ten (or a hundred) when that run costs at most a hundredth of
    /// the gold and material at hand, as a player with plenty presses the x10 or x100 button; otherwise one.
    /// </summary>
    private double BatchSize(Producer producer)
    {
        foreach (double n in (ReadOnlySpan<double>)[100, 10])
        {
            double f = Mathp.ExpSumFactor(n, producer.Scale);
            if (f * producer.GoldPrice <= game.Gold * BatchShare && f * producer.MatPrice <= game.Mat * BatchShare) return n;
        }
        return 1;
    }

    /// <summary>What this player would buy next (or wait for): the purchase that pays for itself soonest.</summary>
    public IViewTarget? NextPurchase() => PurchaseAdvice.Best(game, TapsPerSecond)?.Item;

    private static bool ArmyLacks(Reborn r, WarehouseItem item)
    {
        bool Lacks(ResourceRequirement[] lines, int level) =>
            lines.Any(l => l.reqType == ReqType.Item && l.item == item && !l.IsComplete(level));
        return r.castles.Any(c => c.level < Castle.LevelMax && c.PreviousReady && Lacks(c.requirements, c.level))
            || r.unitBuildings.Any(b => b.Reachable && b.level < b.LevelCap && Lacks(b.requirements, b.level));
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
        // Items that the army's next levels still lack are left to the army: their converter waits. Otherwise
        // a converter level is bought when its item's stock feeds the next level's cycle and the price is a
        // small share of the gold at hand: converted material then grows with chapter two's stock.
        foreach (var converter in r.warehouse.Converters)
        {
            converter.paused = ArmyLacks(r, converter.consumedItem);
            double stock = r.warehouse.items[converter.consumedItem].amount;
            if (!converter.paused && converter.level < converter.levelMax && stock >= converter.NextMult * converter.rawMatConsumed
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
