/*
 * Sells levels at geometrically growing prices and leaves the effect of each level to the
 * subclass's Upgraded. Only Owned is marked Saved, so InitFromBase has to run after it is
 * restored, to rebuild the prices and content values from a base upgrade. PrestigeReset goes back
 * to level 0 at the base prices.
 */
namespace Tolvane.Game.Economy;

using Tolvane.Game.Extras;
using Tolvane.Game.Session;

/// <summary>A levelled purchase: the saved level decides the price of the next one.</summary>
public abstract class Upgrade : IViewTarget
{
    [Saved] public int Owned;

    public int Tier;
    public string Description = "";
    public double Multiplier = 1;
    public double Scale = 1;
    public double ProgressionFactor = 1;
    public double GoldPrice;
    public double MatPrice;

    protected Upgrade()
    {
    }

    protected Upgrade(Upgrade other)
    {
        Tier = other.Tier;
        GoldPrice = other.GoldPrice;
        MatPrice = other.MatPrice;
        Owned = other.Owned;
        Description = other.Description;
        Multiplier = other.Multiplier;
        Scale = other.Scale;
        ProgressionFactor = other.ProgressionFactor;
    }

    public virtual Action? StateChanged { get; set; }

    /// <summary>Buys one level; a refused purchase changes nothing and gives the error feedback.</summary>
    public void Buy()
    {
        if (!Game.Instance.TakeCurrencies(GoldPrice, MatPrice, GetTitle()))
        {
            Notices.Refuse("ui-err_no_res", localize: true, mute: false);
            return;
        }
        Owned += 1;
        AnalyticsWrapper.LogEventLevelUp(Owned, GetTitle());
        if (GoldPrice > 0) GoldPrice *= ProgressionFactor;
        if (MatPrice > 0) MatPrice *= ProgressionFactor;
        StateChanged?.Invoke();
        Notices.Confirm();
        // StateChanged above fires before the new level takes effect; TierUpgrade raises it again
        // once its multiplier is recalculated. The bus message goes last, so its subscribers see
        // the finished upgrade.
        Upgraded();
        MessageBus.Post(new UpgradeBoughtMessage(this));
    }

    public virtual void InitFromBase(Upgrade upgradeBase)
    {
        Tier = upgradeBase.Tier;
        Description = upgradeBase.Description;
        Multiplier = upgradeBase.Multiplier;
        Scale = upgradeBase.Scale;
        ProgressionFactor = upgradeBase.ProgressionFactor;
        // Gives the price Buy reaches by repeated multiplication: base 100, factor 1000 and Owned
        // 2 make 100 * 1000^2 = 100,000,000. The base must therefore hold its level 0 prices.
        GoldPrice = upgradeBase.GoldPrice * Math.Pow(upgradeBase.ProgressionFactor, Owned);
        MatPrice = upgradeBase.MatPrice * Math.Pow(upgradeBase.ProgressionFactor, Owned);
    }

    public virtual void PrestigeReset(Upgrade upgradeBase)
    {
        GoldPrice = upgradeBase.GoldPrice;
        MatPrice = upgradeBase.MatPrice;
        Owned = 0;
        Multiplier = upgradeBase.Multiplier;
        StateChanged?.Invoke();
    }

    public abstract void Upgraded();

    public abstract string GetTitle();
}
