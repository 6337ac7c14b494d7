using System.Globalization;

namespace Tolvane.Game.Ui;

using Tolvane.Game.Economy;

/// <summary>
/// A compact span of time in the current language, to the two largest units: "45 s", "12 min",
/// "3 h 20 min", "5 d 3 h". Its <see cref="Key"/> changes exactly when the shown text does, so a
/// label that counts down is rewritten at most once per shown unit.
/// </summary>
public static class ShortDuration
{
    /// <summary>Spans from this long on (a little over three years) are all shown as "over 3 years".</summary>
    public const double Longest = 1e8;

    private const double Minute = 60, Hour = 3600, Day = 86400;

    /// <summary>A number that identifies the shown text of <paramref name="seconds"/>.</summary>
    public static long Key(double seconds)
    {
        if (!(seconds < Longest)) return long.MaxValue;
        seconds = Math.Max(0, seconds);
        if (seconds < Minute) return (long)seconds;
        if (seconds < Hour) return (long)Minute + (long)(seconds / Minute);
        if (seconds < Day) return 2 * (long)Day + (long)(seconds / Minute);
        return 4 * (long)Day + (long)(seconds / Hour);
    }

    public static string Text(double seconds)
    {
        if (!(seconds < Longest)) return Localization.Get("ui-duration_long");
        seconds = Math.Max(0, seconds);
        if (seconds < Minute) return Unit((long)seconds, "ui-offline_s");
        if (seconds < Hour) return Unit((long)(seconds / Minute), "ui-offline_m");
        long minutes = (long)(seconds / Minute);
        if (seconds < Day) return Unit(minutes / 60, "ui-offline_h") + " " + Unit(minutes % 60, "ui-offline_m");
        long hours = (long)(seconds / Hour);
        return Unit(hours / 24, "ui-offline_d") + " " + Unit(hours % 24, "ui-offline_h");
    }

    private static string Unit(long amount, string key) => amount.ToString(CultureInfo.InvariantCulture) + "\u00A0" + Localization.Get(key);
}
