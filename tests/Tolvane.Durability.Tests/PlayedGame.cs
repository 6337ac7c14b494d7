/*
 * Plays the shared game a short way through its own calls, giving gold, material and gems before
 * the purchases made after them, so that tests have one well-filled game to serialize and damage.
 */
namespace Tolvane.Game.Durability;

using Tolvane.Game.Economy;
using Tolvane.Game.Reborn;

/// <summary>A game some way into play, with every kind of saved field away from its starting value.</summary>
internal static class PlayedGame
{
    public static Game Make()
    {
        // Works on the run's single instance, so a second call in the same run plays that same
        // game further.
        var game = Game.Instance;
        game.AddGold(1e30);
        game.AddMat(1e12);
        foreach (var p in game.Producers.Take(14)) p.Buy(25);
        game.TierUpgrades[0].Buy();
        game.ClickUpgrade.Buy();
        game.AutoClickUpgrade.Buy();
        for (int i = 0; i < 5; i++) game.PerformClick();
        for (int i = 0; i < 5; i++) game.PerformTick();
        game.AddGems(1e6);
        game.prestigeShop.Buy(PrestigeShopProductType.TierUnlock, 0);
        game.prestigeShop.Buy(PrestigeShopProductType.AutoClickUpgrade, 1);
        game.RegisterAchievement("ach7");
        game.AddTrophy(3);
        game.reborn.astronomy.Add(5);
        game.overallStatistics.totalRawMatCollected[WarehouseItem.Stone] = 42;
        for (int i = 0; i < 30; i++) game.reborn.Tick(1);
        return game;
    }
}
