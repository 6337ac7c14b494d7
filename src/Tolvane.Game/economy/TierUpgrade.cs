/*
 * Turns the count of producers bought in a tier into the income multiplier that Producer reads
 * through Game.TierUpgrades. Both constructors subscribe to TierStateChange, so clones listen too,
 * and each instance recalculates on messages for its own tier until Dispose. Upgraded and
 * InitFromBase take the count from Game.ProducerPurchasedAmount instead of waiting for a message.
 */
namespace Tolvane.Game.Economy;
/// <summary>Multiplies the income of one tier by an amount that grows with the producers of that tier bought.</summary>
public class TierUpgrade : Upgrade, ISubscriber, IDisposable
{
    public TierUpgrade()
    {
        ProgressionFactor = 1000;
        MessageBus.Subscribe(this, MessageType.TierStateChange);
    }

    public TierUpgrade(int tier, double price, int owned, string description, double multiplier, double scale)
    {
        Tier = tier;
        GoldPrice = price;
        Owned = owned;
        Description = description;
        Multiplier = multiplier;
        Scale = scale;
        ProgressionFactor = 1000;
        MessageBus.Subscribe(this, MessageType.TierStateChange);
    }

    public TierUpgrade DeepClone() => new(Tier, GoldPrice, Owned, Description, Multiplier, Scale)
    {
        MatPrice = MatPrice,
        ProgressionFactor = ProgressionFactor,
    };

    public override string GetTitle() => $"tier_upgrade_{Tier}";

    public override void Upgraded() => RecalculateMultiplier(Game.Instance.ProducerPurchasedAmount[Tier]);

    public override void InitFromBase(Upgrade upgradeBase)
    {
        base.InitFromBase(upgradeBase);
        // Must follow the base call, which sets Tier and Scale and overwrites Multiplier with the
        // base's value.
        RecalculateMultiplier(Game.Instance.ProducerPurchasedAmount[Tier]);
    }

    public void OnMessage(Message message)
    {
        if (message is TierStateMessage tierState && tierState.Tier == Tier) RecalculateMultiplier(tierState.TotalAmount);
    }

    /// <summary>Leaves the bus; the upgrade no longer follows its tier.</summary>
    public void Dispose()
    {
        MessageBus.Unsubscribe(this, MessageType.TierStateChange);
        GC.SuppressFinalize(this);
    }

    private void RecalculateMultiplier(double totalProducersAmount)
    {
        // At level 0 the multiplier already set stays, and StateChanged is not raised.
        if (Owned <= 0) return;
        // Linear in level and count: Scale 0.01, Owned 2 and 50 producers give 0.01 * 2 * 50 + 1 =
        // 2.
        Multiplier = Scale * Owned * totalProducersAmount + 1;
        StateChanged?.Invoke();
    }
}
