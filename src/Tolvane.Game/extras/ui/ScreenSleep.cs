namespace Tolvane.Game;

/// <summary>
/// The screen's sleep time-out chosen by the player: never sleep (-1) or the system's setting (-2).
/// The desktop keeps its own power settings; the value is kept so the window layer can honour it.
/// </summary>
public static class ScreenSleep
{
    public const int NeverSleep = -1;
    public const int SystemSetting = -2;

    public static int SleepTimeout { get; set; } = SystemSetting;
}
