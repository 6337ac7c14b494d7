/*
 * Builds and parses backup file names, which carry the time and kind: GameBackups writes under
 * FileName's result and lists its folder through FromPath, so both must agree on the format.
 */
using System.Globalization;

namespace Tolvane.Game.Session.Backups;
/// <summary>One backup file: "save-yyyyMMdd-HHmmss-kind" (a suffix "-N" when two share a second).</summary>
public sealed class Backup
{
    private const string Prefix = "save-";
    private const string TimeFormat = "yyyyMMdd-HHmmss";

    private Backup(string path, DateTime time, BackupKind kind)
    {
        Path = path;
        Time = time;
        Kind = kind;
    }

    public string Path { get; }

    public string Name => System.IO.Path.GetFileName(Path);

    /// <summary>Local time at which the backup was made.</summary>
    public DateTime Time { get; }

    public BackupKind Kind { get; }

    public static string FileName(DateTime time, BackupKind kind, int duplicate) =>
        Prefix + time.ToString(TimeFormat, CultureInfo.InvariantCulture) + "-" + kind.ToString().ToLowerInvariant()
        + (duplicate > 0 ? "-" + duplicate.ToString(CultureInfo.InvariantCulture) : "");

    /// <summary>The backup a file name describes, or null for any other file.</summary>
    public static Backup? FromPath(string path)
    {
        string name = System.IO.Path.GetFileName(path);
        // The 2 covers the dash and at least one character of the kind; this minimum of 22 keeps
        // the slices below in range.
        if (!name.StartsWith(Prefix, StringComparison.Ordinal) || name.Length < Prefix.Length + TimeFormat.Length + 2) return null;
        if (!DateTime.TryParseExact(name.AsSpan(Prefix.Length, TimeFormat.Length), TimeFormat, CultureInfo.InvariantCulture,
                DateTimeStyles.None, out var time)) return null;
        // For "save-20240131-093000-prestige-1" this leaves "prestige" and "1".
        string[] rest = name[(Prefix.Length + TimeFormat.Length + 1)..].Split('-');
        // TryParse also accepts numbers, so IsDefined rejects one such as "9" that no kind has.
        if (!Enum.TryParse<BackupKind>(rest[0], ignoreCase: true, out var kind) || !Enum.IsDefined(kind)) return null;
        if (rest.Length > 2 || (rest.Length == 2 && !int.TryParse(rest[1], out _))) return null;
        return new Backup(path, time, kind);
    }
}
