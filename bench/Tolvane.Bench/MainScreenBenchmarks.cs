using BenchmarkDotNet.Attributes;
using Tolvane.Engine;

namespace Benchmarks;

using Tolvane.Game.Economy;

/// <summary>
/// Frames of the real main screen (header, click zone, producers tab, tab bar), headless: update,
/// layout and the draw list. The turning picture behind the button changes every frame, so each
/// frame draws. The tick runs the economy of a late game with the header's readouts updating.
/// </summary>
[MemoryDiagnoser]
public class MainScreenBenchmarks
{
    private string _dir = "";
    private HeadlessHost _host = null!;
    private Game _game = null!;

    /// <summary>A new game, or one with every producer of chapter one owned.</summary>
    [Params(false, true)]
    public bool LateGame { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _host = MainScreenSetup.Start(out _dir, LateGame);
        _game = Game.Instance;
    }

    [GlobalCleanup]
    public void Cleanup() => MainScreenSetup.Stop(_host, _dir);

    /// <summary>One frame of the idle main screen.</summary>
    [Benchmark]
    public int Frame()
    {
        _host.Step();
        return _host.Renderer.Calls.Count;
    }

    /// <summary>A frame one second after the last: the economy ticks, and everything that moves has moved.</summary>
    [Benchmark]
    public int SecondFrame()
    {
        _host.Step(1f);
        return _host.Renderer.Calls.Count;
    }

    /// <summary>A frame with a tap on the big button (click, flying coin, shake, readouts).</summary>
    [Benchmark]
    public int TapFrame()
    {
        _host.Tap("ClickButton");
        return _host.Renderer.Calls.Count;
    }

    /// <summary>One gold income with everything that follows it on screen (readout, producer rows' prices).</summary>
    [Benchmark]
    public void GoldIncome() => _game.AddGold(1);

    /// <summary>The economy tick with the readouts it updates (drawn in the next frame).</summary>
    [Benchmark]
    public void TickWithReadouts() => _game.PerformTick();
}
