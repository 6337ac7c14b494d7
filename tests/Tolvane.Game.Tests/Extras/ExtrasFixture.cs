using System.Globalization;
using System.Text.Json;

namespace Tolvane.Game.Tests.Extras;

using Tolvane.Game.Economy;
using Tolvane.Game.Extras;
using Tolvane.Game.Session;
using Tolvane.Game.Ui;

/// <summary>
/// A fresh headless run for the extras: its own data folder and preference store (with stored values
/// of the test's choosing), a working dialog, and a new run.
/// </summary>
internal sealed class ExtrasFixture : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("tolvane-extras-").FullName;

    /// <param name="awaySeconds">When given, the data folder holds a save last checked in that long before the start.</param>
    public ExtrasFixture(IReadOnlyDictionary<string, string>? storedPrefs = null, double? awaySeconds = null)
    {
        Host = new HeadlessHost();
        DataFolder.Override(Path.Combine(_dir, "data"));
        Resources.Reset();
        GameRun.Start();
        foreach (var (key, value) in storedPrefs ?? new Dictionary<string, string>())
            KeyValueStore.Shared.SetString(key, value);
        if (awaySeconds is { } away)
        {
            var game = Game.Instance;
            game.CheckInUtc = Time.UtcNowTicks - Seconds(away);
            File.WriteAllText(GameData.SavePath, GameData.ToFileText(game, "1"));
            KeyValueStore.FlushShared();
            GameRun.Start();
        }
        Dialog = BuildDialog(Host.Root);
        _popup = BuildEffects(Host.Root);
    }

    private readonly UIPopupWidget _popup;

    public HeadlessHost Host { get; }

    public UIMessageBox Dialog { get; }

    public static long Seconds(double s) => (long)Math.Round(s * TimeSpan.TicksPerSecond);

    /// <summary>Taps the dialog's button of the given type, as the player would.</summary>
    public void Answer(DialogButton type) =>
        Assert.True(Dialog.Node.GetComponentsInChildren<UIMessageBoxButton>(includeInactive: true)
            .Single(b => b.Type == type).Node.GetComponent<Button>()!.Click());

    /// <summary>The texts of the error notices on screen, after the frames they take to appear.</summary>
    public List<string> Notices()
    {
        Host.Step(3);
        return _popup.Items.Where(i => i.Node.ActiveSelf).Select(i => i.label.Content).ToList();
    }

    /// <summary>The events of the analytics log, oldest first: name and parameters in their written order.</summary>
    public List<(string Name, List<(string Key, string Value)> Params)> AnalyticsEvents()
    {
        AnalyticsWrapper.Service.Flush();
        var path = DataFolder.GetPath(LocalAnalyticsService.FileName);
        if (!File.Exists(path)) return [];
        return File.ReadAllLines(path).Select(line =>
        {
            using var doc = JsonDocument.Parse(line);
            var parameters = doc.RootElement.GetProperty("params").EnumerateObject()
                .Select(p => (p.Name, p.Value.ValueKind == JsonValueKind.Number
                    ? p.Value.GetDouble().ToString(CultureInfo.InvariantCulture)
                    : p.Value.ToString())).ToList();
            return (doc.RootElement.GetProperty("name").GetString()!, parameters);
        }).ToList();
    }

    public string Stored(string key) => KeyValueStore.Shared.GetString(key, "<none>");

    public void Dispose()
    {
        GameRun.Start();
        Resources.Reset();
        DataFolder.Override(null);
        try { Directory.Delete(_dir, recursive: true); } catch (IOException) { }
    }

    // The main screen's dialog with its panel and buttons, so that dialogs show and can be answered.
    private static UIMessageBox BuildDialog(Node root)
    {
        var uiNode = new Node("UI", root);
        var box = UIMessageBox.Create(uiNode);
        uiNode.AddComponent<UI>(ui => ui.MessageBox = box);
        return box;
    }

    // The effects manager with its notice widget, so that error feedback shows its text.
    private static UIPopupWidget BuildEffects(Node root)
    {
        var node = new Node("Effects", root);
        var popup = UIPopupWidget.Create(node, new Node("Global", node), new Node("Content", node));
        EffectsManager.Create(node, popup);
        return popup;
    }
}
