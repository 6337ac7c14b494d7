/*
 * Drives the gold offer card through one failed and one successful ad load in a headless scene,
 * reading which of the card's three parts is active after each tap and after a stretch of
 * simulated time. The status light beside the offers' heading is checked along the way. The
 * service's Offline switch decides how a load ends, so it is set before the tap that starts the
 * load.
 */
namespace Tolvane.Game.Tests.Views;

using Tolvane.Game.Extras;
using Tolvane.Game.Extras.Ui;

public class OfferPanelsTests
{
    [Fact]
    public void Offer_cards_show_each_state_and_the_status_light_its_colour()
    {
        using var scene = new ViewsScene();
        var ads = new Node("Ads", scene.Host.Root).AddComponent<AdManager>();
        // With no random failures, Offline alone decides the outcome and the second request
        // succeeds on each run.
        ads.Service.FailureRate = 0;
        var offers = OfferPanelsBuilder.Build(scene.Column);
        scene.Host.Step();
        var gold = offers[0];
        var manager = OffersManager.Instance!;
        bool Shown(string part) => gold.Node.Find("Content/" + part)!.ActiveSelf;
        (bool Request, bool Show, bool Spinner) Look() => (Shown("RequestAd"), Shown("ShowAd"), Shown("Pending"));

        Assert.Equal("Gold: +1,00 K", ViewsScene.Shown(gold, "Content/Info"));
        Assert.Equal((true, false, false), Look());
        var light = scene.Column.Find("OffersHeading/StatusLight")!;
        Image Dot() => light.Find("Dot")!.GetComponent<Image>()!;
        Assert.False(light.ActiveSelf);

        // Offline, the load fails: the card asks again and the light shows the error colour.
        ads.Service.Offline = true;
        Assert.True(scene.Tap("Column/Offers/OfferGold/Content/RequestAd"));
        Assert.Equal((true, false, true), Look());
        // The load ends only as host time passes, so the pending look has to be read before this
        // call.
        scene.Host.RunFor(2, 0.1f);
        Assert.Equal(OfferState.Error, gold.State);
        Assert.Equal((true, false, false), Look());
        Assert.True(light.ActiveSelf);
        Assert.Equal(manager.colorErr, Dot().Color);

        // Online again, the same card can ask, waits with its spinner, then offers to watch.
        ads.Service.Offline = false;
        Assert.True(scene.Tap("Column/Offers/OfferGold/Content/RequestAd"));
        Assert.Equal(OfferState.Pending, gold.State);
        Assert.Equal((true, false, true), Look());
        scene.Host.RunFor(2, 0.1f);
        Assert.Equal(OfferState.Ready, gold.State);
        Assert.Equal((false, true, false), Look());
        Assert.Equal(manager.colorOk, Dot().Color);
    }
}
