namespace Tolvane.Game;

/// <summary>What a purchase adds to the gold income, as the simulated players value it.</summary>
public static class PurchaseValue
{
    /// <summary>
    /// The gold per tick one more of the producer adds; a producer-making producer counts what its
    /// made producers earn over <paramref name="horizon"/> seconds.
    /// </summary>
    public static double GoldGain(Game game, Producer p, double horizon) => p.Product switch
    {
        ProductType.Gold => p.MultipliedIncome,
        ProductType.Producer when p.PrevProducerIndex >= 0 && p.PrevProducerIndex < game.Producers.Length =>
            p.MultipliedIncome * GoldGain(game, game.Producers[p.PrevProducerIndex], horizon) * horizon / (2 * game.ProductionPeriod(p)),
        _ => 0,
    };

    /// <summary>The gold per tick the next level of a tier upgrade adds to its tier's gold producers.</summary>
    public static double TierGain(Game game, TierUpgrade u)
    {
        double bought = game.ProducerPurchasedAmount[u.Tier];
        if (bought == 0) return 0;
        double next = u.Scale * (u.Owned + 1) * bought + 1;
        double output = game.Producers.Where(p => p.Tier == u.Tier && p.Product == ProductType.Gold).Sum(p => p.MultipliedIncome * p.OwnedTotal);
        return output * (next / u.Multiplier - 1);
    }
}
