namespace Tolvane.Game.Extras;

using Tolvane.Game.Session;

/// <summary>
/// The crash reporter of this machine: an unhandled exception is written, with the user id, to
/// <see cref="FileName"/> in the data folder (the latest crash replaces the one before).
/// </summary>
public static class LocalCrashReporter
{
    public const string FileName = "crash.log";

    // The process's handler is added once, at the first install; it reports with the current run's user.
    private static readonly Lazy<bool> Hooked = new(() =>
    {
        AppDomain.CurrentDomain.UnhandledException += (_, e) => Report(e.ExceptionObject as Exception);
        return true;
    });

    /// <summary>The user named in reports: the program's, kept when another save is put in place.</summary>
    public static string? UserId
    {
        get => GameRun.Current.Program.Get<Reporter>().UserId;
        set => GameRun.Current.Program.Get<Reporter>().UserId = value;
    }

    public static void Install() => _ = Hooked.Value;

    public static void Report(Exception? exception)
    {
        try
        {
            DataFolder.WriteAllText(FileName,
                $"time: {new DateTime(Time.NowTicks):yyyy-MM-ddTHH:mm:ss}\nuser: {UserId}\nversion: {Application.Version}\n{exception}\n");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"WriteToFile failed with: {e.Message}");
        }
    }

    private sealed class Reporter
    {
        public string? UserId;
    }
}
