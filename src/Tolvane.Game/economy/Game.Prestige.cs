namespace Tolvane.Game.Economy;

using Tolvane.Game.Beyond.Runs;
using Tolvane.Game.Extras;
using Tolvane.Game.Session;

// The prestige reset and the prestige shop's effects.
public partial class Game
{
    /// <summary>Producer groups that the shop's tier unlock opens, in order (the group unlock table).</summary>
    public static int[] TierUnlockOrder => BaseValues.GroupUnlockOrder;

    /// <summary>Grants the pending gems and starts chapter one over; kept: gems, trophies, statistics, shop purchases.</summary>
    public void PerformPrestigeReset()
    {
        SavePolicy.BeforePrestigeReset(this);
        AnalyticsWrapper.LogEvent("prestige_reset");
        var run = RunRecord.Ending(this, Time.NowTicks);
        SessionStart = Time.NowTicks;
        SessionStartUtc = CheckIn.NowUtc;
        PlayerPrefManager.LastPlayedVersion.Value = Application.Version;
        PlayerPrefManager.VersionConfirmed.Value = false;
        for (int i = 0; i < Producers.Length; i++) Producers[i].PrestigeReset(BaseValues.Producers[i]);
        for (int i = 0; i < TierUpgrades.Length; i++) TierUpgrades[i].PrestigeReset(BaseValues.TierUpgrades[i]);
        Prestige.PrestigeReset();
        RunHistory.Record(run with { MultiplierAfter = Prestige.Multiplier });
        AutoClickUpgrade.PrestigeReset(BaseValues.AutoClickUpgrade);
        ClickUpgrade.PrestigeReset(BaseValues.ClickUpgrade);
        reborn.PrestigeReset();
        SetGold(0);
        SetMat(0);
        _totalTicksMade = 0;

        double bought = 0;
        for (int t = 0; t < TiersCount; t++)
        {
            bought += ProducerPurchasedAmount[t];
            ProducerPurchasedAmount[t] = 0;
            MessageBus.Post(new TierStateMessage(t, 0));
        }
        SavePolicy.AfterPrestigeReset();

        int resets = overallStatistics.PrestigeResets;
        SocialPlatform.ReportScore(resets, GameServicesIds.leaderboard_prestige_leader);
        SocialPlatform.ReportScore((long)Math.Round(bought, MidpointRounding.ToEven),
            GameServicesIds.leaderboard_completed_prestige_with_the_least_number_of_purchased_producers);
        AchievementManager.Instance?.HandleResets(resets);
    }

    /// <summary>Unlocks the next producer group of the unlock order; false when none is left.</summary>
    public bool UnlockNewTier()
    {
        if (_lastUnlockedProducerGroup >= TierUnlockOrder.Length) return false;
        int group = TierUnlockOrder[_lastUnlockedProducerGroup];
        // A group outside the producer table has nothing to unlock: the purchase is refused.
        if (group < 0 || (group + 1) * TiersCount > Producers.Length) return false;
        _lastUnlockedProducerGroup += 1;
        for (int t = 0; t < TiersCount; t++) Producers[group * TiersCount + t].Unlock();
        return true;
    }

    public bool ReduceAutoClicksInterval() => AutoClickUpgrade.ReduceInterval();

    /// <summary>Lowers the ticks requirement; producers with long production periods yield sooner.</summary>
    public bool ReduceTicksRequirement()
    {
        TicksToProduce -= 1;
        return true;
    }

    public bool UnlockStarsUpgrade() => reborn.astronomy.PrestigeUpgrade();

    public bool UnlockMatConvUpgrade()
    {
        var warehouse = reborn.warehouse;
        warehouse.logConverter.PrestigeUpgrade();
        warehouse.stoneConverter.PrestigeUpgrade();
        warehouse.foodConverter.PrestigeUpgrade();
        warehouse.cropConverter.PrestigeUpgrade();
        return true;
    }
}
