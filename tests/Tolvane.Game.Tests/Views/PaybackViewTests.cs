/*
 * Checks the payback line on the cards of the main screen: which card is marked as the best buy,
 * what the line says, and when it is rewritten or hidden. The marked card is compared with the
 * purchase GreedyPlayer would make in the same game state, so the screen and the simulated player
 * have to agree. A last theory covers the short time texts that the line is built from.
 */
namespace Tolvane.Game.Tests.Views;

using Tolvane.Game.Beyond;
using Tolvane.Game.Economy;
using Tolvane.Game.Extras;
using Tolvane.Game.Ui;

public class PaybackViewTests
{
    /// <summary>
    /// Searches inactive nodes too, then keeps the cards that are active under the open tab. The
    /// text node inside a card can still be switched off by itself, which this list does not filter
    /// out.
    /// </summary>
    private static List<UIPaybackLine> ShownLines() =>
        UI.Instance!.Node.GetComponentsInChildren<UIPaybackLine>(includeInactive: true).Where(l => l.Node.ActiveInHierarchy).ToList();

    // Game states from a first purchase to a mid-game economy with material and tier boosts.
    private static string Shown(UIPaybackLine line) => line.Line.Content.Replace('\u00A0', ' ');

    /// <summary>
    /// Each entry runs on a new game of its own, adding gold before the purchases that spend it.
    /// Between them the states have to make both a producer and an upgrade the best buy, because
    /// the test ends by checking that both kinds came up.
    /// </summary>
    private static readonly Action<Game>[] States =
    [
        g => g.AddGold(15),
        g =>
        {
            g.AddGold(1e4);
            g.Producers[0].Buy(10);
        },
        g =>
        {
            g.AddGold(1e9);
            g.Producers[0].Buy(100);
            g.Producers[1].Buy(20);
        },
        g =>
        {
            g.AddGold(1e9);
            g.AddMat(200);
            g.Producers[0].Buy(60);
            g.Producers[1].Buy(40);
            g.Producers[2].Buy(15);
            g.Producers[7].Buy(5);
            g.TierUpgrades[0].Buy();
        },
        g =>
        {
            g.AddGold(5e5);
            g.Producers[0].Buy(25);
            g.Producers[1].Buy(5);
            g.Producers[7].Buy(2);
        },
    ];

    [Fact]
    public void The_marked_card_is_the_one_the_balance_player_would_buy()
    {
        var tabs = new HashSet<string>();
        for (int i = 0; i < States.Length; i++)
        {
            using var scene = new MainScreenScene();
            Assert.True(scene.Tap("PrivacyPolicy", "Panel/Card/Buttons/Accept"));
            var game = scene.Game;
            States[i](game);
            game.PerformTick();
            // The player gets the advisor's own tapping rate; with another rate the two would
            // value income from taps differently and could rightly choose different purchases.
            var choice = new GreedyPlayer(game) { TapsPerSecond = PurchaseAdvisor.TapsPerSecond }.NextPurchase();
            Assert.NotNull(choice);
            if (choice is Producer p)
            {
                Assert.True(scene.Tap("TabProducers"));
                // Group nodes are named from 1 while Producer.Group counts from 0, so group 0
                // opens through "Group1".
                Assert.True(scene.Tap("Group" + (p.Group + 1)));
                tabs.Add("producers");
            }
            else
            {
                Assert.True(scene.Tap("TabUpgrades"));
                tabs.Add("upgrades");
            }
            scene.Host.Step();

            var lines = ShownLines();
            // With a single valued option the mark would be right by default, so at least two are
            // required.
            Assert.True(lines.Count(l => l.Option.Valued) > 1, $"state {i}: a choice among several");
            var marked = Assert.Single(lines, l => l.IsBest);
            Assert.Same(choice, marked.Subject);
            Assert.StartsWith("Best buy · ", Shown(marked));
            Assert.All(lines.Where(l => !l.IsBest), l => Assert.DoesNotContain("Best buy", l.Line.Content));
        }
        Assert.Equal(["producers", "upgrades"], tabs.Order());
    }

