/*
 * Covers the prestige cycle: how collected gold and material turn into pending gems, how finished
 * runs raise the multiplier, and what a reset clears, keeps and reports. Most tests feed the game
 * with AddGold and AddMat, since these count toward gems, then call PerformPrestigeReset or go
 * through the button and its dialog. Expected values are worked from cube roots, so the amounts
 * are chosen as cubes times a base.
 */
namespace Tolvane.Game.Tests.Economy;

using Tolvane.Game.Economy;
using Tolvane.Game.Extras;
using Tolvane.Game.Ui;

public class PrestigeTests : IDisposable
{
    private readonly EconomyFixture _fixture = new();

    public void Dispose() => _fixture.Dispose();

    /// <summary>
    /// The base is 2e10 gold and the root is rounded down: 1.6e11 / 2e10 = 8 gives 2 gems, 5.4e11
    /// gives 27 and so 3, and 1.999e10 stays below 1 and gives none.
    /// </summary>
    [Theory]
    [InlineData(2e10, 1)]
    [InlineData(1.6e11, 2)]
    [InlineData(5.4e11, 3)]
    // 64^(1/3) computes as 3.9999999999999996: an exact cube above 27 still counts one gem less.
    [InlineData(1.28e12, 3)]
    [InlineData(1.28e12 + 1, 4)]
    [InlineData(1.999e10, 0)]
    public void Lifetime_gold_is_worth_the_cube_root_of_its_share_in_gems(double gold, double gems)
    {
        var prestige = _fixture.Game.Prestige;
        _fixture.Game.AddGold(gold);
        Assert.Equal(gems, prestige.PendingGems);
    }

    /// <summary>
    /// Here the base is 1e6, so 2.7e7 / 1e6 = 27 gives 3 gems.
    /// </summary>
    [Theory]
    [InlineData(1e6, 1)]
    [InlineData(8e6, 2)]
    [InlineData(2.7e7, 3)]
    public void Lifetime_material_is_worth_gems_the_same_way(double mat, double gems)
    {
        _fixture.Game.AddMat(mat);
        Assert.Equal(gems, _fixture.Game.Prestige.PendingGems);
    }

    [Fact]
    public void Gems_already_granted_are_not_granted_again()
    {
        var game = _fixture.Game;
        var prestige = game.Prestige;
        game.AddGold(2e10);
        // The second gem needs 8 × 2e10 = 1.6e11 in all; less the 2e10 already collected, 1.4e11
        // remains.
        Assert.Equal(1.4e11, prestige.GoldForGem, 0);

        game.AddGold(1.6e11 - 2e10);
        game.AddMat(8e6);
        game.PerformPrestigeReset();
        // Gold and material are counted apart and then added: 2 gems from 1.6e11 gold and 2 from
        // 8e6 material.
        Assert.Equal(4, game.Gems);
        Assert.Equal((2.0, 2.0, 1), (game.overallStatistics.GemsEarnedByGold, game.overallStatistics.GemsEarnedByMat, game.overallStatistics.PrestigeResets));

        // Lifetime amounts carry on through the reset. One more unit leaves each currency worth
        // the 2 gems already paid, so nothing is pending and the third gem still needs 27 times
        // the base.
        game.AddGold(1);
        game.AddMat(1);
        Assert.Equal(0, prestige.PendingGems);
        Assert.Equal(5.4e11 - (1.6e11 + 1), prestige.GoldForGem, 0);
        Assert.Equal(2.7e7 - (8e6 + 1), prestige.MatForGem, 0);
    }

    [Fact]
    public void Multiplier_grows_with_the_gold_of_finished_runs_and_the_shop_steps()
    {
        var prestige = _fixture.Game.Prestige;
        prestige._goldConsumed = 9e12;
        // InitFromBase works the multiplier out again from the consumed gold just set.
        prestige.InitFromBase(BaseValues.Prestige);
        Assert.Equal(2, prestige.Multiplier, 12);
        // The preview adds this run to the finished ones: 9e12 + 6.3e13 = 7.2e13, which is 8 times
        // 9e12; its cube root 2 plus 1 gives 3.
        prestige._goldCollected = 6.3e13;
        Assert.Equal(3, prestige.NextMultiplier, 12);

        // Clearing both gold figures leaves the shop steps as the only source of growth. The loop
        // ends when UpgradeMult refuses after the sixth step.
        prestige._goldConsumed = prestige._goldCollected = 0;
        var steps = new List<double>();
        while (prestige.UpgradeMult()) steps.Add(prestige.Multiplier);
        Assert.Equal([2.0, 3, 4, 5, 6, 10], steps);
        Assert.False(prestige.UpgradeMult());
    }

