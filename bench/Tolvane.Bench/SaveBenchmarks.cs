/*
 * Times the conversion of a game to save text and back. Setup builds the game and its text once,
 * so Load parses the same string on each call.
 */
using BenchmarkDotNet.Attributes;

namespace Benchmarks;

using Tolvane.Game.Economy;
using Tolvane.Game.Session;

/// <summary>Writing and reading the save text of a late game, without the disk.</summary>
[MemoryDiagnoser]
public class SaveBenchmarks
{
    private string _dir = "";
    private Game _game = null!;
    private string _text = "";

    [GlobalSetup]
    public void Setup()
    {
        _dir = LateGameSetup.Start();
        _game = LateGameSetup.Build();
        _text = GameData.ToFileText(_game, "bench");
    }

    [GlobalCleanup]
    public void Cleanup() => LateGameSetup.Stop(_dir);

    [Benchmark]
    public string Dump() => GameData.ToFileText(_game, "bench");

    [Benchmark]
    public void Load()
    {
        // A null result throws, so a failed load cannot pass as a fast one.
        var loaded = GameData.FromFileText(_text) ?? throw new InvalidOperationException("The save did not load");
        // Disposal happens inside the measured method, so its cost is part of the result.
        loaded.Dispose();
    }
}
