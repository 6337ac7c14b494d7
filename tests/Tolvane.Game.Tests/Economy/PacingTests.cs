/*
 * Runs PacingSimulation against a fresh game and checks that tiers and the first gold gem arrive
 * within set time windows. The figures are printed before the assertions, so a failed run still
 * shows how the pace came out. A change to prices, incomes or multipliers can move these times.
 */
using Xunit.Abstractions;

namespace Tolvane.Game.Tests.Economy;

using Tolvane.Game.Economy;
using Tolvane.Game.Extras;

public class PacingTests(ITestOutputHelper output) : IDisposable
{
    private readonly EconomyFixture _fixture = new();

    public void Dispose() => _fixture.Dispose();

    [Fact]
    public void An_attentive_player_reaches_each_tier_and_the_first_gem_at_a_sensible_pace()
    {
        // Collection is switched off before the long run, which makes several clicks in each
        // simulated second.
        AnalyticsWrapper.Service.CollectionEnabled = false;
        var sim = new PacingSimulation(_fixture.Game);

        // The run ends at the first gem from gold or after 28,800 seconds, so the material gem may
        // still be missing and print as "never".
        sim.Run(maxSeconds: 8 * 3600);

        for (int t = 0; t < Game.TiersCount; t++) output.WriteLine($"tier {t}: {Minutes(sim.FirstOfTier[t])}");
        output.WriteLine($"first gem from gold: {Minutes(sim.FirstGoldGem)}, from material: {Minutes(sim.FirstMaterialGem)}");
        var game = _fixture.Game;
        output.WriteLine($"gold {Misc.F(game.Gold)}, material {Misc.F(game.Mat)}, gold per tick {Misc.F(game.CalculatedGoldPerTick)}, clicks {game.overallStatistics.ManualClicksMade}");
        foreach (var p in game.Producers.Where(p => p.OwnedTotal > 0)) output.WriteLine($"  {p.Title}: {p.OwnedBought} bought, {p.OwnedTotal} owned");
        output.WriteLine($"  tier upgrades {string.Join(",", game.TierUpgrades.Select(u => u.Owned))}, click upgrade {game.ClickUpgrade.Owned}");

        // A tier never reached becomes double.MaxValue and fails the range check.
        Assert.InRange(sim.FirstOfTier[0] ?? double.MaxValue, 1, 60);
        Assert.All(sim.FirstOfTier, t => Assert.NotNull(t));
        // Early tiers follow one another within minutes.
        for (int t = 1; t <= 3; t++) Assert.InRange(sim.FirstOfTier[t]!.Value - sim.FirstOfTier[t - 1]!.Value, 0, 10 * 60);
        Assert.InRange(sim.FirstGoldGem ?? double.MaxValue, 1.5 * 3600, 6 * 3600);
    }

    private static string Minutes(double? seconds) => seconds is { } s ? $"{s / 60:0.0} min" : "never";
}
