using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using Tolvane.Engine;

namespace Benchmarks;

using Tolvane.Game.Economy;

/// <summary>
/// A simulated day of a late game with the analytics log on: the whole headless main screen stepped
/// through 86,400 one-second frames (economy tick, chapter-two tick, routines, readouts, layout and
/// the draw list in each), and the bare model with the screen's readouts over the same day.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(RunStrategy.Monitoring, launchCount: 1, warmupCount: 1, iterationCount: 3)]
public class DayBenchmarks
{
    private const int Day = 24 * 3600;

    private string _dir = "";
    private HeadlessHost _host = null!;
    private Game _game = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = MainScreenSetup.Start(out _dir, lateGame: true);
        _game = Game.Instance;
    }

    [GlobalCleanup]
    public void Cleanup() => MainScreenSetup.Stop(_host, _dir);

    [Benchmark]
    public void DayOfPlay() => _host.Step(Day, 1f);

    [Benchmark]
    public void DayOfEconomy()
    {
        var reborn = _game.reborn;
        for (var i = 0; i < Day; i++)
        {
            _game.PerformTick();
            reborn.Tick(1f);
        }
    }
}
