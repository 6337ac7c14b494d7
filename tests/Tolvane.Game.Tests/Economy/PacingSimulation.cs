namespace Tolvane.Game.Tests.Economy;

using Tolvane.Game.Beyond;
using Tolvane.Game.Economy;

/// <summary>
/// A sensible attentive player, driven through the real game one second at a time: taps a few times
/// a second and buys whatever pays back soonest (time to afford plus time to earn its price back);
/// when that buy waits for material, buys the cheapest material instead. Records when the first
/// producer of each tier was bought and when the first gem from gold and from material was pending.
/// </summary>
internal sealed class PacingSimulation(Game game, int tapsPerSecond = 3)
{
    // How far ahead the player values producers that make producers.
    private const double Horizon = 1200;

    public double?[] FirstOfTier { get; } = new double?[Game.TiersCount];

    public double? FirstGoldGem { get; private set; }

    public double? FirstMaterialGem { get; private set; }

    public int Seconds { get; private set; }

    public void Run(int maxSeconds)
    {
        while (Seconds < maxSeconds && FirstGoldGem == null)
        {
            for (int i = 0; i < tapsPerSecond; i++) game.PerformClick();
            game.PerformTick();
            Seconds++;
            while (BuyBest()) { }
            if (game.Prestige._goldPendingGems >= 1) FirstGoldGem = Seconds;
            if (FirstMaterialGem == null && game.Prestige._matPendingGems >= 1) FirstMaterialGem = Seconds;
        }
    }

    private IEnumerable<Producer> Open => game.Producers.Where(p => !p.Locked);

    /// <summary>Buys the option with the best score when it is affordable now; false when the player waits.</summary>
    private bool BuyBest()
    {
        double goldRate = game.CalculatedGoldPerTick + tapsPerSecond * game.ClickGold;
        var materials = Open.Where(p => p.Product == ProductType.Material).ToList();
        // Material the player could start earning at once counts toward the wait.
        double matRate = Math.Max(materials.Where(p => p.OwnedTotal >= 1).Sum(p => p.MultipliedIncome * p.OwnedTotal),
            materials.Min(p => p.MultipliedIncome));
        (double Score, double Gold, double Mat, Action Buy)? best = null;
        void Consider(double gold, double mat, double gain, Action buy)
        {
            if (gain <= 0) return;
            double wait = Math.Max(Math.Max(0, gold - game.Gold) / goldRate, Math.Max(0, mat - game.Mat) / matRate);
            double score = wait + gold / gain;
            if (best == null || score < best.Value.Score) best = (score, gold, mat, buy);
        }

        foreach (var p in Open) Consider(p.GoldPrice, p.MatPrice, PurchaseValue.GoldGain(game, p, Horizon), () => p.Buy(1));
        for (int t = 0; t < Game.TiersCount; t++)
        {
            var u = game.TierUpgrades[t];
            Consider(u.GoldPrice, u.MatPrice, PurchaseValue.TierGain(game, u), u.Buy);
        }
        Consider(game.ClickUpgrade.GoldPrice, 0, tapsPerSecond * game.ClickUpgrade.x * game.CalculatedGoldPerTick, game.ClickUpgrade.Buy);

        if (best is { } waiting && game.Mat < waiting.Mat)
        {
            var cheapest = materials.OrderBy(p => p.GoldPrice / p.MultipliedIncome).First();
            best = (0, cheapest.GoldPrice, cheapest.MatPrice, () => cheapest.Buy(1));
        }
        if (best is not { } choice || game.Gold < choice.Gold || game.Mat < choice.Mat) return false;
        choice.Buy();
        for (int t = 0; t < Game.TiersCount; t++)
            if (FirstOfTier[t] == null && game.ProducerPurchasedAmount[t] > 0) FirstOfTier[t] = Seconds;
        return true;
    }
}
