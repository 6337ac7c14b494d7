using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;

namespace Benchmarks;

using Tolvane.Game.Beyond;

/// <summary>
/// A new game played for a simulated year by each of the balance simulator's players (the README's
/// balance year): at most a minute each on one core.
/// </summary>
[SimpleJob(RunStrategy.Monitoring, launchCount: 1, warmupCount: 0, iterationCount: 1)]
public class SimulatedYearBenchmarks
{
    [Params("greedy", "eager", "casual")]
    public string Player { get; set; } = "greedy";

    [Benchmark]
    public void SimulatedYearOfPlay() => new BalanceSimulator(seed: 1, PlayStyle.Named(Player)).Run(hours: 365 * 24);
}
