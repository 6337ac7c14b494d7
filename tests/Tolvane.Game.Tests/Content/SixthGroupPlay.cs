namespace Tolvane.Game.Tests.Content;

using Tolvane.Game.Economy;
using Tolvane.Game.Session;
using Tolvane.Game.Tests.Views;

/// <summary>A player's way through a sixth producer group, on the main screen, headless; run in a <see cref="FreshGameContext"/>.</summary>
internal static class SixthGroupPlay
{
    private const int First = 35;

    /// <summary>Starts from <paramref name="oldSave"/>, a save of the packaged content with the first group unlock bought.</summary>
    public static void Run(string content, string oldSave)
    {
        using var scene = new MainScreenScene(content, oldSave);
        Assert.True(scene.Tap("PrivacyPolicy", "Panel/Card/Buttons/Accept"));
        var game = scene.Game;

        // The older save is extended: seven more producers, still locked, and one more unlock flag.
        Assert.Equal((6, 7), (Game.GroupCount, Game.TiersCount));
        Assert.Equal(42, game.Producers.Length);
        Assert.Equal([true, false, false, false], game.PurchasedPrestigeShopProducts[PrestigeShopProductType.TierUnlock]);
        Assert.False(game.Producers[14].Locked);
        Assert.All(game.Producers[First..], p => Assert.True(p.Locked));
        Assert.Equal(SixthGroupContent.Titles, game.Producers[First..].Select(p => p.Title));

        // Its button shows its rows, locked until the shop's fourth step.
        Assert.Equal("VI", scene.Host.FindNode("Group6")!.Find("Label")!.GetComponent<Text>()!.Content);
        Assert.True(scene.Tap("Group6"));
        Assert.True(scene.Host.FindNode("ProducerRow" + First)!.ActiveInHierarchy);
        Assert.False(scene.Host.FindNode("ProducerRow0")!.ActiveInHierarchy);
        var row = scene.Host.FindNode("ProducerRow" + First)!;
        Assert.True(row.Find("LockedNote")!.ActiveSelf);

        game.AddGems(100_000 + 150_000_000 + SixthGroupContent.UnlockPrice);
        Assert.True(scene.Tap("TabUpgrades"));
        foreach (var level in new[] { 1, 2, 3 }) Assert.True(scene.Tap("ShopTierUnlock", "Levels/Level" + level));
        Assert.Equal(0, game.Gems);
        Assert.All(game.Producers, p => Assert.False(p.Locked));
        Assert.False(game.prestigeShop.Buy(PrestigeShopProductType.TierUnlock, 3));

        // Its producers are bought and produce; the first earns its achievement.
        Assert.True(scene.Tap("TabProducers"));
        scene.Host.Step();
        Assert.False(row.Find("LockedNote")!.ActiveSelf);
        Assert.Equal("Fishing pier", row.Find("Title")!.GetComponent<Text>()!.Content);
        game.AddGold(1e11);
        Assert.True(scene.Tap("ProducerRow" + First, "Buy"));
        var pier = game.Producers[First];
        Assert.Equal(1, pier.OwnedBought);
        double gold = game.Gold;
        game.PerformTick();
        Assert.Equal(gold + pier.MultipliedIncome, game.Gold, 6);
        Assert.Contains("ach_ch1_fishing_pier", game.UnlockedAchievementIds);

        // The save round-trips.
        Assert.True(GameData.Dump());
        string before = SaveSerializer.Serialize(game);
        GameRun.Restart();
        Assert.Equal(before, SaveSerializer.Serialize(Game.Instance));
        Assert.Equal(1, Game.Instance.Producers[First].OwnedBought);
    }
}
