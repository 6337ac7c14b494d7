using System.Globalization;
using System.Runtime.CompilerServices;

namespace Tolvane.Game.Economy;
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

    // Where each record came from and which cell was taken last, so that a value that does not
    // parse is reported with its file, line and column. The tables are built once, on one thread.
    private static readonly ConditionalWeakTable<string[], Tuple<string?, int>> Origins = new();
    private static (string Path, string Text)? _loaded;
    [ThreadStatic] private static string[]? _lastRecord;
    [ThreadStatic] private static int _lastIndex;

    /// <summary>The text of a packaged resource; a missing file is an error of the package.</summary>
    public static string Load(string path)
    {
        string text = Resources.LoadText(path) ?? throw new InvalidDataException($"Data file {path} is missing");
        _loaded = (path, text);
        return text;
    }

    public static List<string[]> Records(string text)
    {
        string? file = _loaded is { } loaded && ReferenceEquals(loaded.Text, text) ? loaded.Path : null;
        var records = new List<string[]>();
        int line = 1, start = 0;
        for (int i = 0; i <= text.Length; i++)
        {
            if (i < text.Length && text[i] is not ('\r' or '\n')) continue;
            if (i > start)
            {
                string[] record = text[start..i].Split('\t');
                Origins.AddOrUpdate(record, Tuple.Create(file, line));
                records.Add(record);
            }
            // CR LF ends one line; a CR alone or an LF alone ends one too.
            if (i < text.Length && (text[i] == '\n' || i + 1 >= text.Length || text[i + 1] != '\n')) line++;
            start = i + 1;
        }
        return records;
    }

    public static double Double(string text) => Parse(text, t => double.Parse(t, NumberStyles.Any, Numbers));

    public static float Float(string text) => Parse(text, t => float.Parse(t, NumberStyles.Any, Numbers));

    public static int Int(string text) => Parse(text, t => int.Parse(t, NumberStyles.Any, Numbers));

    public static T Enum<T>(string text) where T : struct, System.Enum => Parse(text, t =>
        System.Enum.IsDefined(typeof(T), t) && !t.All(char.IsAsciiDigit)
            ? System.Enum.Parse<T>(t)
            : throw new FormatException($"'{t}' is not a member of {typeof(T).Name}"));

    /// <summary>The column, or an error naming the record's place when the record is too short.</summary>
    public static string Column(string[] record, int index)
    {
        if (index >= record.Length)
            throw Located(record, record.Length, $"Record '{string.Join('\t', record)}' has no column {index}", null);
        _lastRecord = record;
        _lastIndex = index;
        return record[index];
    }

    /// <summary>An error of the table's content, placed at column <paramref name="index"/> of <paramref name="record"/>.</summary>
    public static Exception Error(string[] record, int index, string message) => Located(record, index, message, null);

    private static T Parse<T>(string text, Func<string, T> parse)
    {
        try
        {
            return parse(text);
        }
        catch (Exception e) when (e is FormatException or OverflowException && _lastRecord is { } record
            && _lastIndex < record.Length && ReferenceEquals(record[_lastIndex], text))
        {
            throw Located(record, _lastIndex, e.Message, e);
        }
    }

    /// <summary>An error at the start of column <paramref name="index"/> of a record (past its end when the column is missing).</summary>
    private static Exception Located(string[] record, int index, string message, Exception? inner)
    {
        if (!Origins.TryGetValue(record, out var origin)) return new FormatException(message, inner);
        int column = 1;
        for (int c = 0; c < index && c < record.Length; c++) column += record[c].Length + 1;
        if (index >= record.Length) column--;
        return new DataFileException(origin.Item1, origin.Item2, column, message, inner);
    }
}
