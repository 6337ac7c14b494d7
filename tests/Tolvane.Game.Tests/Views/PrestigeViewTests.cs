/*
 * Covers the prestige side of the interface: the gem shop, the daily royal charter, the reset
 * panel with its advice and forecast, and the notes of the tier and click upgrades. Each test
 * builds just the view it needs in a scene column, runs a host step, then changes the game and
 * reads the texts back. Refusals are told apart by their notices, since a refused tap still counts
 * as a tap that landed.
 */
namespace Tolvane.Game.Tests.Views;

using Tolvane.Game.Beyond;
using Tolvane.Game.Economy;
using Tolvane.Game.Ui;

public class PrestigeViewTests
{
    [Fact]
    public void A_refused_shop_purchase_gives_the_no_gems_feedback_and_stays_open()
    {
        using var scene = new ViewsScene();
        var game = scene.Game;
        var buttons = PrestigeShopBuilder.Build(scene.Column, game.prestigeShop);
        scene.Host.Step();
        var first = buttons.First(b => b.Type == PrestigeShopProductType.TierUnlock && b.Level == 0);
        Assert.Equal("300", ViewsScene.Shown(first, "Amount"));

        Assert.True(scene.Tap("Column/ShopTierUnlock/Levels/Level0"));
        // The tap above succeeds because it reached a button; the refusal shows only in this
        // notice and in the level that stays unbought.
        Assert.Contains("Not enough gems!", scene.Fx.Notices());
        Assert.True(first.Node.GetComponent<Button>()!.Interactable);
        Assert.False(game.PurchasedPrestigeShopProducts[PrestigeShopProductType.TierUnlock][0]);

        // Exactly the price, so a balance of 0 afterwards shows that it was charged once and in
        // full.
        game.AddGems(300);
        Assert.True(scene.Tap("Column/ShopTierUnlock/Levels/Level0"));
        Assert.Equal(0, game.Gems);
        Assert.True(game.PurchasedPrestigeShopProducts[PrestigeShopProductType.TierUnlock][0]);
        Assert.Equal("Owned", ViewsScene.Shown(first, "Amount"));
        Assert.False(first.Node.GetComponent<Button>()!.Interactable);

        // A bought level takes no further taps, whatever the gems.
        game.AddGems(1_000_000);
        // The result of the tap is left unasserted, as the button is no longer interactable; the
        // untouched balance is the proof.
        scene.Tap("Column/ShopTierUnlock/Levels/Level0");
        Assert.Equal(1_000_000, game.Gems);
    }

    [Fact]
    public void The_royal_charter_card_seals_one_a_day_and_says_what_it_holds_and_when_the_next_comes()
    {
        using var scene = new ViewsScene();
        var game = scene.Game;
        PrestigeShopBuilder.Build(scene.Column, game.prestigeShop);
        scene.Host.Step();
        var card = scene.Column.GetComponentInChildren<UIRoyalCharterView>()!;
        Assert.Equal(("Sealed: 0 (income x1)", "Ready to seal", Misc.FS(PrestigeShop.CharterFirstPrice)),
            (ViewsScene.Shown(card, "Sealed"), ViewsScene.Shown(card, "Wait"), ViewsScene.Shown(card, "Seal/Amount")));

        Assert.True(scene.Tap("Column/ShopRoyalCharter/Seal"));
        // The refusal must not use up the day's seal: the same button has to work as soon as the
        // gems are there.
        Assert.Contains("Not enough gems!", scene.Fx.Notices());
        game.AddGems(1_000);
        Assert.True(scene.Tap("Column/ShopRoyalCharter/Seal"));
        string factor = PrestigeUpgrade.CharterFactor.ToString("0.##", System.Globalization.CultureInfo.InvariantCulture);
        Assert.Equal($"Sealed: 1 (income x{factor})", ViewsScene.Shown(card, "Sealed"));
        Assert.StartsWith("Next in ", ViewsScene.Shown(card, "Wait"));
        Assert.Contains($"by {factor} for good", ViewsScene.Shown(card, "Note"));

        // Tapped again the same day: refused for the wait, not for gems.
        double gems = game.Gems;
        Assert.True(scene.Tap("Column/ShopRoyalCharter/Seal"));
        Assert.Contains("Not ready yet", scene.Fx.Notices());
        // The balance is compared with the one read just before the tap, so a refusal that still
        // took gems would fail.
        Assert.Equal(gems, game.Gems);

        Localization.SetLanguage("ru");
        // A small gold change comes between the language switch and the reading, giving the card a
        // reason to rewrite its wait line.
        game.AddGold(1);
        Assert.StartsWith("Следующая через ", ViewsScene.Shown(card, "Wait"));
        // The language is set through a static class, so English is put back rather than left to
        // whatever reads texts next.
        Localization.SetLanguage("en");
    }

