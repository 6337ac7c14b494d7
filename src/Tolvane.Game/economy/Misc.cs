using System.Globalization;

namespace Tolvane.Game.Economy;

using Tolvane.Game.Extras;

/// <summary>Text renderings of amounts and small enum and dictionary helpers.</summary>
public static class Misc
{
    /// <summary>Suffix by power of one thousand; non-empty entries start with a space.</summary>
    public static readonly string[] Suffix = ["", " K", " M", " B", " T", " Qa", " Qt", " Sx", " Sp", " Oc", " No", " De"];

    // Amounts at or above this have no suffix left and always render in scientific notation.
    private const double SuffixLimit = 1e36;

    private static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

    /// <summary>
    /// The notation amounts are written in: the chosen one, or, while none was chosen, the one the
    /// older scientific switch stands for. Read on every call, so a change shows at the next redraw.
    /// </summary>
    public static NumberNotation Notation
    {
        get
        {
            int chosen = PlayerPrefManager.Notation.Value;
            if (chosen >= (int)NumberNotation.Suffix && chosen <= (int)NumberNotation.Logarithmic) return (NumberNotation)chosen;
            return PlayerPrefManager.NumberFormatScienceNotation.Value ? NumberNotation.Scientific : NumberNotation.Suffix;
        }
    }

    /// <summary>Chooses the notation; the scientific switch keeps saying whether it is the scientific one.</summary>
    public static void ChooseNotation(NumberNotation notation)
    {
        PlayerPrefManager.Notation.Value = (int)notation;
        PlayerPrefManager.NumberFormatScienceNotation.Value = notation == NumberNotation.Scientific;
    }

    /// <summary>Gold, material and income: two decimals below 1000, then in the chosen notation.</summary>
    public static string F(double x)
    {
        if (x < 1000 || !double.IsFinite(x)) return x.ToString("0,0.00", Invariant);
        var notation = Notation;
        if (notation == NumberNotation.Suffix && x < SuffixLimit)
        {
            string s = x.ToString("0,0", Invariant);
            // Digits of the rounded text, so a value that rounds up to the next power of ten
            // is cut as that power (999,999.5 shows "1,00 M", not a broken group).
            int a = s.Length - (s.Length - 1) / 4 - 1;
            int k = a / 3, r = a % 3;
            if (k < Suffix.Length) return string.Concat(s.AsSpan(0, r + 4), Suffix[k]);
        }
        return notation switch
        {
            NumberNotation.Engineering => Engineering(x, 2),
            NumberNotation.Logarithmic => Logarithmic(x),
            _ => x.ToString("0.00E+00", Invariant),
        };
    }

    /// <summary>Gems and gem prices: whole numbers below 1000, then in the chosen notation.</summary>
    public static string FS(double x)
    {
        if (x < 1000 || !double.IsFinite(x)) return x.ToString("0", Invariant);
        var notation = Notation;
        if (notation == NumberNotation.Suffix && x < SuffixLimit)
        {
            string s = x.ToString("0", Invariant);
            int c = s.Length - 1;
            int k = c / 3, r = c % 3;
            if (k < Suffix.Length) return string.Concat(s.AsSpan(0, r + 1), Suffix[k]);
        }
        return notation switch
        {
            NumberNotation.Engineering => Engineering(x, 0),
            NumberNotation.Logarithmic => Logarithmic(x),
            _ => x.ToString("0E+00", Invariant),
        };
    }

    // "45.68E+03": a mantissa from 1 to below 1000 and a power of ten that is a multiple of three;
    // a mantissa that rounds up to 1000 moves to the next power (999,999 with two decimals is "1.00E+06").
    private static string Engineering(double x, int decimals)
    {
        int power = (int)Math.Floor(Math.Log10(x));
        int shown = power - (power % 3 + 3) % 3;
        double mantissa = Mantissa(x, shown, decimals);
        if (mantissa < 1) mantissa = Mantissa(x, shown -= 3, decimals);
        if (mantissa >= 1000) mantissa = Mantissa(x, shown += 3, decimals);
        string digits = mantissa.ToString(decimals == 0 ? "0" : "0." + new string('0', decimals), Invariant);
        return digits + (shown < 0 ? "E-" : "E+") + Math.Abs(shown).ToString("00", Invariant);
    }

    private static double Mantissa(double x, int power, int decimals) =>
        Math.Round(x / Math.Pow(10, power), decimals, MidpointRounding.AwayFromZero);

    // "e4.65": the power of ten rounded down to two decimals, so "e6.00" never stands for less than a million.
    private static string Logarithmic(double x)
    {
        double power = Math.Floor(Math.Log10(x) * 100 + 1e-9) / 100;
        return "e" + power.ToString("0.00", Invariant);
    }

    /// <summary>The member named exactly <paramref name="str"/>, or the member with that number when it is digits.</summary>
    public static T EnumFromString<T>(string str) where T : struct, Enum
    {
        if (str.Length > 0 && str.All(char.IsAsciiDigit)) return Enum.Parse<T>(str);
        if (!Enum.IsDefined(typeof(T), str)) throw new ArgumentException($"'{str}' is not a member of {typeof(T).Name}");
        return Enum.Parse<T>(str);
    }

    /// <summary>All members in ascending order of their values.</summary>
    public static T[] EnumValues<T>() where T : struct, Enum => Enum.GetValues<T>();

    public static V GetValueOrDefault<K, V>(Dictionary<K, V> dict, K key, V defaultValue) where K : notnull =>
        dict.TryGetValue(key, out V? value) ? value : defaultValue;
}
