namespace Tolvane.Game.Extras.Ui;
/// <summary>
/// The screen's sleep time-out chosen by the player: never sleep (-1) or the system's setting (-2).
/// The window layer listens to <see cref="Changed"/> and keeps the screen awake while it is -1.
/// </summary>
public static class ScreenSleep
{
    public const int NeverSleep = -1;
    public const int SystemSetting = -2;

    private static int _sleepTimeout = SystemSetting;

    /// <summary>Raised with the new time-out every time it is set.</summary>
    public static event Action<int>? Changed;

    public static int SleepTimeout
    {
        get => _sleepTimeout;
        set
        {
            _sleepTimeout = value;
            Changed?.Invoke(value);
        }
    }
}
