namespace Tolvane.Engine;

/// <summary>Warnings and errors of the game; output can be switched off as a whole.</summary>
public static class Log
{
    public static bool Enabled { get; set; } = true;

    /// <summary>Receives every message while enabled; defaults to standard error.</summary>
    public static Action<string> Sink { get; set; } = message => Console.Error.WriteLine(message);

    public static void Warning(string message)
    {
        if (Enabled) Sink("warning: " + message);
    }

    public static void Error(string message)
    {
        if (Enabled) Sink("error: " + message);
    }

    /// <summary>An error the player must hear of (a save that failed): written even while output is switched off.</summary>
    public static void Alert(string message) => Sink("error: " + message);
}
