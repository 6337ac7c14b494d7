/*
 * Checks the extras as the scene builders assemble them: where the gift chip and the repeater
 * badge lie, and one offer from request to payment. Build sets up the screen under the fixture's
 * root, and the tests then look up parts by node name or path and tap them through the host. The
 * fixture must exist before Build, because it starts the run and supplies the dialog in which the
 * results are read. Tapping through the host also proves that a part can be reached on screen,
 * which calling its button directly would not.
 */
namespace Tolvane.Game.Tests.Extras;

using Tolvane.Game.Economy;
using Tolvane.Game.Extras;
using Tolvane.Game.Ui;
using Tolvane.Game.Extras.Ui;

/// <summary>The extras as the main scene holds them, driven through taps.</summary>
public class ExtrasSceneTests
{
    private static (Node Root, ModuleManager Modules) Build(ExtrasFixture fx)
    {
        var root = new Node("Screen", fx.Host.Root);
        root.RectTransform.Stretch();
        new Node("Header", root).RectTransform.Band(0, 88);
        var column = new Node("Column", root);
        column.RectTransform.Stretch();
        ViewKit.Column(column);
        OfferPanelsBuilder.Build(column);
        var managers = new Node("Managers", root);
        var modules = managers.AddComponent<ModuleManager>();
        ExtrasSceneBuilder.Build(root, managers);
        UIAdvertisementPanel.Create(root);
        // The tests read modules, visibility and bounds straight after this, so one frame runs
        // first to let the new components start.
        fx.Host.Step();
        return (root, modules);
    }

    [Fact]
    public void The_gift_notice_pays_the_time_away_when_its_button_is_tapped()
    {
        using var fx = new ExtrasFixture(awaySeconds: 5_400);
        var (_, modules) = Build(fx);
        Assert.Equal(3, modules.Modules.Count);
        var gift = fx.Host.FindNode("GiftNotice")!;
        Assert.True(gift.ActiveSelf);
        Assert.True(fx.Host.FindNode("RepeaterBadge")!.ActiveSelf);
        // A chip inside the header: it covers none of the content under it.
        var header = fx.Host.FindNode("Header")!.Bounds;
        Assert.True(gift.Bounds.Y >= header.Y && gift.Bounds.Bottom <= header.Bottom && gift.Bounds.Right <= header.Right, $"{gift.Bounds}");

        Assert.NotNull(fx.Host.Tap("GiftNotice"));

        Assert.False(fx.Host.FindNode("GiftNotice")!.ActiveSelf);
        // 5,400 seconds is one and a half hours, and the dialog gives it as 1 in the hours unit,
        // so the half hour is dropped. The other three amounts are zero in this run.
        Assert.Equal(Localization.GetFormat("ui-module_compensator_income_dialog", "1", Localization.Get("ui-offline_h"),
            "0", "0", "0"), fx.Dialog.Message);
    }

    [Fact]
    public void The_repeater_badge_grows_to_the_right_with_its_count_and_shows_it_whole()
    {
        using var fx = new ExtrasFixture();
        var (_, modules) = Build(fx);
        var repeater = modules.Modules.Values.OfType<RepeaterModule>().Single();
        var badgeNode = fx.Host.FindNode("RepeaterBadge")!;
        var badge = badgeNode.RectTransform;
        fx.Host.Step();
        var narrow = badge.Bounds;

        for (var i = 0; i < 12_345; i++) repeater.PlayerClickPerformed();
        // Clearing the recorded draw calls means the "12345" found below was drawn in the next
        // frame, at the new width.
        fx.Host.Renderer.Clear();
        fx.Host.Step();

        var wide = badge.Bounds;
        Assert.Equal(narrow.X, wide.X);
        Assert.True(wide.Width > narrow.Width, $"{wide.Width} <= {narrow.Width}");
        Assert.Contains(fx.Host.Renderer.Calls, c => c.Kind == "text" && c.Text == "12345");
        var count = badgeNode.Find("Count")!.RectTransform.Bounds;
        var light = badgeNode.Find("Light")!.RectTransform.Bounds;
        // The count ends before the light begins and the light ends inside the badge, so five
        // digits neither overlap it nor spill out.
        Assert.True(count.Right <= light.X && light.Right <= wide.Right, $"count {count}, light {light}, badge {wide}");
    }

    [Fact]
    public void An_offer_is_requested_watched_on_the_advertisement_panel_and_paid()
    {
        using var fx = new ExtrasFixture();
        Build(fx);
        AdManager.Instance!.Service.FailureRate = 0;
        var gold = Game.Instance.Gold;

        Assert.NotNull(fx.Host.Tap("Screen/Column/Offers/OfferGold/Content/RequestAd"));
        fx.Host.RunFor(2, 0.1f);
        Assert.NotNull(fx.Host.Tap("Screen/Column/Offers/OfferGold/Content/ShowAd"));
        fx.Answer(DialogButton.Yes);
        fx.Host.Step();
        Assert.True(fx.Host.FindNode("Screen/AdvertisementPanel/Screen")!.ActiveSelf);
        // Nothing beneath the advertisement takes a tap.
        Assert.Null(fx.Host.Tap("Screen/Column/Offers/OfferGems/Content/RequestAd"));

        // The countdown lasts 5 seconds, so 5.1 seconds in steps of 0.1 passes its end and Collect
        // accepts the tap.
        fx.Host.RunFor(5.1, 0.1f);
        Assert.NotNull(fx.Host.Tap("Collect"));

        Assert.Equal(gold + Offer.MinGoldReward, Game.Instance.Gold);
        Assert.False(fx.Host.FindNode("Screen/AdvertisementPanel/Screen")!.ActiveSelf);
        Assert.Equal(Localization.Get("ui-offer_ad_reward"), fx.Dialog.Message);
    }
}
