/*
 * Checks the two full-screen panels, for advertisements and for leaderboards, without the main
 * scene around them. The advertisement tests request a load from AdManager, let 2 seconds pass and
 * then ask for it to be shown; the reward and failure events tell how it ended. The leaderboard
 * test signs in, reports scores and reads the rows of the opened panel. Panels are created before
 * anything is shown, since they are what answers the request to show.
 */
namespace Tolvane.Game.Tests.Extras;

using Tolvane.Game.Economy;
using Tolvane.Game.Extras;
using Tolvane.Game.Ui;
using Tolvane.Game.Extras.Ui;

public class PanelTests
{
    [Fact]
    public void The_advertisement_panel_counts_down_then_pays_and_closing_early_pays_nothing()
    {
        using var fx = new ExtrasFixture();
        var ads = new Node("Ads", fx.Host.Root).AddComponent<AdManager>();
        ads.Service.FailureRate = 0;
        var panel = UIAdvertisementPanel.Create(fx.Host.Root);
        var rewards = 0;
        ads.RewardedAdConsumed += () => rewards++;
        var screen = panel.Node.Find("Screen")!;
        var collect = screen.Find("Collect")!.GetComponent<Button>()!;
        var close = screen.Find("Close")!.GetComponent<Button>()!;
        var countdown = screen.Find("Countdown")!.GetComponent<Text>()!;
        // Nothing of the game shows through the advertisement's cover.
        Assert.Equal(1f, screen.Find("Cover")!.GetComponent<Image>()!.Color.A);

        ads.RequestRewardedAd();
        fx.Host.RunFor(2, 0.1f);
        ads.ShowRewardedAd();
        Assert.True(screen.ActiveSelf);
        Assert.Equal(Localization.GetFormat("ui-ad_countdown", 5), countdown.Content);
        // Click returns false while the countdown runs, so the reward cannot be collected yet.
        Assert.False(collect.Click());

        // Closed early: no reward, and the same advertisement can be shown again.
        close.Click();
        Assert.False(screen.ActiveSelf);
        ads.ShowRewardedAd();
        Assert.True(screen.ActiveSelf);
        fx.Host.RunFor(2.5, 0.1f);
        // After 2.5 of the 5 seconds, 2.5 remain and are shown as 3: the countdown rounds up.
        Assert.Equal(Localization.GetFormat("ui-ad_countdown", 3), countdown.Content);
        fx.Host.RunFor(2.6, 0.1f);
        // The two stretches add up to 5.1 seconds, so the countdown is over, but only the tap on
        // Collect pays.
        Assert.Equal(0, rewards);
        Assert.True(collect.Click());

        Assert.Equal(1, rewards);
        Assert.False(screen.ActiveSelf);
        // Used up: showing again does nothing.
        ads.ShowRewardedAd();
        Assert.False(screen.ActiveSelf);
    }

    [Fact]
    public void Without_a_panel_a_loaded_advertisement_fails_to_show()
    {
        using var fx = new ExtrasFixture();
        var ads = new Node("Ads", fx.Host.Root).AddComponent<AdManager>();
        ads.Service.FailureRate = 0;
        var codes = new List<int>();
        ads.RewardedAdLoadFailed += codes.Add;
        ads.RequestRewardedAd();
        fx.Host.RunFor(2, 0.1f);
        ads.ShowRewardedAd();
        // The load itself succeeds. The one code comes from the attempt to show, which reports
        // through the same event as a failed load.
        Assert.Equal([LocalRewardedAdService.ErrorInternal], codes);
    }

    [Fact]
    public void The_leaderboards_panel_opens_on_request_with_each_board_score()
    {
        using var fx = new ExtrasFixture();
        var panel = UILeaderboardsPanel.Create(fx.Host.Root);
        GameServicesUtility.Init();
        GameServicesUtility.Login();
        // Reports count only after a sign-in, hence Init and Login first. The higher score is sent
        // first so that best (12) and last (3) differ.
        SocialPlatform.ReportScore(12, GameServicesIds.leaderboard_prestige_leader);
        SocialPlatform.ReportScore(3, GameServicesIds.leaderboard_prestige_leader);

        SocialPlatform.ShowLeaderboardUI();

        Assert.True(panel.Showing);
        var lines = panel.Node.Find("Screen/Card/List")!.Children.Select(row => row.Find("Scores")!.GetComponent<Text>()!.Content).ToArray();
        // The prestige board is the second row, at index 1; the other boards have no reports and
        // show the "none" text.
        Assert.Equal(Localization.GetFormat("ui-lb_scores", "12", "3"), lines[1]);
        Assert.All(lines.Where((_, i) => i != 1), l => Assert.Equal(Localization.Get("ui-lb_none"), l));
        panel.Node.Find("Screen/Card/Close")!.GetComponent<Button>()!.Click();
        Assert.False(panel.Showing);
    }
}
