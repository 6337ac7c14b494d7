/*
 * Plays one run through the real main screen by taps alone, apart from one large gift of gold:
 * accept the policy, click, buy, prestige, spend the gem. Each stage needs the state left by the
 * one before it.
 */
namespace Tolvane.Game.Tests.Views;

using Tolvane.Game.Economy;
using Tolvane.Game.Ui;

public class PlayerJourneyTests
{
    [Fact]
    public void A_new_player_accepts_the_policy_buys_prestiges_and_spends_gems_in_the_shop()
    {
        using var scene = new MainScreenScene();
        var game = scene.Game;
        Assert.True(scene.Tap("PrivacyPolicy", "Panel/Card/Buttons/Accept"));

        for (var i = 0; i < 20; i++) Assert.True(scene.Tap("ClickButton"));
        Assert.Equal(20, game.overallStatistics.ManualClicksMade);

        Assert.True(scene.Tap("TabProducers"));
        var first = game.Producers[0];
        while (game.Gold < first.GoldPrice) scene.Tap("ClickButton");
        Assert.True(scene.Tap("ProducerRow0", "Buy"));
        Assert.Equal(1, first.OwnedBought);

        // A long stretch of play, then the reset from the upgrades tab.
        game.AddGold(2.5e10);
        Assert.True(scene.Tap("TabUpgrades"));
        Assert.True(scene.Tap("PrestigeButton"));
        scene.Answer(DialogButton.Yes);
        Assert.Equal(1, game.overallStatistics.PrestigeResets);
        Assert.Equal(0, first.OwnedBought);
        // The gift of 2.5e10 passes the 2e10 needed for a first gem but is far from a second, so
        // exactly one is paid, which the shop level below uses up.
        Assert.Equal(1, game.Gems);

        Assert.True(scene.Tap("ShopAutoClickUpgrade", "Levels/Level0"));
        Assert.True(game.PurchasedPrestigeShopProducts[PrestigeShopProductType.AutoClickUpgrade][0]);
        Assert.Equal(0, game.Gems);
    }
}
