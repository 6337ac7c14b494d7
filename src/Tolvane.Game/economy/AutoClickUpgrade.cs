namespace Tolvane.Game.Economy;

using Tolvane.Game.Session;

/// <summary>Each level adds one prestige multiplier of gold to an automatic click every few ticks.</summary>
public class AutoClickUpgrade : Upgrade
{
    [Saved] public int PrestigeUpgradeLevel;

    /// <summary>The prestige shop's levels of the interval.</summary>
    public const int MaxPrestigeLevel = 3;

    public long Interval { get; private set; }

    private long _intervalDecreaseStep;

    public AutoClickUpgrade()
    {
    }

    public AutoClickUpgrade(AutoClickUpgrade other) : base(other)
    {
        Interval = other.Interval;
        _intervalDecreaseStep = other._intervalDecreaseStep;
        PrestigeUpgradeLevel = other.PrestigeUpgradeLevel;
    }

    public AutoClickUpgrade(double goldPrice, double progressionFactor, string description, long interval, long intervalDecreaseStep)
    {
        GoldPrice = goldPrice;
        ProgressionFactor = progressionFactor;
        Description = description;
        Interval = interval;
        _intervalDecreaseStep = intervalDecreaseStep;
    }

    public override string GetTitle() => "auto_click_upgrade";

    public override void InitFromBase(Upgrade upgradeBase)
    {
        base.InitFromBase(upgradeBase);
        var autoBase = (AutoClickUpgrade)upgradeBase;
        _intervalDecreaseStep = autoBase._intervalDecreaseStep;
        Interval = autoBase.Interval - _intervalDecreaseStep * PrestigeUpgradeLevel;
    }

    /// <summary>One prestige-shop level: the interval shrinks by its step; false once three levels are held.</summary>
    public bool ReduceInterval()
    {
        if (PrestigeUpgradeLevel + 1 > MaxPrestigeLevel) return false;
        PrestigeUpgradeLevel += 1;
        Interval -= _intervalDecreaseStep;
        return true;
    }

    public override void Upgraded()
    {
    }
}