    [Fact]
    public void A_card_says_when_it_is_affordable_and_when_it_pays_back_and_redraws_only_when_that_changes()
    {
        using var scene = new MainScreenScene();
        Assert.True(scene.Tap("PrivacyPolicy", "Panel/Card/Buttons/Accept"));
        var game = scene.Game;
        // A new game has no income yet: the card gives its payback, not a wait of years.
        var first = ShownLines().Single(l => l.Subject == game.Producers[0]);
        // Payback is price over added income: 15 / 0.30 = 50 s.
        Assert.Equal("Best buy · Pays back in 50 s", Shown(first));
        game.Producers[0].Add(10);
        game.PerformTick();
        scene.Host.Step();
        // Ten wheat fields earn 3 gold a second; the next one costs 15 and adds 0.30 a second, the best buy.
        var line = ShownLines().Single(l => l.Subject == game.Producers[0]);
        Assert.Equal("Best buy · Ready in 4 s · pays back in 50 s", Shown(line));
        // Fifteen gold covers the price, so the waiting part goes and "Pays" takes its capital. No
        // step is run here: the line has to follow the gold change itself.
        game.AddGold(15);
        Assert.Equal("Best buy · Pays back in 50 s", Shown(line));
        var shown = line.Line.Content;
        game.AddGold(1);
        // Compares references, not characters: a line rebuilt with equal text would fail, which is
        // how a needless redraw is caught.
        Assert.Same(shown, line.Line.Content);

        // Ten at once cost more than ten times one: they pay back later.
        Assert.True(scene.Tap("Amount10"));
        // Whole minutes are cut, not rounded, so "1 min" means 60 to just under 120 s. Ten more
        // add 3 gold a second, which puts their joint price between 180 and 360 gold, against 150
        // for ten at the first price.
        Assert.StartsWith("Best buy · Ready in ", Shown(line));
        Assert.EndsWith(" · pays back in 1 min", Shown(line));

        Assert.True(scene.Tap("TabSettings"));
        Assert.True(scene.Tap("Payback", "Switch"));
        Assert.False(PlayerPrefManager.ShowPayback.Value);
        Assert.True(scene.Tap("TabProducers"));
        scene.Host.Step();
        Assert.All(UI.Instance!.Node.GetComponentsInChildren<UIPaybackLine>(includeInactive: true), l => Assert.False(l.Line.Node.ActiveInHierarchy));
        game.AddGold(1e6);
        // ActiveSelf is stricter than the hierarchy check above: the text node itself must be off,
        // and a gold change must not switch it back on.
        Assert.All(ShownLines(), l => Assert.False(l.Line.Node.ActiveSelf));
    }

    /// <summary>
    /// Values are cut down to the unit shown, so 3599 s gives 59 min, and 90000 s is 86400 + 3600,
    /// a day and an hour. The rows also feed the key check: 59.9 + 0.5 crosses into a minute, so
    /// text and key must both change, while 3599 + 0.5 must change neither.
    /// </summary>
    [Theory]
    [InlineData(0, "0 s", "0 сек")]
    [InlineData(59.9, "59 s", "59 сек")]
    [InlineData(60, "1 min", "1 мин")]
    [InlineData(3599, "59 min", "59 мин")]
    [InlineData(3600, "1 h 0 min", "1 ч 0 мин")]
    [InlineData(86399, "23 h 59 min", "23 ч 59 мин")]
    [InlineData(90000, "1 d 1 h", "1 дн. 1 ч")]
    [InlineData(1e8, "over 3 years", "более 3 лет")]
    [InlineData(double.PositiveInfinity, "over 3 years", "более 3 лет")]
    public void Spans_of_time_are_short_in_both_languages_and_keyed_by_what_they_show(double seconds, string english, string russian)
    {
        using var scene = new ViewsScene();
        Assert.Equal(english, ShortDuration.Text(seconds).Replace('\u00A0', ' '));
        Localization.SetNextLanguagePack();
        Assert.Equal(russian, ShortDuration.Text(seconds).Replace('\u00A0', ' '));
        // One key per shown text: a second more changes the key only where it changes the text.
        Assert.Equal(ShortDuration.Text(seconds) == ShortDuration.Text(seconds + 0.5),
            ShortDuration.Key(seconds) == ShortDuration.Key(seconds + 0.5));
    }
}
