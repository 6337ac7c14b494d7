/*
 * Checks the rewarded offers: the amount each type pays, and the path of an offer through its
 * states Default, Pending, Ready and Error. The Offers helper sets up the manager with its status
 * light, the advertisement manager and two offer panels, and replaces the advertisement screen
 * with a callback that finishes at once. A test clicks Request, lets the load time pass with
 * LoadFor, clicks Show and answers the fixture's dialog. Offers share the static flag
 * Offer.anyPending and a single advertisement, so what happens to one of them affects the others.
 * The loading rate and the amounts are tested without any scene.
 */
namespace Tolvane.Game.Tests.Extras;

using Tolvane.Game.Economy;
using Tolvane.Game.Extras.Ui;
using Tolvane.Game.Extras;
using Tolvane.Game.Ui;

public class OfferTests
{
    /// <summary>
    /// Gold and mat pay 600 times the income within limits: gold 10 gives 6000, while 0.5 would
    /// give 300 and is raised to 1000. Mat 0.1 would give 60 and is raised to 100, and 5000 would
    /// give 3,000,000 and is held at 1,000,000. Gems rise in steps, not in proportion: 200 earned
    /// gives 24, but 400 gives only 32. Peasants pay 1 even with high incomes.
    /// </summary>
    [Theory]
    [InlineData(OfferRewardType.Gold, 0.5, 0, 0, 1000)]
    [InlineData(OfferRewardType.Gold, 10, 0, 0, 6000)]
    [InlineData(OfferRewardType.Mat, 0, 0.1, 0, 100)]
    [InlineData(OfferRewardType.Mat, 0, 1000, 0, 600_000)]
    [InlineData(OfferRewardType.Mat, 0, 5000, 0, 1_000_000)]
    [InlineData(OfferRewardType.Gems, 0, 0, 99.9, 2)]
    [InlineData(OfferRewardType.Gems, 0, 0, 150, 6)]
    [InlineData(OfferRewardType.Gems, 0, 0, 200, 24)]
    [InlineData(OfferRewardType.Gems, 0, 0, 400, 32)]
    [InlineData(OfferRewardType.Peasants, 50, 50, 500, 1)]
    public void Reward_amounts_follow_the_incomes(OfferRewardType type, double goldPerTick, double matIncome, double gemsEarned, double expected)
    {
        // The last argument compares to 9 decimal places, so floating-point rounding in the
        // products does not fail a row.
        Assert.Equal(expected, Offer.RewardAmount(type, goldPerTick, matIncome, gemsEarned), 9);
    }

    /// <summary>
    /// One offer with the parts the tests click and read, looked up by node name under its Content
    /// node. Renaming a node there breaks the lookup here.
    /// </summary>
    private sealed class Panel
    {
        public Panel(Node root, OfferRewardType type, string key)
        {
            Offer = Offer.Create(root, type, key, "icons_160", Color.White);
            Request = Part("RequestAd").GetComponent<Button>()!;
            Show = Part("ShowAd").GetComponent<Button>()!;
            Spinner = Part("Pending");
            Info = Part("Info").GetComponent<Text>()!;
        }

        public Offer Offer { get; }
        public Button Request { get; }
        public Button Show { get; }
        public Node Spinner { get; }
        public Text Info { get; }
        /// <summary>
        /// Which parts are visible, in the order request, show, spinner. While pending, the request
        /// button stays visible beside the spinner, so the expected value is (true, false, true).
        /// </summary>
        public (bool, bool, bool) Buttons => (Request.Node.ActiveSelf, Show.Node.ActiveSelf, Spinner.ActiveSelf);

        private Node Part(string name) => Offer.Node.Find("Content/" + name)!;
    }

