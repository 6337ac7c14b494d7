/*
 * Checks how upgrades get their multiplier and price, and what a purchase, a refusal and a
 * prestige reset do to them. Tests write levels and tier totals straight into the game, then bring
 * the derived values up to date either by posting a TierStateMessage or by calling InitFromBase.
 * Purchases are observed through the message bus with BoughtRecorder, which has to be subscribed
 * before Buy is called.
 */
namespace Tolvane.Game.Tests.Economy;

using Tolvane.Game.Economy;
using Tolvane.Game.Ui;

public class UpgradeTests : IDisposable
{
    private readonly EconomyFixture _fixture = new();

    public void Dispose() => _fixture.Dispose();

    [Fact]
    public void Tier_multiplier_follows_the_tier_total_once_a_level_is_owned()
    {
        var game = _fixture.Game;
        var upgrade = game.TierUpgrades[0];
        game.Gold = game.Mat = 1e15;

        game.ProducerPurchasedAmount[0] = 150;
        // Writing the total into the array does not notify the upgrade, so the test posts the
        // message itself. With no level owned the multiplier stays 1, however large the total.
        MessageBus.Post(new TierStateMessage(0, 150));
        Assert.Equal(1, upgrade.Multiplier);

        upgrade.Owned = 2;
        MessageBus.Post(new TierStateMessage(0, 150));
        // The values here fit 1 + 0.008 * level * tier total: 1 + 0.008 * 2 * 150 = 3.4.
        Assert.Equal(3.4, upgrade.Multiplier, 12);

        // A real purchase updates the multiplier without a message from the test. Producer 7
        // counts toward tier 0, so the total becomes 151 and the multiplier 1 + 0.008 * 2 * 151 =
        // 3.416.
        game.Producers[7].Buy(1);
        Assert.Equal(151, game.ProducerPurchasedAmount[0]);
        Assert.Equal(3.416, upgrade.Multiplier, 12);
        Assert.Equal(1, game.TierUpgrades[1].Multiplier);
    }

    [Fact]
    public void Buying_a_level_applies_the_multiplier_at_once_and_raises_the_price()
    {
        var game = _fixture.Game;
        var upgrade = game.TierUpgrades[0];
        game.ProducerPurchasedAmount[0] = 100;
        // Exactly the price of the first level, so a successful purchase leaves 0.
        game.Gold = 1020;
        var bought = new List<Upgrade>();
        var listener = new BoughtRecorder(bought);
        MessageBus.Subscribe(listener, MessageType.UpgradeBought);

        upgrade.Buy();

        // One level at a tier total of 100 gives 1 + 0.008 * 100 = 1.8, with no tier message
        // needed. The next level costs a thousand times the first.
        Assert.Equal((1, 1.8, 0.0), (upgrade.Owned, upgrade.Multiplier, game.Gold));
        Assert.Equal(1_020_000, upgrade.GoldPrice);
        Assert.Equal([upgrade], bought);
    }

    [Fact]
    public void A_refused_level_changes_nothing_and_gives_the_error_feedback()
    {
        var game = _fixture.Game;
        var click = game.ClickUpgrade;
        click.Owned = 2;
        // Setting Owned leaves the price as it was; InitFromBase derives it from the level. The
        // click upgrade grows tenfold per level, from 1000 at level 2 to 10,000 at level 3.
        click.InitFromBase(BaseValues.ClickUpgrade);
        Assert.Equal(1000, click.GoldPrice);
        game.Gold = 99;
        bool posted = false;
        MessageBus.Subscribe(new BoughtRecorder([], () => posted = true), MessageType.UpgradeBought);
        var refusals = new List<Refusal>();
        Notices.Refused += refusals.Add;
        var effects = EffectsManager.Instance!;

        click.Buy();

        Assert.Equal((2, 1000.0, 99.0, false), (click.Owned, click.GoldPrice, game.Gold, posted));
        Assert.Equal([new Refusal("ui-err_no_res")], refusals);
        Assert.True(effects.IsShaking);
    }

    [Fact]
    public void Prices_follow_the_level_and_a_reset_keeps_the_shortened_interval()
    {
        var game = _fixture.Game;
        var (click, auto) = (game.ClickUpgrade, game.AutoClickUpgrade);
        click.Owned = auto.Owned = 3;
        click.InitFromBase(BaseValues.ClickUpgrade);
        auto.InitFromBase(BaseValues.AutoClickUpgrade);
        Assert.Equal(10_000, click.GoldPrice, 6);
        // The automatic click price grows by 1.6 per level: 50,000 * 1.6^3 = 204,800.
        Assert.Equal(204_800, auto.GoldPrice, 6);
        Assert.Equal(0.2, click.Bonus, 12);

        Assert.True(game.ReduceAutoClicksInterval());
        Assert.True(game.ReduceAutoClicksInterval());
        game.PerformPrestigeReset();

        // The two reductions cut the interval from 60 ticks to 40. The reset clears the level and
        // its price but keeps the interval, and a later InitFromBase must not bring the base
        // interval back.
        Assert.Equal((0, 40L, 2), (auto.Owned, auto.Interval, auto.PrestigeUpgradeLevel));
        Assert.Equal(50_000, auto.GoldPrice);
        auto.InitFromBase(BaseValues.AutoClickUpgrade);
        Assert.Equal(40L, auto.Interval);
    }

    /// <summary>
    /// Casts each message without a check, so it may be subscribed to UpgradeBought only; another
    /// message type would throw. The upgrade is recorded before the callback runs.
    /// </summary>
    private sealed class BoughtRecorder(List<Upgrade> bought, Action? onMessage = null) : ISubscriber
    {
        public void OnMessage(Message message)
        {
            bought.Add(((UpgradeBoughtMessage)message).Upgrade);
            onMessage?.Invoke();
        }
    }
}
