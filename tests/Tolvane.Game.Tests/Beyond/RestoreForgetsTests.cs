/*
 * Makes sure that a pending ad request does not outlive the screen that made it. The test asks for
 * the gold offer's ad, replaces the game with its own export, which rebuilds the screen, and asks
 * again. The second request must become pending like the first.
 */
using Tolvane.Game.Tests.Views;

namespace Tolvane.Game.Tests.Beyond;

using Tolvane.Game.Extras.Ui;
using Tolvane.Game.Extras;
using Tolvane.Game.Session.Backups;
using Tolvane.Game.Ui;

public class RestoreForgetsTests
{
    /// <summary>
    /// Searches the current screen on each call, since the restore leaves earlier offers behind.
    /// Single also fails if there is not exactly one gold offer.
    /// </summary>
    private static Offer GoldOffer() =>
        UI.Instance!.Node.GetComponentsInChildren<Offer>(includeInactive: true).Single(o => o.Type == OfferRewardType.Gold);

    [Fact]
    public void An_ad_asked_for_before_a_restore_does_not_block_asking_again_on_the_rebuilt_screen()
    {
        using var scene = new MainScreenScene();
        Assert.True(scene.Tap("PrivacyPolicy", "Panel/Card/Buttons/Accept"));
        Assert.True(scene.Tap("TabUpgrades"));
        Assert.True(scene.Tap("OfferGold", "Content/RequestAd"));
        Assert.Equal(OfferState.Pending, GoldOffer().State);

        // The old screen and its ad manager go away before the answer to that request arrives.
        Assert.True(SaveTransfer.Replace(SaveTransfer.Export()).IsGood);
        scene.Host.Step(2);

        Assert.True(scene.Tap("TabUpgrades"));
        Assert.True(scene.Tap("OfferGold", "Content/RequestAd"));
        Assert.Equal(OfferState.Pending, GoldOffer().State);
    }
}
