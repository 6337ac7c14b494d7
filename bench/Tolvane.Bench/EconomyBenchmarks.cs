using BenchmarkDotNet.Attributes;

namespace Benchmarks;

using Tolvane.Game.Economy;
using Tolvane.Game.Extras;

/// <summary>The economy tick of a late game: all 35 producers owned, upgrades bought.</summary>
[MemoryDiagnoser]
public class EconomyBenchmarks
{
    private string _dir = "";
    private Game _game = null!;

    /// <summary>Whether the local analytics log records the tick's earn events (one line each).</summary>
    [Params(false, true)]
    public bool Analytics { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _dir = LateGameSetup.Start();
        _game = LateGameSetup.Build();
        AnalyticsWrapper.SetEnabled(Analytics);
    }

    [GlobalCleanup]
    public void Cleanup() => LateGameSetup.Stop(_dir);

    [Benchmark]
    public void PerformTick() => _game.PerformTick();
}
