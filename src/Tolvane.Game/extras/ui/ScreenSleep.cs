namespace Tolvane.Game.Extras.Ui;

using Tolvane.Game.Session;

/// <summary>
/// The screen's sleep time-out chosen by the player: never sleep (-1) or the system's setting (-2).
/// The window layer listens to <see cref="Changed"/> and keeps the screen awake while it is -1. The
/// setting and its listeners belong to the program: they stay when another save is put in place.
/// </summary>
public static class ScreenSleep
{
    public const int NeverSleep = -1;
    public const int SystemSetting = -2;

    private static Setting Current => GameRun.Current.Program.Get<Setting>();

    /// <summary>Raised with the new time-out every time it is set.</summary>
    public static event Action<int>? Changed
    {
        add => Current.Changed += value;
        remove => Current.Changed -= value;
    }

    public static int SleepTimeout
    {
        get => Current.Timeout;
        set
        {
            var setting = Current;
            setting.Timeout = value;
            setting.Changed?.Invoke(value);
        }
    }

    private sealed class Setting
    {
        public int Timeout = SystemSetting;
        public Action<int>? Changed;
    }
}
