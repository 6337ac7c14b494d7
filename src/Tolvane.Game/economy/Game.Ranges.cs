namespace Tolvane.Game.Economy;
// Saved amounts, counts and levels fitted to the ranges play can reach.
public partial class Game
{
    /// <summary>
    /// Fits what a save holds to the ranges play can reach, before the content completes it: counts become
    /// finite and not negative (NaN and negatives 0, infinities the largest number), balances not negative, levels
    /// lie between 0 and the highest level the content offers. A save edited by hand, an import or an older
    /// build can then never stop the tick, the automatic click or a purchase. <see cref="Init"/> calls it;
    /// a loader may call it earlier.
    /// </summary>
    public void FitToValidRanges()
    {
        // A balance keeps its stored form, infinity included (it pays for nothing); no number and debts are 0.
        Gold = Gold >= 0 ? Gold : 0;
        Mat = Mat >= 0 ? Mat : 0;
        Gems = Gems >= 0 ? Gems : 0;
        Trophy = Math.Max(0, Trophy);
        TicksToProduce = Math.Clamp(TicksToProduce, 1, 10);
        _totalTicksMade = Math.Max(0, _totalTicksMade);
        // A save from before kept its start on local time only: today's offset is the best guess of its UTC.
        if (SessionStartUtc <= 0 && SessionStart > 0) SessionStartUtc = SessionStart - (Time.NowTicks - Time.UtcNowTicks);
        _lastUnlockedProducerGroup = Math.Clamp(_lastUnlockedProducerGroup, 0, TierUnlockOrder.Length);
        foreach (var producer in Producers ?? [])
        {
            if (producer == null) continue;
            producer.OwnedBought = Mathp.Fit(producer.OwnedBought);
            producer.OwnedTotal = Math.Max(Mathp.Fit(producer.OwnedTotal), producer.OwnedBought);
            producer.ClicksStored = Mathp.Fit(producer.ClicksStored);
        }
        Prestige?.FitToValidRanges();
        if (AutoClickUpgrade != null) AutoClickUpgrade.PrestigeUpgradeLevel = Math.Clamp(AutoClickUpgrade.PrestigeUpgradeLevel, 0, AutoClickUpgrade.MaxPrestigeLevel);
        FitLevel(AutoClickUpgrade, BaseValues.AutoClickUpgrade);
        FitLevel(ClickUpgrade, BaseValues.ClickUpgrade);
        var tiers = TierUpgrades ?? [];
        for (int i = 0; i < tiers.Length && i < BaseValues.TierUpgrades.Length; i++) FitLevel(tiers[i], BaseValues.TierUpgrades[i]);
        overallStatistics ??= new OverallStatistics();
        overallStatistics.PrestigeResets = Math.Max(0, overallStatistics.PrestigeResets);
        overallStatistics.GoldEarned = Mathp.Fit(overallStatistics.GoldEarned);
        overallStatistics.MatEarned = Mathp.Fit(overallStatistics.MatEarned);
    }

    // A level between 0 and the last one whose price is still a finite number.
    private static void FitLevel(Upgrade? upgrade, Upgrade upgradeBase)
    {
        if (upgrade == null) return;
        double price = Math.Max(upgradeBase.GoldPrice, upgradeBase.MatPrice);
        double factor = upgradeBase.ProgressionFactor;
        int max = price > 0 && factor > 1 ? (int)Math.Min(int.MaxValue, Math.Floor(Math.Log(double.MaxValue / price) / Math.Log(factor))) : int.MaxValue;
        upgrade.Owned = Math.Clamp(upgrade.Owned, 0, max);
    }
}
