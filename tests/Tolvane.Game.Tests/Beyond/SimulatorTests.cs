using Tolvane.Game.Tests.Economy;
using Xunit.Abstractions;

namespace Tolvane.Game.Tests.Beyond;

public class SimulatorTests(ITestOutputHelper output) : IDisposable
{
    private readonly EconomyFixture _fixture = new();

    public void Dispose() => _fixture.Dispose();

    private string Run(int seed, double hours, out BalanceSimulator sim)
    {
        sim = new BalanceSimulator(seed);
        sim.Run(hours);
        return sim.ToCsv();
    }

    [Fact]
    public void The_same_seed_gives_the_same_run_and_another_seed_another()
    {
        string first = Run(7, 2.5, out var sim);
        string again = Run(7, 2.5, out _);
        string other = Run(8, 2.5, out _);

        foreach (var (name, hours) in sim.Milestones.OrderBy(m => m.Value)) output.WriteLine($"{name}: {hours * 60:0.0} min");
        Assert.Equal(first, again);
        Assert.NotEqual(first, other);
        string[] lines = first.TrimEnd().Split('\n');
        Assert.Equal(SimulationSample.Header, lines[0]);
        Assert.Equal(2.5 * 60 + 2, lines.Length);
        // The player really plays: producers of several tiers are bought and gold grows.
        Assert.True(sim.Milestones.ContainsKey("tier 3"));
        Assert.True(sim.Samples[^1].Gold + sim.Samples[^1].RunGold > sim.Samples[10].RunGold);
    }
}
