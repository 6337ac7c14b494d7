namespace Tolvane.Game.Extras;
/// <summary>
/// The crash reporter of this machine: an unhandled exception is written, with the user id, to
/// <see cref="FileName"/> in the data folder (the latest crash replaces the one before).
/// </summary>
public static class LocalCrashReporter
{
    public const string FileName = "crash.log";

    private static bool _installed;

    public static string? UserId { get; set; }

    public static void Install()
    {
        if (_installed) return;
        _installed = true;
        AppDomain.CurrentDomain.UnhandledException += (_, e) => Report(e.ExceptionObject as Exception);
    }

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
}
