namespace Tolvane.Game.Tests.Ui;

/// <summary>
/// A fresh headless run for screen tests: its own data folder and preference store, a language file of
/// the test's choosing (or the game's own), and the static tables of the screen forgotten.
/// </summary>
internal sealed class UiFixture : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("tolvane-ui-").FullName;

    public UiFixture(string? localization = null, string systemLanguage = "en", string? storedLang = null)
    {
        Host = new HeadlessHost();
        DataFolder.Override(Path.Combine(_dir, "save"));
        KeyValueStore.ResetShared();
        if (storedLang != null) KeyValueStore.Shared.SetString(PlayerPrefManager.LocalizationKey, storedLang);
        PlayerPrefManager.Reset();
        Resources.Reset();
        if (localization != null)
        {
            Resources.Root = Path.Combine(_dir, "data");
            Directory.CreateDirectory(Path.Combine(Resources.Root, "TextAssets"));
            File.WriteAllText(Path.Combine(Resources.Root, Localization.ResourcePath), localization);
        }
        Application.SystemLanguage = systemLanguage;
        Localization.Reset();
        ResourcesManager.Reset();
        SceneSingleton<UI>.ResetSingleton();
        SceneSingleton<EffectsManager>.ResetSingleton();
    }

    public HeadlessHost Host { get; }

    public string Stored(string key) => KeyValueStore.Shared.GetString(key, "<none>");

    public void Dispose()
    {
        Localization.Reset();
        Resources.Reset();
        DataFolder.Override(null);
        KeyValueStore.ResetShared();
        try { Directory.Delete(_dir, recursive: true); } catch (IOException) { }
    }
}
