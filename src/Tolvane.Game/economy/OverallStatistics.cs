/*
 * Holds lifetime counters and maxima as public fields marked Saved, with no logic here that
 * updates them. The combined click and gem totals are computed from their two parts on every read,
 * so they carry no Saved mark and follow any change to a part.
 */
namespace Tolvane.Game.Economy;

using Tolvane.Game.Reborn;
using Tolvane.Game.Session;

/// <summary>The lifetime record of the player's activity; never reset.</summary>
public class OverallStatistics
{
    [Saved] public double ManualClicksMade;
    [Saved] public double AutoClicksMade;
    [Saved] public double TotalTicks;
    [Saved] public double GoldEarned;
    [Saved] public double MatEarned;
    [Saved] public double GemsEarnedByMat;
    [Saved] public double GemsEarnedByGold;
    [Saved] public double TrophyEarned;
    [Saved] public int PrestigeResets;
    [Saved] public double GoldPerClickMax;
    [Saved] public double GoldPerTickMax;
    [Saved] public double MatPerTickMax;
    [Saved] public double LongestSession;
    [Saved] public Dictionary<WarehouseItem, double> totalRawMatCollected = NewItemMap();
    [Saved] public Dictionary<WarehouseItem, double> totalRawMatConverted = NewItemMap();
    [Saved] public double maxPeasantsAtATime;
    [Saved] public double totalTimesWorkAssigned;
    [Saved] public double totalExpEarned;
    [Saved] public double longestClickSeries;

    public double ClicksMade => ManualClicksMade + AutoClicksMade;

    public double GemsEarned => GemsEarnedByMat + GemsEarnedByGold;

    /// <summary>
    /// Builds a new dictionary per call, so the collected and converted totals never share one.
    /// Every WarehouseItem starts at 0, which lets a fresh record be read or added to by key
    /// without a missing-key check.
    /// </summary>
    private static Dictionary<WarehouseItem, double> NewItemMap()
    {
        var map = new Dictionary<WarehouseItem, double>();
        foreach (var item in Misc.EnumValues<WarehouseItem>()) map[item] = 0;
        return map;
    }
}