    [Fact]
    public void A_level_the_shop_never_sells_is_refused_for_what_it_is_not_for_gems()
    {
        using var scene = new ViewsScene();
        var game = scene.Game;
        PrestigeShopBuilder.Build(scene.Column, game.prestigeShop);
        scene.Host.Step();
        game.AddGems(1_000);
        // Puts the unlock progress at the end of the order, leaving nothing to unlock. The 1,000
        // gems would cover the level's price of 300, so only the requirement can cause the
        // refusal.
        game._lastUnlockedProducerGroup = Game.TierUnlockOrder.Length;

        Assert.True(scene.Tap("Column/ShopTierUnlock/Levels/Level0"));
        Assert.Contains("Requirements not met", scene.Fx.Notices());
        Assert.DoesNotContain("Not enough gems!", scene.Fx.Notices());
        Assert.Equal(1_000, game.Gems);
    }

    [Fact]
    public void The_prestige_panel_confirms_then_resets_and_shows_the_new_state()
    {
        using var scene = new ViewsScene();
        var game = scene.Game;
        var panel = UIPrestigeButton.Create(scene.Column);
        panel.SetTarget(game.Prestige);
        scene.Host.Step();
        Assert.Equal("0", ViewsScene.Shown(panel, "Pending"));

        game.AddGold(2e10);
        Assert.Equal("1", ViewsScene.Shown(panel, "Pending"));
        // The figures in this class fit a total of 2e10 x n^3 gold for n gems. The first takes
        // 2e10 and two take 1.6e11, so with one pending the next costs 1.6e11 - 2e10 = 1.4e11.
        Assert.Equal($"1 <sprite=0> = <color=yellow>{Misc.F(1.4e11)}</color> gold", ViewsScene.Shown(panel, "GemPerGold"));
        // "1 gem = so much of gold": Russian takes the genitive.
        Localization.SetLanguage("ru");
        Assert.EndsWith("</color> золота", ViewsScene.Shown(panel, "GemPerGold"));
        Assert.EndsWith("</color> материала", ViewsScene.Shown(panel, "GemPerMat"));
        Localization.SetLanguage("en");

        Assert.True(scene.Tap("Column/Prestige/Body/PrestigeButton"));
        // The tap only opens the question; the reset and its gem come with this answer.
        scene.Fx.Answer(DialogButton.Yes);
        Assert.Equal(1, game.Gems);
        Assert.Equal(0, game.Gold);
        Assert.Equal("0", ViewsScene.Shown(panel, "Pending"));
        Assert.Equal("Resets: 1", ViewsScene.Shown(panel, "Resets"));
    }

    /// <summary>
    /// A reset is called good when it adds at least half the gems already made from gold. With 3
    /// made the bar is 1.5: a total of 1.28e12 adds one gem and says wait, 2.5e12 adds two and says
    /// go. With none made a single gem is enough, but zero gems has a text of its own, although
    /// zero would meet the half.
    /// </summary>
    [Theory]
    // Gems made in finished runs from their gold, gold earned in this run, and what the panel says of a reset now.
    [InlineData(0, 0, 0, "No gem yet: a reset now would give nothing.")]
    [InlineData(0, 0, 2e10, "A good moment: the gold of this run adds at least half as many gems as your gold has made so far.")]
    // 5.4e11 gold made 3 gems; 1.28e12 in all is worth a fourth, 2.5e12 a fifth.
    [InlineData(3, 5.4e11, 7.4e11, "The gold of this run adds 1 to the 3 gems your gold has made; it is usually worth waiting until it adds half as many.")]
    [InlineData(3, 5.4e11, 1.96e12, "A good moment: the gold of this run adds at least half as many gems as your gold has made so far.")]
    public void The_panel_says_whether_a_reset_now_is_a_good_moment_by_the_balance_players_rule(double made, double consumed, double gold, string advice)
    {
        using var scene = new ViewsScene();
        var game = scene.Game;
        // Sets up the finished runs directly, before the panel is bound, so that its first reading
        // already counts them.
        game.Prestige._gemsCreatedWithGold = made;
        game.Prestige._goldConsumed = consumed;
        var panel = UIPrestigeButton.Create(scene.Column);
        panel.SetTarget(game.Prestige);
        scene.Host.Step();
        // The extra one lifts totals that land right on a threshold, such as 5.4e11 + 7.4e11 =
        // 1.28e12, past it whatever the rounding. It also makes the row with no gold a real gold
        // change.
        game.AddGold(gold + 1);
        Assert.Equal(advice, ViewsScene.Shown(panel, "Advice"));
        // Ties the wording to the rule itself, so the panel cannot praise a moment that
        // PurchaseAdvice would reject.
        Assert.Equal(PurchaseAdvice.GoodMomentToReset(game.Prestige), advice.StartsWith("A good moment", StringComparison.Ordinal));
    }

