using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;

namespace Benchmarks;

using Tolvane.Game.Beyond;

/// <summary>
/// A new game played for a simulated day by the balance simulator's player: taps at a human rate
/// while active, buys, prestiges and plays chapter two, on the real model with no screen.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(RunStrategy.Monitoring, launchCount: 1, warmupCount: 1, iterationCount: 5)]
public class SimulatedDayBenchmarks
{
    [Benchmark]
    public void SimulatedDayOfPlay() => new BalanceSimulator(seed: 1).Run(hours: 24);
}
