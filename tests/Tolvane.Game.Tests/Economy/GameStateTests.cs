/*
 * Checks the game's money, clicks, buy amount and tier totals by driving a real Game and reading
 * back its state, statistics, logged events and messages. xUnit builds a new instance of the class
 * for each test, so every test starts from its own EconomyFixture and disposes it at the end. The
 * fixture supplies the game, the clock and the analytics log that the assertions read.
 * KeyValueStore.Shared, MessageBus and UI.Instance are reached statically, so their state is not
 * held by the test instance.
 */
namespace Tolvane.Game.Tests.Economy;

using Tolvane.Game.Economy;
using Tolvane.Game.Extras;
using Tolvane.Game.Ui;

public class GameStateTests : IDisposable
{
    private readonly EconomyFixture _fixture = new();

    public void Dispose() => _fixture.Dispose();

    private sealed class TierRecorder : ISubscriber
    {
        public List<TierStateMessage> Messages { get; } = [];

        /// <summary>
        /// The cast holds only while the recorder is subscribed to TierStateChange alone; a message
        /// of another class would throw here.
        /// </summary>
        public void OnMessage(Message message) => Messages.Add((TierStateMessage)message);
    }

    [Fact]
    public void New_game_starts_empty_and_shows_zero_readouts()
    {
        var game = _fixture.Game;

        Assert.Equal((0.0, 0.0, 0.0, 0, 10), (game.Gold, game.Mat, game.Gems, game.Trophy, game.TicksToProduce));
        Assert.Equal(_fixture.Clock.NowTicks, game.Seed);
        Assert.Equal(game.Seed, game.SessionStart);
        Assert.Equal(35, game.Producers.Length);
        Assert.Equal(7, game.TierUpgrades.Length);
        // Each product keeps one purchased flag per price level, so the two arrays must stay equal
        // in length.
        Assert.All(game.PurchasedPrestigeShopProducts, p => Assert.Equal(game.prestigeShop.Prices[p.Key].Length, p.Value.Length));
        var ui = UI.Instance!;
        Assert.Equal(("00.00", "00.00", "0", "0"), (ui.GoldText.Shown, ui.MatText.Shown, ui.GemsText.Shown, ui.AchievementsText.Shown));
        Assert.Equal(1, game.ClickAmount);
    }

    [Fact]
    public void Manual_click_earns_one_plus_a_share_of_every_producer_times_the_multiplier_once()
    {
        var game = _fixture.Game;
        // With no producer owned the click share is zero, so the first click earns (1 + 0) × 2 =
        // 2.
        game.Prestige.Multiplier = 2;
        game.PerformClick();
        Assert.Equal(2, game.Gold);

        // Income before the multiplier 2, owned 10, click share 0.05: (1 + 0.05 × 20) × 2 = 4, the multiplier once.
        var producer = game.Producers[0];
        producer.Income = 2;
        producer.OwnedTotal = 10;
        game.SimulateClick();

        Assert.Equal(2 + 4, game.Gold, 12);
        Assert.Equal(2, game.overallStatistics.ManualClicksMade);
        Assert.Equal(2, game.overallStatistics.ClicksMade);
        Assert.Equal(6, game.overallStatistics.GoldEarned, 12);
        Assert.Equal(6, game.Prestige._goldCollected, 12);
    }

    [Fact]
    public void Taking_currencies_is_all_or_nothing()
    {
        var game = _fixture.Game;
        game.Gold = 10;
        Assert.True(game.TakeCurrencies(10, 0, "buyer"));
        Assert.Equal(0, game.Gold);

        // Gold is 0.01 short while material is ample: the refusal must leave both untouched, not
        // take the 5 material first.
        game.Gold = 9.99;
        game.Mat = 100;
        Assert.False(game.TakeCurrencies(10, 5, "buyer"));
        Assert.Equal((9.99, 100.0), (game.Gold, game.Mat));

        // Only the successful call is logged. Its material part of 0 produces no event, and the
        // refused call adds none.
        Assert.Equal([(10.0, "buyer")], _fixture.Currency(LocalAnalyticsService.EventSpendVirtualCurrency, "gold"));
        Assert.Empty(_fixture.Currency(LocalAnalyticsService.EventSpendVirtualCurrency, "materials"));
    }

    [Fact]
    public void Gems_and_trophies_refuse_what_is_not_owned_but_trophy_spends_are_always_logged()
    {
        var game = _fixture.Game;
        game.AddTrophy(3);
        game.AddGems(4);

        // With 3 trophies owned, the request for 5 fails but is still logged at the full 5, under
        // "NONE" as the call names no source. The refused gem request leaves no event.
        Assert.False(game.TakeTrophy(5));
        Assert.False(game.TakeGems(5, "shop"));
        Assert.True(game.TakeGems(4, "shop"));

        Assert.Equal((3, 0.0, 3.0), (game.Trophy, game.Gems, game.overallStatistics.TrophyEarned));
        Assert.Equal([(5.0, "NONE")], _fixture.Currency(LocalAnalyticsService.EventSpendVirtualCurrency, "trophy"));
        Assert.Equal([(4.0, "shop")], _fixture.Currency(LocalAnalyticsService.EventSpendVirtualCurrency, "gems"));
    }

    [Fact]
    public void Setting_the_current_buy_amount_changes_nothing()
    {
        var game = _fixture.Game;
        int changes = 0;
        game.ClickAmountChanged += () => changes++;
        // The stored "7" differs from the current amount of 1, so a needless write would show even
        // when no event is raised.
        KeyValueStore.Shared.SetString("bam", "7");

        game.SetClickAmount(game.ClickAmount);
        Assert.Equal((0, "7"), (changes, KeyValueStore.Shared.GetString("bam")));

        game.SetClickAmount(-1);
        Assert.Equal((1, "-1", -1), (changes, KeyValueStore.Shared.GetString("bam"), game.ClickAmount));
    }

    [Fact]
    public void Only_purchases_raise_the_tier_totals()
    {
        var game = _fixture.Game;
        var recorder = new TierRecorder();
        MessageBus.Subscribe(recorder, MessageType.TierStateChange);
        // Producers are laid out seven to a group, so index 2 + 7 is tier 2 of the second group
        // and shares its total with index 2.
        var tier2 = game.Producers[2 + 7];

        // Add raises the owned count without a purchase, so it neither posts a message nor moves
        // the total.
        tier2.Add(5);
        Assert.Empty(recorder.Messages);
        Assert.Equal(0, game.ProducerPurchasedAmount[2]);

        game.Gold = 1e12;
        game.Mat = 1e12;
        game.Producers[2].Buy(3);
        tier2.Buy(2);
        Assert.Equal(5, game.ProducerPurchasedAmount[2]);
        // Each message carries the tier's running total, not the amount just bought: 3, then 3 + 2
        // = 5.
        Assert.Equal([(2, 3.0), (2, 5.0)], recorder.Messages.Select(m => (m.Tier, m.TotalAmount)));
    }
}
