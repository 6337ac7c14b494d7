using System.Globalization;
using System.Text.Json;

namespace Tolvane.Game.Tests.Extras;

/// <summary>
/// A fresh headless run for the extras: its own data folder and preference store (with stored values
/// of the test's choosing), a working dialog, and every static table and manager of the game forgotten.
/// </summary>
internal sealed class ExtrasFixture : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("tolvane-extras-").FullName;

    public ExtrasFixture(IReadOnlyDictionary<string, string>? storedPrefs = null)
    {
        Host = new HeadlessHost();
        DataFolder.Override(Path.Combine(_dir, "data"));
        KeyValueStore.ResetShared();
        foreach (var (key, value) in storedPrefs ?? new Dictionary<string, string>())
            KeyValueStore.Shared.SetString(key, value);
        PlayerPrefManager.Reset();
        Resources.Reset();
        Localization.Reset();
        ResourcesManager.Reset();
        MessageBus.Reset();
        Game.ResetInstance();
        AnalyticsWrapper.Reset();
        GameServicesUtility.Reset();
        DeviceIdentifier.Reset();
        Offer.anyPending = false;
        SceneSingleton<UI>.ResetSingleton();
        SceneSingleton<EffectsManager>.ResetSingleton();
        SceneSingleton<AnalyticsWrapper>.ResetSingleton();
        SceneSingleton<AchievementManager>.ResetSingleton();
        SceneSingleton<ModuleManager>.ResetSingleton();
        SceneSingleton<AdManager>.ResetSingleton();
        SceneSingleton<OffersManager>.ResetSingleton();
        Dialog = BuildDialog(Host.Root);
    }

    public HeadlessHost Host { get; }

    public UIMessageBox Dialog { get; }

    public static long Seconds(double s) => (long)Math.Round(s * TimeSpan.TicksPerSecond);

    /// <summary>Taps the dialog's button of the given type, as the player would.</summary>
    public void Answer(DialogButton type) =>
        Dialog.Node.GetComponentsInChildren<UIMessageBoxButton>(includeInactive: true).Single(b => b.Type == type).Press();

    /// <summary>The events of the analytics log, oldest first: name and parameters in their written order.</summary>
    public List<(string Name, List<(string Key, string Value)> Params)> AnalyticsEvents()
    {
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
        Game.ResetInstance();
        MessageBus.Reset();
        AnalyticsWrapper.Reset();
        GameServicesUtility.Reset();
        DeviceIdentifier.Reset();
        Offer.anyPending = false;
        Localization.Reset();
        Resources.Reset();
        DataFolder.Override(null);
        KeyValueStore.ResetShared();
        try { Directory.Delete(_dir, recursive: true); } catch (IOException) { }
    }

    // The main screen's dialog with its panel and buttons, so that dialogs show and can be answered.
    private static UIMessageBox BuildDialog(Node root)
    {
        var boxNode = new Node("MessageBox");
        var panel = new Node("Panel", boxNode);
        panel.SetActive(false);
        foreach (var type in new[] { DialogButton.OK, DialogButton.Yes, DialogButton.No, DialogButton.Accept })
            new Node(type.ToString(), panel).AddComponent<UIMessageBoxButton>(b => b.Type = type);
        var box = boxNode.AddComponent<UIMessageBox>(b => b.WithRoot(panel));
        var uiNode = new Node("UI", root);
        uiNode.AddChild(boxNode);
        uiNode.AddComponent<UI>(ui => ui.MessageBox = box);
        return box;
    }
}
