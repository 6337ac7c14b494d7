/*
 * Checks which achievements the manager unlocks for currency totals, resets, producers and
 * upgrades, and what each unlock triggers. StartManager attaches the manager to the running host;
 * after that, tests either act on the game and the message bus or call the manager's handlers
 * directly. Unlocked ids collect in the game's UnlockedAchievementIds in the order they were
 * reached, so the comparisons check order as well as content. Ids that should count as saved must
 * be in that list before the manager starts.
 */
namespace Tolvane.Game.Tests.Extras;

using Tolvane.Game.Economy;
using Tolvane.Game.Extras;

public class AchievementTests
{
    /// <summary>
    /// Steps the host one frame after adding the component, so the manager has started and read the
    /// saved ids before the test acts.
    /// </summary>
    private static AchievementManager StartManager(ExtrasFixture fx)
    {
        var manager = new Node("Achievements", fx.Host.Root).AddComponent<AchievementManager>();
        fx.Host.Step();
        return manager;
    }

    /// <summary>
    /// Both ends are included: Ids(45, 54) gives the ten ids from ach45 to ach54.
    /// </summary>
    private static string[] Ids(int first, int last) => Enumerable.Range(first, last - first + 1).Select(i => "ach" + i).ToArray();

    [Fact]
    public void A_jump_of_gold_unlocks_the_steps_below_in_order_with_trophies_events_and_the_services_report()
    {
        using var fx = new ExtrasFixture();
        // The unlock events compared below are logged through this wrapper, so it has to exist
        // before gold is added.
        Assert.NotNull(AnalyticsWrapper.Instance);
        // The services must be initialised and logged in before the unlock, because the report is
        // checked on the active social platform.
        GameServicesUtility.Init();
        GameServicesUtility.Login();
        var manager = StartManager(fx);
        var game = Game.Instance;
        var trophies = game.Trophy;
        var headerCounts = new List<int>();
        manager.StateChanged += () => headerCounts.Add(manager.UnlockedCount);

        // A single jump passes the steps at 1, 1000 and 1,000,000 gold. Each unlock is handled on
        // its own, with one trophy, one event and one StateChanged, raised when the count already
        // includes it.
        game.AddGold(2_500_000);

        Assert.Equal(["ach45", "ach46", "ach47"], game.UnlockedAchievementIds);
        Assert.Equal(trophies + 3, game.Trophy);
        Assert.Equal([1, 2, 3], headerCounts);
        Assert.Equal(["ach45", "ach46", "ach47"], fx.AnalyticsEvents()
            .Where(e => e.Name == LocalAnalyticsService.EventUnlockAchievement).Select(e => e.Params[0].Value));
        // The report gives full progress in percent. No gems were earned, so the gem achievement
        // has no entry at all.
        Assert.Equal(100.0, SocialPlatform.Active!.Achievements[GameServicesIds.achievement_first_coin]);
        Assert.False(SocialPlatform.Active.Achievements.ContainsKey(GameServicesIds.achievement_first_gem));
    }

    /// <summary>
    /// Rows sit just below and on the thresholds: 0.5 gold unlocks nothing, 999 only the first step
    /// and 1000 also the second. The very large and infinite totals show that unlocking ends at the
    /// last step of its own currency and does not run on into the material ids.
    /// </summary>
    public static TheoryData<string, double, string[]> Totals => new()
    {
        { "gold", 0.5, [] },
        { "gold", 999, ["ach45"] },
        { "gold", 1000, ["ach45", "ach46"] },
        { "gold", 1e40, Ids(45, 54) },
        { "gold", double.PositiveInfinity, Ids(45, 54) },
        { "mat", 0.5, [] },
        { "mat", 1e6, ["ach55", "ach56", "ach57"] },
        { "mat", 5e13, Ids(55, 59) },
        { "gems", 0.9, [] },
        { "gems", 1, ["ach60"] },
    };

    [Theory]
    [MemberData(nameof(Totals))]
    public void Whole_game_totals_unlock_their_steps(string currency, double total, string[] expected)
    {
        using var fx = new ExtrasFixture();
        var manager = StartManager(fx);
        switch (currency)
        {
            case "gold": manager.HandleGoldChange(total); break;
            case "mat": manager.HandleMatChange(total); break;
            default: manager.HandleGemChange(total); break;
        }
        Assert.Equal(expected, Game.Instance.UnlockedAchievementIds);
    }

    [Fact]
    public void Resets_unlock_the_first_three_only_and_a_step_already_reached_adds_nothing()
    {
        using var fx = new ExtrasFixture();
        var manager = StartManager(fx);
        // The fourth and fifth resets have no achievement of their own. Likewise 7000 gold passes
        // no step that 5000 had not already reached, which leaves three ids plus two.
        for (var resets = 1; resets <= 5; resets++) manager.HandleResets(resets);
        manager.HandleGoldChange(5000);
        manager.HandleGoldChange(7000);
        Assert.Equal(["ach61", "ach62", "ach63", "ach45", "ach46"], Game.Instance.UnlockedAchievementIds);
        Assert.Equal(5, manager.UnlockedCount);
    }

    [Fact]
    public void Producers_added_by_production_and_bought_upgrades_unlock_their_achievements()
    {
        using var fx = new ExtrasFixture();
        var manager = StartManager(fx);
        var game = Game.Instance;

        // The producer at index i unlocks "ach" followed by i + 1, so index 9 gives ach10. The
        // second unit must not add the id again.
        game.Producers[9].Add(1);
        game.Producers[9].Add(1);
        // Tier upgrade 3 gives ach39, the automatic click upgrade ach43 and the click upgrade
        // ach44. Posting the message is enough; nothing has to be paid.
        MessageBus.Post(new UpgradeBoughtMessage(game.TierUpgrades[3]));
        MessageBus.Post(new UpgradeBoughtMessage(game.AutoClickUpgrade));
        MessageBus.Post(new UpgradeBoughtMessage(game.ClickUpgrade));

        Assert.Equal(["ach10", "ach39", "ach43", "ach44"], game.UnlockedAchievementIds);

        // Switched off, the manager no longer listens.
        manager.Node.SetActive(false);
        game.Producers[0].Add(1);
        Assert.Equal(4, game.UnlockedAchievementIds.Count);
    }

    [Fact]
    public void A_restart_restores_the_saved_ids_silently()
    {
        using var fx = new ExtrasFixture();
        var game = Game.Instance;
        // Stands for a saved game, so it must come before StartManager. Restoring marks the
        // achievement as unlocked without paying its trophy a second time.
        game.UnlockedAchievementIds.Add("ach7");
        var trophies = game.Trophy;

        var manager = StartManager(fx);

        Assert.True(manager.Achievements[6].Unlocked);
        Assert.Equal(1, manager.UnlockedCount);
        Assert.Equal(66, manager.AchievementsCount);
        Assert.Equal(trophies, game.Trophy);
        // A unit of this producer would normally unlock ach7; since the id was restored, the list
        // must not gain a duplicate.
        game.Producers[6].Add(1);
        Assert.Equal(["ach7"], game.UnlockedAchievementIds);
    }
}