    [Fact]
    public void The_panel_shows_the_gems_an_hour_and_the_next_gem_from_the_forecast()
    {
        using var scene = new ViewsScene();
        var game = scene.Game;
        var panel = UIPrestigeButton.Create(scene.Column);
        panel.SetTarget(game.Prestige);
        scene.Host.Step();
        // Without income the next gem is never reached, and an endless span reads as "over 3
        // years".
        Assert.Equal(("+0 / h", "over 3 years"), (ViewsScene.Shown(panel, "GemRate"), ViewsScene.Shown(panel, "NextGem")));

        // Gold comes at 1e8 a second: the first gem (2e10) is 200 s away from nothing.
        scene.Host.RunFor(GemForecast.SampleSeconds + 0.5f, 0.5f);
        // The gold arrives after a first sampling period has passed without any, so it shows up as
        // growth in the samples that follow.
        game.AddGold(2e9);
        scene.Host.RunFor(2 * GemForecast.SampleSeconds, 0.5f);
        Assert.StartsWith("+", ViewsScene.Shown(panel, "GemRate"));
        Assert.NotEqual("+0 / h", ViewsScene.Shown(panel, "GemRate"));
        // Only the unit is checked, because the exact wait depends on how the samples fall.
        Assert.EndsWith(" min", ViewsScene.Shown(panel, "NextGem").Replace('\u00A0', ' '));
    }

    [Fact]
    public void Tier_upgrade_shows_unknown_step_until_a_level_is_owned()
    {
        using var scene = new ViewsScene();
        var game = scene.Game;
        var view = UITierUpgradeButton.Create(scene.Column, 0);
        view.SetTarget(game.TierUpgrades[0]);
        scene.Host.Step();
        Assert.Equal("Per producer: +???", ViewsScene.Shown(view.MultText));
        Assert.False(view.BuyButton.Interactable);

        game.AddGold(game.TierUpgrades[0].GoldPrice);
        Assert.True(scene.Tap("Column/TierUpgrade0/Buy"));
        Assert.Equal(1, game.TierUpgrades[0].Owned);
        Assert.Equal("Level: 1", ViewsScene.Shown(view.OwnedText));
        // The step is formatted with the invariant culture, so the expected point does not turn
        // into a comma on a machine with other settings.
        Assert.Equal("Per producer: +" + game.TierUpgrades[0].Scale.ToString("0.000", System.Globalization.CultureInfo.InvariantCulture),
            ViewsScene.Shown(view.MultText));
    }

    /// <summary>
    /// The bonus is 5 x (owned + 1) percent: 0 owned gives 5, 2 give 15 and 40 give 205.
    /// </summary>
    [Theory]
    [InlineData(0, 5)]
    [InlineData(2, 15)]
    [InlineData(40, 205)]
    public void Click_upgrade_note_shows_its_bonus_in_whole_percent(int owned, int bonus)
    {
        using var scene = new ViewsScene();
        var upgrade = scene.Game.ClickUpgrade;
        upgrade.Owned = owned;
        var view = UIClickUpgrade.Create(scene.Column);
        view.SetTarget(upgrade);
        scene.Host.Step();
        Assert.Contains($"<color=#BFFF00>{bonus}%</color>", view.NoteText.Content);
        // This is the gain of one more level. The plus right after the tag keeps it from matching
        // the total, which is also 5% when none is owned.
        Assert.Contains("<color=#BFFF00>+5%</color>", view.NoteText.Content);
        Assert.Contains("<color=yellow>gold</color>", view.NoteText.Content);
    }
}
