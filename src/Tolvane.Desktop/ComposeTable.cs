namespace Tolvane.Desktop;
/// <summary>
/// As the window opens, the X input method reads the locale's compose table (thousands of lines,
/// twice): 30-40 ms of the start. The game reads no composed text (the only character it takes is
/// "?", which is typed without composing), so on Linux the window opens with an empty table, unless
/// the player named a table of their own. The setting is gone again once the window is open, so the
/// programs the game starts (the browser) see the player's environment.
/// </summary>
internal static class ComposeTable
{
    public const string Variable = "XCOMPOSEFILE";

    /// <summary>True when the empty table was set, to be forgotten by <see cref="Restore"/> once the window is open.</summary>
    public static bool LeaveOutForOpening() =>
        OperatingSystem.IsLinux() && CEnvironment.SetIfAbsent(Variable, "/dev/null");

    public static void Restore(bool leftOut)
    {
        if (leftOut) CEnvironment.Unset(Variable);
    }
}