    private sealed class Offers
    {
        public Offers(ExtrasFixture fx)
        {
            var heading = new Node("Heading", fx.Host.Root);
            new Node("OffersManager", fx.Host.Root).AddComponent<OffersManager>().BuildLight(heading);
            Light = heading.Find("StatusLight")!;
            Ads = new Node("Ads", fx.Host.Root).AddComponent<AdManager>();
            // With a failure rate of 0 each load succeeds, so a test fails to load only where it
            // sets the rate or Offline itself.
            Ads.Service.FailureRate = 0;
            // The full-screen panel's part: the advertisement is watched to its end at once.
            Ads.Service.Presenter = ad =>
            {
                Watched++;
                ad.Finish();
                return true;
            };
            Gold = new Panel(fx.Host.Root, OfferRewardType.Gold, "gold");
            Gems = new Panel(fx.Host.Root, OfferRewardType.Gems, "gems");
            // One frame lets the added components start before a test clicks them.
            fx.Host.Step();
        }

        public Node Light { get; }
        public AdManager Ads { get; }
        public Panel Gold { get; }
        public Panel Gems { get; }
        public int Watched { get; private set; }
    }

    /// <summary>
    /// Passes time in steps of 0.1 seconds. The tests give it 2 seconds, which is enough for a load
    /// to finish or fail.
    /// </summary>
    private static void LoadFor(ExtrasFixture fx, double seconds) => fx.Host.RunFor(seconds, 0.1f);

    [Fact]
    public void In_play_every_load_finds_an_advertisement()
    {
        // The fixed seed makes the run repeatable. The failure rate is left at its default here,
        // because that default is what the test checks.
        var service = new LocalRewardedAdService(new Random(7));
        var (loaded, failed) = (0, 0);
        for (var i = 0; i < 200; i++)
        {
            var ad = service.CreateRewardedAd(AdManager.TolvaneAdUnit.Rewarded);
            ad.OnAdLoaded += () => loaded++;
            ad.OnAdFailedToLoad += _ => failed++;
            ad.Load();
        }
        // All 200 loads began at the same moment, so a single update by the full delay completes
        // them together.
        service.Update(service.LoadDelay);
        Assert.Equal((200, 0), (loaded, failed));
    }

    [Fact]
    public void An_offer_is_requested_watched_after_confirmation_and_paid()
    {
        using var fx = new ExtrasFixture();
        var offers = new Offers(fx);
        var offer = offers.Gold;
        Assert.Equal(Localization.GetFormat("ad_offer_gold", Misc.F(1000)), offer.Info.Content);
        Assert.Equal((true, false, false), offer.Buttons);

        offer.Request.Click();
        Assert.Equal(OfferState.Pending, offer.Offer.State);
        Assert.Equal((true, false, true), offer.Buttons);
        LoadFor(fx, 2);
        Assert.Equal(OfferState.Ready, offer.Offer.State);
        Assert.Equal((false, true, false), offer.Buttons);
        Assert.True(offers.Light.ActiveSelf);
        Assert.True(offer.Offer.Rotation > 0);

        // Declining the prompt keeps the offer ready; accepting shows the advertisement and pays.
        offer.Show.Click();
        Assert.Equal(Localization.Get("ui-offer_ad_prompt"), fx.Dialog.Message);
        fx.Answer(DialogButton.No);
        Assert.Equal(OfferState.Ready, offer.Offer.State);
        // Read after the declined prompt, so the difference below is what the accepted
        // advertisement paid: 1000, the smallest gold reward, as the run is new.
        var gold = Game.Instance.Gold;
        offer.Show.Click();
        fx.Answer(DialogButton.Yes);

        Assert.Equal(1, offers.Watched);
        Assert.Equal(gold + 1000, Game.Instance.Gold);
        Assert.Equal(OfferState.Default, offer.Offer.State);
        Assert.False(Offer.anyPending);
        Assert.False(offers.Light.ActiveSelf);
        Assert.Equal((true, false, false), offer.Buttons);
        // The reward message is read one frame later, after the prompt that was just answered has
        // given way to it.
        fx.Host.Step();
        Assert.Equal(Localization.Get("ui-offer_ad_reward"), fx.Dialog.Message);
    }

