using System.Globalization;

namespace Tolvane.Game;

/// <summary>Text renderings of amounts and small enum and dictionary helpers.</summary>
public static class Misc
{
    /// <summary>Suffix by power of one thousand; non-empty entries start with a space.</summary>
    public static readonly string[] Suffix = ["", " K", " M", " B", " T", " Qa", " Qt", " Sx", " Sp", " Oc", " No", " De"];

    // Amounts at or above this have no suffix left and always render in scientific notation.
    private const double SuffixLimit = 1e36;

    private static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

    /// <summary>Gold, material and income: two decimals below 1000, then "12,34 K" style or scientific.</summary>
    public static string F(double x)
    {
        if (x < 1000 || !double.IsFinite(x)) return x.ToString("0,0.00", Invariant);
        if (!PlayerPrefManager.NumberFormatScienceNotation.Value && x < SuffixLimit)
        {
            string s = x.ToString("0,0", Invariant);
            // Digits of the rounded text, so a value that rounds up to the next power of ten
            // is cut as that power (999,999.5 shows "1,00 M", not a broken group).
            int a = s.Length - (s.Length - 1) / 4 - 1;
            int k = a / 3, r = a % 3;
            if (k < Suffix.Length) return string.Concat(s.AsSpan(0, r + 4), Suffix[k]);
        }
        return x.ToString("0.00E+00", Invariant);
    }

    /// <summary>Gems and gem prices: whole numbers, then "12 K" style or scientific.</summary>
    public static string FS(double x)
    {
        if (x < 1000 || !double.IsFinite(x)) return x.ToString("0", Invariant);
        if (!PlayerPrefManager.NumberFormatScienceNotation.Value && x < SuffixLimit)
        {
            string s = x.ToString("0", Invariant);
            int c = s.Length - 1;
            int k = c / 3, r = c % 3;
            if (k < Suffix.Length) return string.Concat(s.AsSpan(0, r + 1), Suffix[k]);
        }
        return x.ToString("0E+00", Invariant);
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
