/*
 * Prepares and tears down the game state that the benchmarks measure. Start points the data folder
 * at a fresh temporary one and begins a run, Build then buys into that run's Game.Instance, and
 * Stop needs the path that Start returned.
 */
using Tolvane.Engine;

namespace Benchmarks;

using Tolvane.Game.Economy;
using Tolvane.Game.Session;

/// <summary>A headless late game in a temporary data folder, shared by the economy and save benchmarks.</summary>
internal static class LateGameSetup
{
    public static string Start()
    {
        string dir = Directory.CreateTempSubdirectory("tolvane-bench-").FullName;
        Log.Enabled = false;
        DataFolder.Override(dir);
        GameRun.Start();
        return dir;
    }

    public static Game Build()
    {
        var game = Game.Instance;
        game.Gems = 1e12;
        for (int i = 0; i < 3; i++) game.prestigeShop.Buy(PrestigeShopProductType.TierUnlock, i);
        // Both currencies are filled after the tier unlocks and before the purchases below, so
        // producers and upgrades are bought from 1e300 of each.
        game.Gold = game.Mat = 1e300;
        foreach (var producer in game.Producers) producer.Buy(25);
        foreach (var upgrade in game.TierUpgrades) upgrade.Buy();
        game.ClickUpgrade.Buy();
        game.AutoClickUpgrade.Buy();
        for (int i = 0; i < 5; i++) game.RegisterAchievement("ach" + i);
        for (int i = 0; i < 120; i++) game.PerformTick();
        return game;
    }

    public static void Stop(string dir)
    {
        GameRun.Start();
        DataFolder.Override(null);
        // Only an IOException is swallowed, which leaves the folder behind; another exception
        // would still reach the caller.
        try { Directory.Delete(dir, recursive: true); } catch (IOException) { }
    }
}
