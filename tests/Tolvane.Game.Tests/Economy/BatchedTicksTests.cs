/*
 * Runs one prepared game twice, once tick by tick and once in a batch, and compares the numbers
 * left behind. Prepared gives both runs the same start, and State flattens balances, statistics,
 * prestige values and producer counts into an array compared by position.
 */
namespace Tolvane.Game.Tests.Economy;

using Tolvane.Game.Economy;

/// <summary>Ticks and taps made together leave the economy as the same ticks and taps made one by one.</summary>
public class BatchedTicksTests
{
    private static Game Prepared(EconomyFixture fixture)
    {
        var game = fixture.Game;
        game.Gold = game.Mat = 1e12;
        // Gold and material earners, producer-making producers of periods 60 and 450, an automatic click.
        foreach (int index in new[] { 0, 1, 3, 4, 5, 6, 7, 9 }) game.Producers[index].Buy(3);
        game.AutoClickUpgrade.Owned = 2;
        game.ClickUpgrade.Owned = 1;
        // Seven ticks put the start out of step with the producer periods, so a batch crosses them
        // midway: 59 more ticks pass the 60 mark.
        game.PerformTicks(7);
        return game;
    }

    private static double[] State(Game game) =>
    [
        game.Gold, game.Mat, game.overallStatistics.TotalTicks, game.overallStatistics.AutoClicksMade,
        game.overallStatistics.ManualClicksMade, game.overallStatistics.GoldEarned, game.CalculatedGoldPerTick,
        game.Prestige._goldCollected, game.Prestige.PendingGems, .. game.Producers.Select(p => p.OwnedTotal),
    ];

    [Theory]
    [InlineData(1)]
    [InlineData(59)]
    [InlineData(1000)]
    [InlineData(5000)]
    public void Batched_ticks_and_taps_match_single_ones(int ticks)
    {
        double[] single, batched;
        // Each fixture is disposed before the next starts, since both use the static
        // Game.Instance.
        using (var fixture = new EconomyFixture())
        {
            var game = Prepared(fixture);
            for (int i = 0; i < ticks; i++) game.PerformTick();
            for (int i = 0; i < 13; i++) game.PerformClick();
            single = State(game);
        }
        using (var fixture = new EconomyFixture())
        {
            var game = Prepared(fixture);
            game.PerformTicks(ticks);
            game.PerformClicks(13);
            batched = State(game);
        }

        Assert.Equal(single.Length, batched.Length);
        // Adding in another order rounds differently, so the tolerance is relative: 1e12 may
        // differ by 1000, values below 1 by 1e-9.
        for (int i = 0; i < single.Length; i++)
            Assert.True(Math.Abs(single[i] - batched[i]) <= 1e-9 * Math.Max(1, Math.Abs(single[i])), $"value {i}: {single[i]} one by one, {batched[i]} together");
    }
}