    [Fact]
    public void Only_one_offer_waits_at_a_time_and_watching_before_ready_is_refused()
    {
        using var fx = new ExtrasFixture();
        var offers = new Offers(fx);
        // Called directly, because the show button is hidden while an offer is in its default
        // state.
        offers.Gems.Offer.OnClickShowAd();
        Assert.Contains(Localization.Get("ad_offer_not_ready"), fx.Notices());

        offers.Gold.Request.Click();
        offers.Gems.Request.Click();
        Assert.Contains(Localization.Get("ad_offer_err_pending"), fx.Notices());
        Assert.Equal(OfferState.Default, offers.Gems.Offer.State);

        LoadFor(fx, 2);
        // Gold is no longer pending but Ready, and its advertisement is still unused, so the
        // request from Gems is refused again.
        offers.Gems.Request.Click();
        Assert.Equal(OfferState.Default, offers.Gems.Offer.State);
        Assert.Equal(OfferState.Ready, offers.Gold.Offer.State);
    }

    [Fact]
    public void A_load_failure_resets_the_waiting_offer_and_marks_every_offer_as_failed()
    {
        using var fx = new ExtrasFixture();
        var offers = new Offers(fx);
        offers.Ads.Service.Offline = true;
        offers.Gold.Request.Click();
        LoadFor(fx, 2);

        Assert.Contains(Localization.Get("ad_offer_network"), fx.Notices());
        Assert.Equal(OfferState.Error, offers.Gold.Offer.State);
        // Gems never asked for an advertisement, yet it is marked too, because a failure is
        // announced to all offers.
        Assert.Equal(OfferState.Error, offers.Gems.Offer.State);
        Assert.Equal((true, false, false), offers.Gold.Buttons);
        Assert.True(offers.Light.ActiveSelf);
        Assert.False(Offer.anyPending);

        // Another code shows the error text with the code; the silent offer can still request.
        offers.Ads.Service.Offline = false;
        // Online again, but with a rate of 1 each load fails for lack of an advertisement, which
        // gives a code other than the network one.
        offers.Ads.Service.FailureRate = 1;
        offers.Gems.Request.Click();
        LoadFor(fx, 2);
        Assert.Contains(Localization.GetFormat("ad_offer_error", LocalRewardedAdService.ErrorNoFill), fx.Notices());
        Assert.Equal(OfferState.Error, offers.Gems.Offer.State);
    }

    [Fact]
    public void An_advertisement_that_fails_to_show_after_loading_frees_the_offers()
    {
        using var fx = new ExtrasFixture();
        var offers = new Offers(fx);
        offers.Gold.Request.Click();
        LoadFor(fx, 2);
        // The connection is lost between load and show, so the failure comes from showing. The
        // presenter is not called, and Watched stays 0.
        offers.Ads.Service.Offline = true;
        offers.Gold.Show.Click();
        fx.Answer(DialogButton.Yes);

        Assert.Equal(0, offers.Watched);
        Assert.Equal(OfferState.Error, offers.Gold.Offer.State);
        Assert.Equal((true, false, false), offers.Gold.Buttons);
        Assert.False(Offer.anyPending);

        // A new request from the other offer shows that the failed one no longer holds the
        // advertisement.
        offers.Ads.Service.Offline = false;
        offers.Gems.Request.Click();
        LoadFor(fx, 2);
        Assert.Equal(OfferState.Ready, offers.Gems.Offer.State);
    }

    [Fact]
    public void Offers_hide_and_refuse_while_rewarded_offers_are_not_allowed()
    {
        // The preference must be stored before the offer is created, as its content is already
        // expected to be hidden straight after Create.
        using var fx = new ExtrasFixture(new Dictionary<string, string> { ["rads"] = "False" });
        var offer = Offer.Create(fx.Host.Root, OfferRewardType.Gold, "gold", "icons_160", Color.White);
        Assert.False(offer.Node.Find("Content")!.ActiveSelf);
        // The hidden button cannot be clicked, so the handler is called directly to show that it
        // refuses by itself.
        offer.OnClickRequestAd();
        Assert.Equal(OfferState.Default, offer.State);
        Assert.False(Offer.anyPending);
    }
}
