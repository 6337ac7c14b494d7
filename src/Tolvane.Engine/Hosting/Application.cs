namespace Tolvane.Engine;

/// <summary>Facts about the running program and its lifetime events; hosts raise the events.</summary>
public static class Application
{
    public static string ProductName { get; set; } = "Tolvane Kingdom";

    public static string Version { get; set; } =
        typeof(Application).Assembly.GetName().Version?.ToString(3) ?? "0.0.0";

    /// <summary>Two-letter code of the system's language ("en", "ru", ...).</summary>
    public static string SystemLanguage { get; set; } = DetectLanguage();

    public static bool HasFocus { get; private set; } = true;

    public static bool IsPaused { get; private set; }

    public static bool IsQuitting { get; private set; }

    /// <summary>Set by <see cref="Quit"/>; the host ends its loop when it sees it.</summary>
    public static bool QuitRequested { get; private set; }

    public static event Action<bool>? FocusChanged;

    public static event Action<bool>? PauseChanged;

    public static event Action? Quitting;

    /// <summary>Where opening an address goes; the desktop host hands it to the system browser.</summary>
    public static Action<string> UrlOpener { get; set; } = url => Log.Warning("No browser to open " + url);

    public static void OpenUrl(string url) => UrlOpener(url);

    /// <summary>Asks the host to close the program as a window close would.</summary>
    public static void Quit() => QuitRequested = true;

    internal static void RaiseFocus(bool hasFocus)
    {
        HasFocus = hasFocus;
        FocusChanged?.Invoke(hasFocus);
    }

    internal static void RaisePause(bool paused)
    {
        IsPaused = paused;
        PauseChanged?.Invoke(paused);
    }

    internal static void RaiseQuitting()
    {
        IsQuitting = true;
        Quitting?.Invoke();
    }

    /// <summary>Back to a fresh start for tests: no listeners, focused, not quitting.</summary>
    public static void Reset()
    {
        HasFocus = true;
        IsPaused = IsQuitting = QuitRequested = false;
        FocusChanged = null;
        PauseChanged = null;
        Quitting = null;
    }

    private static string DetectLanguage()
    {
        var lang = Environment.GetEnvironmentVariable("LANG") ?? Environment.GetEnvironmentVariable("LC_ALL") ?? "";
        if (lang.Length >= 2 && char.IsLetter(lang[0]) && char.IsLetter(lang[1])) return lang[..2].ToLowerInvariant();
        return "en";
    }
}
