namespace Tolvane.Engine;

/// <summary>
/// Warnings and errors of the game. They go to <see cref="Sink"/> (the terminal) while
/// <see cref="Enabled"/>, and always to <see cref="File"/> when one is set, so a game that keeps the
/// terminal quiet still keeps its messages.
/// </summary>
public static class Log
{
    public static bool Enabled { get; set; } = true;

    /// <summary>Messages reach <see cref="Sink"/> even while not <see cref="Enabled"/> (the --verbose flag).</summary>
    public static bool Verbose { get; set; }

    /// <summary>Receives every message while enabled; defaults to standard error.</summary>
    public static Action<string> Sink { get; set; } = message => Console.Error.WriteLine(message);

    /// <summary>The log file in the data folder, when the program keeps one.</summary>
    public static LogFile? File { get; set; }

    public static void Warning(string message) => Write("warning: " + message);

    public static void Error(string message) => Write("error: " + message);

    private static void Write(string line)
    {
        File?.Write(line);
        if (Enabled || Verbose) Sink(line);
    }

    /// <summary>An error the player must hear of (a save that failed): shown even while output is switched off.</summary>
    public static void Alert(string message)
    {
        File?.Write("error: " + message);
        Sink("error: " + message);
    }
}
