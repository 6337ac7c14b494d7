namespace Tolvane.Game.Tests.Reborn;

using Tolvane.Game.Economy;
using Tolvane.Game.Extras;
using Tolvane.Game.Session;
using Tolvane.Game.Ui;

/// <summary>
/// A fresh headless game for chapter-two tests: its own data folder and preferences, a fake clock,
/// a new run, and a new game built from the packaged content.
/// </summary>
internal sealed class RebornFixture : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("tolvane-reborn-").FullName;

    public RebornFixture()
    {
        Log.Enabled = false;
        Time.Reset();
        Clock = new FakeClock();
        Time.Clock = Clock;
        DataFolder.Override(_dir);
        Resources.Reset();
        GameRun.Start();
        // No analytics log: the chapter is tested, and long simulations would write an event per income.
        PlayerPrefManager.allowAnalytics.Value = false;
    }

    public FakeClock Clock { get; }

    public Game Game => Game.Instance;

    public Tolvane.Game.Reborn.Reborn Reborn => Game.reborn!;

    /// <summary>Begins a new run as another save put in place would; the next access loads the save from the data folder.</summary>
    public void Restart() => GameRun.Restart();

    /// <summary>Gives the game gold without counting it as income.</summary>
    public void SetGold(double gold)
    {
        Game.TakeCurrencies(Game.Gold, 0, "test");
        Game.AddGold(gold);
    }

    public void Dispose()
    {
        GameRun.Start();
        DataFolder.Override(null);
        Time.Reset();
        Log.Enabled = true;
        try { Directory.Delete(_dir, recursive: true); } catch (IOException) { }
    }
}
