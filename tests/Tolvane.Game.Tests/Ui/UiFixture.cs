namespace Tolvane.Game.Tests.Ui;

using Tolvane.Game.Economy;
using Tolvane.Game.Extras;
using Tolvane.Game.Session;
using Tolvane.Game.Ui;
using Tolvane.Game.Extras.Ui;

/// <summary>
/// A fresh headless run for screen tests: its own data folder and preference store, a language file of
/// the test's choosing (or the game's own), no game yet, and a new run.
/// </summary>
internal sealed class UiFixture : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("tolvane-ui-").FullName;

    public UiFixture(string? localization = null, string systemLanguage = "en", string? storedLang = null,
        Action? prefs = null)
    {
        Host = new HeadlessHost();
        DataFolder.Override(Path.Combine(_dir, "save"));
        Resources.Reset();
        GameRun.Start();
        if (storedLang != null) KeyValueStore.Shared.SetString(PlayerPrefManager.LocalizationKey, storedLang);
        // The policy panel is forced over the screen until accepted; these tests look at the screen below it.
        PlayerPrefManager.PrivacyPolicyAccepted.Value = UIPrivacyPolicy.CurrentVersion;
        prefs?.Invoke();
        if (localization != null)
        {
            Resources.Root = Path.Combine(_dir, "data");
            Directory.CreateDirectory(Path.Combine(Resources.Root, "TextAssets"));
            File.WriteAllText(Path.Combine(Resources.Root, Localization.ResourcePath), localization);
        }
        Application.SystemLanguage = systemLanguage;
        Audio.Player = Sounds;
    }

    public HeadlessHost Host { get; }

    public SilentAudioPlayer Sounds { get; } = new();

    public string Stored(string key) => KeyValueStore.Shared.GetString(key, "<none>");

    /// <summary>Builds the main screen and runs its first frame.</summary>
    public UI BuildScreen()
    {
        MainSceneBuilder.Build();
        Host.Step();
        return UI.Instance!;
    }

    /// <summary>A node by name anywhere, or by "name/child/..." starting from a node found anywhere.</summary>
    public Node Find(string name)
    {
        var slash = name.IndexOf('/');
        var node = slash < 0 ? Host.FindNode(name) : Host.FindNode(name[..slash])?.Find(name[(slash + 1)..]);
        return node ?? throw new InvalidOperationException("no node " + name);
    }

    public T Get<T>(string name) where T : class =>
        Find(name).GetComponent<T>() ?? throw new InvalidOperationException($"no {typeof(T).Name} on {name}");

    /// <summary>Taps a widget by name and insists that the tap reached it.</summary>
    public void Tap(string name) => Assert.NotNull(TryTap(name));

    /// <summary>Taps a widget by name; the node whose handler took the tap, or null.</summary>
    public Node? TryTap(string name)
    {
        // Lay out first: the widget may have just appeared, and the tap aims at its laid-out centre.
        Host.Canvas.UpdateLayout();
        return Host.Tap(Find(name).Path);
    }

    public void Dispose()
    {
        Scene.Unload();
        GameRun.Start();
        Resources.Reset();
        Audio.Player = new SilentAudioPlayer();
        DataFolder.Override(null);
        try { Directory.Delete(_dir, recursive: true); } catch (IOException) { }
    }
}
