using System.Text.Json;

namespace Tolvane.Game.Tests.Economy;

using Tolvane.Game.Economy;
using Tolvane.Game.Extras;
using Tolvane.Game.Session;
using Tolvane.Game.Ui;

/// <summary>
/// A fresh headless game: its own data folder and preferences, a fake clock, analytics collected
/// into the folder's event log, a new run, and a new game from the packaged content.
/// </summary>
internal sealed class EconomyFixture : IDisposable
{
    public EconomyFixture()
    {
        Dir = Directory.CreateTempSubdirectory("tolvane-economy-").FullName;
        Log.Enabled = true;
        Log.Sink = Warnings.Add;
        Host = new HeadlessHost(clock: Clock);
        DataFolder.Override(Dir);
        Resources.Reset();
        GameRun.Start();
        AnalyticsWrapper.Service.CollectionEnabled = true;
    }

    public HeadlessHost Host { get; }

    /// <summary>The main screen's dialog, with a panel, so that dialogs show instead of waiting.</summary>
    public UIMessageBox Dialog
    {
        get
        {
            _ = Game;
            return _dialog!;
        }
    }

    public string Dir { get; }

    private UIMessageBox? _dialog;

    public FakeClock Clock { get; } = new();

    public List<string> Warnings { get; } = [];

    /// <summary>The game, created with a main screen on first use (the screen binds it when it comes up).</summary>
    public Game Game
    {
        get
        {
            _dialog ??= BuildDialog(Host.Root);
            return Game.Instance;
        }
    }

    public string SavePath => Path.Combine(Dir, "save");

    /// <summary>
    /// Closes the screen and begins a new run as another save put in place would, with the preference
    /// store read again from its file; the next access loads the save.
    /// </summary>
    public void Restart()
    {
        KeyValueStore.FlushShared();
        _dialog?.Node.Parent?.Destroy();
        _dialog = null;
        GameRun.Restart();
        KeyValueStore.ResetShared();
    }

    /// <summary>The analytics events logged so far: name and parameters.</summary>
    public List<(string Name, JsonElement Params)> Events()
    {
        AnalyticsWrapper.Service.Flush();
        string path = Path.Combine(Dir, LocalAnalyticsService.FileName);
        if (!File.Exists(path)) return [];
        return File.ReadAllLines(path)
            .Select(line => JsonDocument.Parse(line).RootElement)
            .Select(e => (e.GetProperty("name").GetString()!, e.GetProperty("params").Clone()))
            .ToList();
    }

    /// <summary>Events of one currency's spend or earn, as (value, item) pairs.</summary>
    public List<(double Value, string? Item)> Currency(string eventName, string currency) =>
        Events().Where(e => e.Name == eventName && e.Params.GetProperty(LocalAnalyticsService.ParameterVirtualCurrencyName).GetString() == currency)
            .Select(e => (e.Params.GetProperty(LocalAnalyticsService.ParameterValue).GetDouble(),
                e.Params.TryGetProperty(LocalAnalyticsService.ParameterItemName, out var item) ? item.GetString() : null))
            .ToList();

    public void Dispose()
    {
        GameRun.Start();
        DataFolder.Override(null);
        Time.Reset();
        Log.Sink = message => Console.Error.WriteLine(message);
        Log.Enabled = true;
        try { Directory.Delete(Dir, recursive: true); } catch (IOException) { }
    }

    private static UIMessageBox BuildDialog(Node root)
    {
        var screen = new Node("UI", root);
        var box = UIMessageBox.Create(screen);
        screen.AddComponent<UI>(ui => ui.MessageBox = box);
        return box;
    }
}
