namespace Tolvane.Game.Beyond;

using Tolvane.Game.Economy;

/// <summary>What a purchase adds to the gold income, as the simulated players value it.</summary>
public static class PurchaseValue
{
    /// <summary>Seconds ahead over which made producers are valued.</summary>
    public const double Horizon = 1200;

    /// <summary>
    /// The gold per tick one more of the producer adds; a producer-making producer counts what its
    /// made producers earn over <paramref name="horizon"/> seconds, a speed producer the gold that its
    /// shorter tick adds.
    /// </summary>
    public static double GoldGain(Game game, Producer p, double horizon = Horizon) => p.Product switch
    {
        ProductType.Gold => p.MultipliedIncome,
        ProductType.Producer when p.PrevProducerIndex >= 0 && p.PrevProducerIndex < game.Producers.Length =>
            p.MultipliedIncome * GoldGain(game, game.Producers[p.PrevProducerIndex], horizon) * horizon / (2 * game.ProductionPeriod(p)),
        ProductType.Speed => SpeedGain(game, p),
        _ => 0,
    };

    /// <summary>The gold per tick the next level of a tier upgrade adds to what its tier's producers earn or make.</summary>
    public static double TierGain(Game game, TierUpgrade u)
    {
        double bought = game.ProducerPurchasedAmount[u.Tier];
        if (bought == 0) return 0;
        double next = u.Scale * (u.Owned + 1) * bought + 1;
        double output = 0;
        foreach (var p in game.Producers)
            if (p.Tier == u.Tier && p.Product is ProductType.Gold or ProductType.Producer && p.OwnedTotal >= 1) output += GoldGain(game, p) * p.OwnedTotal;
        return output * (next / u.Multiplier - 1);
    }

    /// <summary>One more speed unit shortens the tick: the gold per tick that the faster ticks are worth.</summary>
    private static double SpeedGain(Game game, Producer p) =>
        game.CalculatedGoldPerTick * (game.TickDelayWith(p.OwnedTotal) / game.TickDelayWith(p.OwnedTotal + 1) - 1);
}
