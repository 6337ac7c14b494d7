/*
 * Plays whole games with BalanceSimulator and checks the course they take. A seed, a play style
 * and a number of hours give a run, whose samples, milestones and resets the tests then examine.
 * Some tests ask for exact results, such as equal seeds giving equal CSV text. Others allow a
 * margin or a lower limit, since they judge the balance of the game, and print their figures to
 * the test output to help when a limit is missed.
 */
using Tolvane.Game.Tests.Economy;
using Xunit.Abstractions;

namespace Tolvane.Game.Tests.Beyond;

using Tolvane.Game.Beyond;
using Tolvane.Game.Session;

public class SimulatorTests(ITestOutputHelper output) : IDisposable
{
    private readonly EconomyFixture _fixture = new();

    public void Dispose() => _fixture.Dispose();

    private static BalanceSimulator Run(int seed, double hours, PlayStyle? style = null, bool oneSecond = false)
    {
        // A null style leaves the choice to the simulator. The step mode has to be set before Run.
        var sim = new BalanceSimulator(seed, style) { OneSecondSteps = oneSecond };
        sim.Run(hours);
        return sim;
    }

    [Fact]
    public void The_same_seed_gives_the_same_run_and_another_seed_another()
    {
        var sim = Run(7, 2.5);
        string first = sim.ToCsv();
        string again = Run(7, 2.5).ToCsv();
        string other = Run(8, 2.5).ToCsv();

        foreach (var (name, hours) in sim.Milestones.OrderBy(m => m.Value)) output.WriteLine($"{name}: {hours * 60:0.0} min");
        Assert.Equal(first, again);
        Assert.NotEqual(first, other);
        string[] lines = first.TrimEnd().Split('\n');
        Assert.Equal(SimulationSample.Header, lines[0]);
        // 2.5 hours are 150 minutes. One sample a minute with both ends counted makes 151, and the
        // header brings it to 152 lines.
        Assert.Equal(2.5 * 60 + 2, lines.Length);
        // The player really plays: producers of several tiers are bought, gold grows, achievements come.
        Assert.True(sim.Milestones.ContainsKey("tier 3"));
        Assert.True(sim.Samples[^1].Gold + sim.Samples[^1].RunGold > sim.Samples[10].RunGold);
        Assert.Contains("achievement ach1", sim.Milestones.Keys);
    }

    [Fact]
    public void A_kept_folder_holds_the_run_s_game_signed_and_checked_in_at_the_run_s_end_with_the_policy_accepted()
    {
        // A fresh GUID gives each run a folder of its own, so leftovers or a parallel run cannot
        // interfere.
        string folder = Path.Combine(Path.GetTempPath(), "tolvane-kept-" + Guid.NewGuid().ToString("N"));
        try
        {
            var startsAt = new DateTime(2030, 6, 1, 12, 0, 0);
            var sim = new BalanceSimulator(2) { KeepFolder = folder, StartsAt = startsAt };
            sim.Run(3);

            // Only the file name is taken from SavePath, as the kept save lies in the run's own
            // folder.
            var game = GameData.FromFileText(File.ReadAllText(Path.Combine(folder, Path.GetFileName(GameData.SavePath))));
            Assert.NotNull(game);
            // Noon plus three simulated hours: the check-in must read 15:00 of the simulated day,
            // not the time at which the test ran.
            Assert.Equal(startsAt.AddHours(3).Ticks, game.CheckInUtc);
            Assert.Equal(sim.Samples[^1].Gold, game.Gold);
            Assert.Contains("\"ppolicy\": \"1\"", File.ReadAllText(Path.Combine(folder, "prefs.json")));
        }
        finally
        {
            // If the run fails before it creates the folder, deleting it would throw and hide the
            // real failure.
            if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void Faster_steps_play_as_one_second_steps_do()
    {
        // The one-second run is the yardstick. Longer steps may shift single purchases, so the
        // results are compared within margins.
        var exact = Run(3, 12, oneSecond: true);
        var fast = Run(3, 12);

        output.WriteLine($"resets {exact.Resets.Count} / {fast.Resets.Count}, multiplier {exact.Samples[^1].Multiplier} / {fast.Samples[^1].Multiplier}");
        Assert.InRange(fast.Resets.Count, exact.Resets.Count - 1, exact.Resets.Count + 1);
        Assert.InRange(fast.Samples[^1].Multiplier / exact.Samples[^1].Multiplier, 0.9, 1.1);
        // The limits are reciprocal, 1 / 0.8 = 1.25, so earning too much and too little are judged
        // by the same ratio.
        Assert.InRange(fast.GoldEarned / exact.GoldEarned, 0.8, 1.25);
        // Milestones are kept in hours, so 0.1 allows six minutes either way.
        Assert.InRange(fast.Milestones["tier 6"], exact.Milestones["tier 6"] - 0.1, exact.Milestones["tier 6"] + 0.1);
    }

    [Theory]
    [InlineData("greedy")]
    [InlineData("eager")]
    [InlineData("casual")]
    public void Every_player_style_progresses_with_every_amount_in_range(string name)
    {
        var sim = Run(1, 48, PlayStyle.Named(name));

        // BadAmount stays null as long as no amount has left its range during the run.
        Assert.Null(sim.BadAmount);
        Assert.True(sim.Milestones.ContainsKey("tier 5"), "producer-making producers are bought");
        Assert.NotEmpty(sim.Resets);
        Assert.True(sim.Samples[^1].Achievements >= 20, $"{sim.Samples[^1].Achievements} achievements");
    }

    [Fact]
    public void Thirty_days_of_the_eager_player_stay_finite_and_resets_keep_coming()
    {
        var sim = Run(1, 30 * 24, PlayStyle.Eager);

        // Gives the start and the length, in hours, of the longest stretch without a reset.
        var (from, gap) = BalanceCheck.LongestWithoutReset(sim);
        output.WriteLine($"{sim.Resets.Count} resets, longest stretch without one {gap:0.0} h from {from:0.0} h, largest amount {sim.LargestAmount:0.##e0}");
        Assert.Null(sim.BadAmount);
        Assert.True(sim.LargestAmount < BalanceCheck.AmountLimit);
        Assert.True(sim.Resets.Count >= 20, $"{sim.Resets.Count} resets");
        Assert.True(gap <= BalanceCheck.MaxHoursBetweenResets, $"{gap:0.0} hours without a reset from {from:0.0} h");
        Assert.Empty(BalanceCheck.Faults(sim));
        // Chapter two matters though it starts over at every reset: by day 7 its converters make a tenth of the material.
        double share = BalanceCheck.ConvertedShare(sim, 6);
        Assert.True(share >= 0.1, $"the converters made {share:P1} of day 7's material");
        // Every reset is worth something: the multiplier grows, and stays a finite number.
        Assert.All(sim.Resets, r => Assert.True(r.MultiplierAfter > r.MultiplierBefore && double.IsFinite(r.MultiplierAfter), $"reset at {r.Hours:0.0} h"));
    }
}
