using System.Globalization;

namespace Tolvane.Game.Economy;

/// <summary>
/// Counts and factors as a player reads them, beside <see cref="Misc.F"/>: a count below a
/// thousand is a plain whole number ("62", not "62.00"), a factor below a thousand has no leading zero
/// and no empty decimals ("x5", "x2.5"); from a thousand on both take the same suffixed form as the
/// amounts ("26,12 K"), so one line never mixes two styles.
/// </summary>
public static class WholeCount
{
    public static string Format(double x)
    {
        var whole = Math.Round(x, MidpointRounding.AwayFromZero);
        return double.IsFinite(whole) && Math.Abs(whole) < 1000 ? whole.ToString("0", CultureInfo.InvariantCulture) : Misc.F(whole);
    }

    /// <summary>A factor with a leading "x".</summary>
    public static string Factor(double x) =>
        "x" + (double.IsFinite(x) && Math.Abs(x) < 999.995 ? x.ToString("0.##", CultureInfo.InvariantCulture) : Misc.F(x));
}
