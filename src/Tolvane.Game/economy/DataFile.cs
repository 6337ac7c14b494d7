using System.Globalization;

namespace Tolvane.Game;

/// <summary>
/// The packaged tab-separated data files: one record per line (CR, LF or both; blank lines skipped),
/// columns cut at tabs, numbers with a decimal comma. A malformed record throws: the tables are
/// either built whole or not at all.
/// </summary>
public static class DataFile
{
    /// <summary>Number conventions of the files: comma decimals, no-break-space groups, rouble sign.</summary>
    public static readonly NumberFormatInfo Numbers = new()
    {
        NumberDecimalSeparator = ",",
        NumberGroupSeparator = "\u00A0",
        CurrencyDecimalSeparator = ",",
        CurrencyGroupSeparator = "\u00A0",
        CurrencySymbol = "\u20BD",
        PercentDecimalSeparator = ",",
        PercentGroupSeparator = "\u00A0",
    };

    /// <summary>The text of a packaged resource; a missing file is an error of the package.</summary>
    public static string Load(string path) =>
        Resources.LoadText(path) ?? throw new InvalidDataException($"Data file {path} is missing");

    public static List<string[]> Records(string text)
    {
        var records = new List<string[]>();
        foreach (string line in text.Split(['\r', '\n'], StringSplitOptions.RemoveEmptyEntries)) records.Add(line.Split('\t'));
        return records;
    }

    public static double Double(string text) => double.Parse(text, NumberStyles.Any, Numbers);

    public static float Float(string text) => float.Parse(text, NumberStyles.Any, Numbers);

    public static int Int(string text) => int.Parse(text, NumberStyles.Any, Numbers);

    public static T Enum<T>(string text) where T : struct, System.Enum =>
        System.Enum.IsDefined(typeof(T), text) && !text.All(char.IsAsciiDigit)
            ? System.Enum.Parse<T>(text)
            : throw new FormatException($"'{text}' is not a member of {typeof(T).Name}");

    /// <summary>The column, or an error naming the record when the record is too short.</summary>
    public static string Column(string[] record, int index) =>
        index < record.Length ? record[index] : throw new FormatException($"Record '{string.Join('\t', record)}' has no column {index}");
}
