/*
 * Checks which analytics events the game records, with their parameters, and when it records none.
 * Calls go through the static AnalyticsWrapper, either directly or as a result of play, and the
 * fixture reads the logged events back as names with ordered parameters. Tests make sure the
 * wrapper exists before they act. The size cap is tested on a LocalAnalyticsService of its own
 * with a small limit.
 */
using System.Globalization;
using System.Text.Json;

namespace Tolvane.Game.Tests.Extras;

using Tolvane.Game.Economy;
using Tolvane.Game.Extras;
using Tolvane.Game.Session;

public class AnalyticsTests
{
    /// <summary>
    /// Formats amounts with a decimal point whatever the machine's culture, to match the numbers in
    /// the log.
    /// </summary>
    private static string N(double d) => d.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Each row holds a label, the call, the event name and its "key=value" pairs. The logged order
    /// need not follow the arguments: the earn call takes the currency first, but its event lists
    /// the value first.
    /// </summary>
    public static TheoryData<string, Action, string, string[]> FacadeOperations => new()
    {
        { "earn", () => AnalyticsWrapper.LogEventEarnVirtualCurrency("gold", 12.5), "earn_virtual_currency",
            ["value=12.5", "virtual_currency_name=gold"] },
        { "spend", () => AnalyticsWrapper.LogEventSpendVirtualCurrency("materials", 3, "res_req"), "spend_virtual_currency",
            ["item_name=res_req", "value=3", "virtual_currency_name=materials"] },
        { "level up", () => AnalyticsWrapper.LogEventLevelUp(4, "Lumberjack"), "level_up",
            ["character=Lumberjack", "level=4"] },
        { "achievement", () => AnalyticsWrapper.LogEventUnlockAchievement("ach7"), "unlock_achievement",
            ["achievement_id=ach7"] },
        { "plain", () => AnalyticsWrapper.LogEvent("release_1_update"), "release_1_update", [] },
        { "custom", () => AnalyticsWrapper.LogCustomEvent("save_corruption", "id", "-42"), "save_corruption", ["id=-42"] },
        { "prestige", () => AnalyticsWrapper.LogPrestigeResetEvent(2, 1e6, 5, 3, 120), "prestige_reset",
            ["resetCount=2", "gold=1000000", "materials=5", "gemsEarned=3", "ticks=120"] },
    };

    [Theory]
    [MemberData(nameof(FacadeOperations))]
    public void Each_operation_writes_its_event_with_the_parameters_in_order(string _, Action log, string name, string[] parameters)
    {
        using var fx = new ExtrasFixture();
        Assert.NotNull(AnalyticsWrapper.Instance);
        log();
        // Single also fails if the call logs an extra event.
        var logged = fx.AnalyticsEvents().Single();
        Assert.Equal(name, logged.Name);
        Assert.Equal(parameters, logged.Params.Select(p => p.Key + "=" + p.Value));
    }

    [Fact]
    public void A_short_session_logs_the_clicks_purchases_and_achievements_with_the_user_id()
    {
        using var fx = new ExtrasFixture();
        Assert.NotNull(AnalyticsWrapper.Instance);
        new Node("Achievements", fx.Host.Root).AddComponent<AchievementManager>();
        fx.Host.Step();
        var game = Game.Instance;
        // Starting the game and the manager may log events too; only those after this count belong
        // to the session.
        var before = fx.AnalyticsEvents().Count;

        game.PerformClick();
        var producer = game.Producers[0];
        // Read before buying, because the purchase raises GoldPrice and the events carry the price
        // that was paid.
        var price = producer.GoldPrice;
        // The click has already earned 1 gold, so one unit is affordable. The total stays below
        // the 1000-gold step, or another achievement would appear in the list.
        game.AddGold(price);
        producer.Buy(1);

        var session = fx.AnalyticsEvents().Skip(before).Select(e => e.Name + "(" + string.Join(",", e.Params.Select(p => p.Key + "=" + p.Value)) + ")");
        // Shows the order within each action: the click's gold first, then the achievement it
        // unlocks, then that achievement's trophy. A purchase logs the spending, then the new
        // level, then its achievement and trophy.
        Assert.Equal(
        [
            "earn_virtual_currency(value=1,virtual_currency_name=gold)",
            "unlock_achievement(achievement_id=ach45)",
            "earn_virtual_currency(value=1,virtual_currency_name=trophy)",
            $"earn_virtual_currency(value={N(price)},virtual_currency_name=gold)",
            $"spend_virtual_currency(item_name={producer.Title},value={N(price)},virtual_currency_name=gold)",
            $"level_up(character={producer.Title},level=1)",
            "unlock_achievement(achievement_id=ach1)",
            "earn_virtual_currency(value=1,virtual_currency_name=trophy)",
        ], session);

        var line = File.ReadLines(DataFolder.GetPath(LocalAnalyticsService.FileName)).Last();
        Assert.Equal(GameData.UID, JsonDocument.Parse(line).RootElement.GetProperty("user").GetString());
    }

    [Fact]
    public void Nothing_is_written_while_analytics_are_not_allowed()
    {
        // The stored "GA" setting has analytics off from the start, before the first event could
        // be logged.
        using var fx = new ExtrasFixture(new Dictionary<string, string> { ["GA"] = "False" });
        Assert.NotNull(AnalyticsWrapper.Instance);
        Game.Instance.PerformClick();
        Assert.Empty(fx.AnalyticsEvents());

        AnalyticsWrapper.SetEnabled(true);
        Game.Instance.PerformClick();
        // Kept as the reference: the click after switching off must leave the count exactly here.
        var count = fx.AnalyticsEvents().Count;
        Assert.True(count > 0);

        // The settings switch stops the log at once.
        AnalyticsWrapper.SetEnabled(false);
        Game.Instance.PerformClick();
        Assert.Equal(count, fx.AnalyticsEvents().Count);
    }

    [Fact]
    public void The_log_is_capped_by_moving_the_full_one_aside()
    {
        using var fx = new ExtrasFixture();
        var folder = DataFolder.Path;
        var service = new LocalAnalyticsService(folder, () => new DateTime(2025, 1, 1), maxBytes: 2000) { CollectionEnabled = true };
        // 200 lines come to several times the 2000-byte cap, so the log is moved aside more than
        // once and only the latest full part remains as the old file.
        for (var i = 0; i < 200; i++) service.LogEvent("tick", new AnalyticsParameter("i", (long)i));
        service.LogEvent("odd", new AnalyticsParameter("value", double.PositiveInfinity));
        service.Flush();

        var current = Path.Combine(folder, LocalAnalyticsService.FileName);
        var old = Path.Combine(folder, LocalAnalyticsService.OldFileName);
        Assert.InRange(new FileInfo(current).Length, 1, 2000);
        Assert.InRange(new FileInfo(old).Length, 1, 2000);
        // Every line stays valid JSON; an infinite amount is kept as text.
        var last = JsonDocument.Parse(File.ReadLines(current).Last()).RootElement;
        Assert.Equal("Infinity", last.GetProperty("params").GetProperty("value").GetString());
        var lastOld = JsonDocument.Parse(File.ReadLines(old).Last()).RootElement;
        // The old file must end with a tick earlier than the last one, which shows that the newest
        // events are in the current file.
        Assert.True(lastOld.GetProperty("params").GetProperty("i").GetInt64() < 199);
    }
}