    [Fact]
    public void Prestige_button_explains_when_no_gem_is_pending_and_asks_otherwise()
    {
        var game = _fixture.Game;
        var box = _fixture.Dialog;
        // With no gem pending the button only explains the condition, and no reset takes place.
        game.Prestige.Buy();
        Assert.Equal(Localization.GetFormat("ui-pr_condition", 0.0), box.Message);
        box.Hide();
        Assert.Equal(0, game.overallStatistics.PrestigeResets);

        game.AddGold(2e10);
        game.Prestige.Buy();
        Assert.Equal(Localization.GetFormat("ui-pr_confirm", 1.0), box.Message);
        // Calling Finished by hand stands for the player's answer: Cancel keeps the pending gem,
        // and Yes performs the reset and pays it out.
        box.Finished!(DialogButton.Cancel);
        Assert.Equal((0, 1.0), (game.overallStatistics.PrestigeResets, game.Prestige.PendingGems));
        box.Finished!(DialogButton.Yes);
        Assert.Equal((1, 1.0), (game.overallStatistics.PrestigeResets, game.Gems));
    }

    [Fact]
    public void Reset_restarts_chapter_one_and_keeps_what_lasts()
    {
        var game = _fixture.Game;
        // Gold and material set directly do not count toward gems; 1e13 gold would be worth 7. The
        // AddGold call further down makes the single gem expected after the reset.
        game.Gold = game.Mat = 1e13;
        game.Producers[0].Buy(10);
        game.Producers[8].Buy(5);
        game.Producers[1].Add(7);
        game.TierUpgrades[0].Buy();
        game.ClickUpgrade.Buy();
        game.AddGold(2e10);
        for (int i = 0; i < 5; i++) game.PerformTick();
        // Exactly the price of the first unlock, so the one gem left at the end comes from the
        // reset alone.
        game.Gems = 300;
        Assert.True(game.prestigeShop.Buy(PrestigeShopProductType.TierUnlock, 0));
        game.AddTrophy(2);
        game.RegisterAchievement("ach1");
        // Moves the clock so that the renewed SessionStart can be told apart from the seed, which
        // must survive.
        _fixture.Clock.AdvanceSeconds(100);
        long seed = game.Seed;

        game.PerformPrestigeReset();

        Assert.Equal((0.0, 0.0, 1.0, 3), (game.Gold, game.Mat, game.Gems, game.Trophy));
        Assert.All(game.Producers, p => Assert.Equal((0.0, 0.0), (p.OwnedTotal, p.OwnedBought)));
        Assert.Equal(BaseValues.Producers[0].GoldPrice, game.Producers[0].GoldPrice);
        Assert.All(game.TierUpgrades, u => Assert.Equal((0, 1.0), (u.Owned, u.Multiplier)));
        Assert.Equal((0, 0), (game.ClickUpgrade.Owned, game.AutoClickUpgrade.Owned));
        Assert.Equal(new double[7], game.ProducerPurchasedAmount);
        Assert.Equal(0, game._totalTicksMade);
        // The bought unlock outlasts the reset: the group from index 14 stays open and the one
        // from 21 stays locked.
        Assert.False(game.Producers[14].Locked);
        Assert.True(game.Producers[21].Locked);
        Assert.True(game.PurchasedPrestigeShopProducts[PrestigeShopProductType.TierUnlock][0]);
        Assert.Equal((1, seed, 10), (game._lastUnlockedProducerGroup, game.Seed, game.TicksToProduce));
        Assert.Equal(_fixture.Clock.NowTicks, game.SessionStart);
        Assert.Equal(["ach1"], game.UnlockedAchievementIds);
        // The lifetime statistic keeps the 5 ticks although the run's own counter went back to
        // zero.
        Assert.Equal(5, game.overallStatistics.TotalTicks);
        Assert.Equal(1, game.Prestige._gemsCreatedWithGold);
        Assert.True(File.Exists(_fixture.SavePath));

        // Filters on the "ticks" parameter, and Single fails if no event or more than one matches.
        // The event must carry the finished run's 5 ticks, so they have to be read before the
        // counter is cleared.
        var reset = _fixture.Events().Single(e => e.Name == "prestige_reset" && e.Params.TryGetProperty("ticks", out _));
        Assert.Equal(5, reset.Params.GetProperty("ticks").GetDouble());
        Assert.Equal(1, reset.Params.GetProperty("resetCount").GetInt64());
    }

    [Fact]
    public void Reset_reports_the_purchases_of_the_finished_run()
    {
        var game = _fixture.Game;
        var services = new LocalGameServices(_fixture.Dir);
        services.Authenticate(SignInInteractivity.CanPromptOnce, _ => { });
        // The active services are static state, so the finally block clears them even when an
        // assertion fails.
        SocialPlatform.Activate(services);
        try
        {
            game.Gold = game.Mat = 1e9;
            game.Producers[0].Buy(4);
            game.Producers[7].Buy(3);
            game.Producers[1].Buy(1);
            game.Producers[1].Produce(0);
            game.Producers[2].Add(50);

            game.PerformPrestigeReset();

            // Counts purchases only: 4 + 3 + 1 = 8. The Produce call and the 50 units given by Add
            // do not enter the score.
            Assert.Equal(8, services.Leaderboards[GameServicesIds.leaderboard_completed_prestige_with_the_least_number_of_purchased_producers].Last);
            Assert.Equal(1, services.Leaderboards[GameServicesIds.leaderboard_prestige_leader].Last);
        }
        finally
        {
            SocialPlatform.Activate(null);
        }
    }
}
