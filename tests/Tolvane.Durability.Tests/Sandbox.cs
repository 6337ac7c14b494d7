namespace Tolvane.Game.Durability;

using Tolvane.Game.Economy;
using Tolvane.Game.Extras;
using Tolvane.Game.Session;
using Tolvane.Game.Ui;
using Tolvane.Game.Extras.Ui;

/// <summary>
/// A fresh run in a folder of its own: data folder and preference store there, analytics off unless
/// asked for (every income would append to the event log), a new run, and
/// every warning and error of the log collected instead of printed.
/// </summary>
internal sealed class Sandbox : IDisposable
{
    public Sandbox(bool analytics = false)
    {
        Dir = Directory.CreateTempSubdirectory("tolvane-durable-").FullName;
        Host = new HeadlessHost();
        DataFolder.Override(Dir);
        Log.Enabled = true;
        Log.Sink = Logged.Add;
        Resources.Reset();
        Application.SystemLanguage = "en";
        GameRun.Start();
        PlayerPrefManager.allowAnalytics.Value = analytics;
        // The policy panel covers the screen until accepted; these runs play the screen below it.
        PlayerPrefManager.PrivacyPolicyAccepted.Value = UIPrivacyPolicy.CurrentVersion;
    }

    public string Dir { get; }

    public HeadlessHost Host { get; }

    public List<string> Logged { get; } = [];

    /// <summary>The rejected saves kept aside in the data folder, by name.</summary>
    public string[] KeptAside(string prefix) =>
        Directory.GetFiles(Dir, prefix + "*").Select(Path.GetFileName).OfType<string>().ToArray();

    /// <summary>Begins a new run, as a new start of the program does; the data folder and the preferences stay.</summary>
    public static void ForgetGame()
    {
        KeyValueStore.FlushShared();
        GameRun.Start();
    }

    public void Dispose()
    {
        Scene.Unload();
        GameRun.Start();
        Resources.Reset();
        DataFolder.Override(null);
        Log.Sink = message => Console.Error.WriteLine(message);
        Log.Enabled = true;
        try { Directory.Delete(Dir, recursive: true); } catch (IOException) { }
    }
}
