using System.Text.Json;

namespace Tolvane.Game.Beyond.Runs;

using Tolvane.Game.Session;
using Tolvane.Game.Session.Backups;

/// <summary>
/// The run history that goes with a save file kept elsewhere (a backup, an exported file): a copy of
/// "runs.json" beside it, named after it with ".runs.json" added. The save file itself stays as the
/// loader and older builds read it. A companion that is missing or cannot be read never stops the save
/// from coming back: the current history then stays, and the reason is told.
/// </summary>
public sealed class RunHistoryCompanion
{
    public const string Suffix = ".runs.json";

    private RunHistoryCompanion(RunHistory? history, string? reasonKey, string? reason)
    {
        History = history;
        ReasonKey = reasonKey;
        Reason = reason;
    }

    /// <summary>The history read from the companion, or null when there is none that can be used.</summary>
    public RunHistory? History { get; }

    public bool IsGood => History != null;

    /// <summary>Why the companion cannot be used, in English (the command line); null when it can.</summary>
    public string? Reason { get; }

    /// <summary>The localization key of <see cref="Reason"/>, for the screen.</summary>
    public string? ReasonKey { get; }

    public static string PathFor(string savePath) => savePath + Suffix;

    /// <summary>
    /// Writes the stored history beside <paramref name="savePath"/>, byte for byte (an unreadable one too,
    /// so nothing is lost), or an empty history when none is stored; throws as file writes do.
    /// </summary>
    public static void Write(string savePath)
    {
        byte[] bytes = DataFolder.Exists(RunHistory.FileName)
            ? DataFolder.ReadAllBytes(RunHistory.FileName)
            : JsonSerializer.SerializeToUtf8Bytes(new RunHistory(), RunHistoryJson.Default.RunHistory);
        AtomicFile.WriteAllBytes(PathFor(savePath), bytes);
    }

    /// <summary>The companion of <paramref name="savePath"/>, read and checked; never throws.</summary>
    public static RunHistoryCompanion Read(string savePath)
    {
        string path = PathFor(savePath);
        try
        {
            var file = new FileInfo(path);
            if (!file.Exists) return new(null, "ui-runs_companion_missing", $"there is no run history {path} beside it");
            if (file.Length > SaveEnvelope.MaxBytes) return Broken(path, $"{file.Length} bytes, more than any history");
            var history = JsonSerializer.Deserialize(File.ReadAllBytes(path), RunHistoryJson.Default.RunHistory);
            if (history == null) return Broken(path, "it holds no history");
            history.Runs ??= [];
            history.Bound();
            return new(history, null, null);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or NotSupportedException)
        {
            return Broken(path, e.Message);
        }
    }

    private static RunHistoryCompanion Broken(string path, string why) =>
        new(null, "ui-runs_companion_broken", $"the run history {path} beside it cannot be read ({why})");

    /// <summary>Makes the companion's history the stored one; false when there is none or the write failed (logged).</summary>
    public bool Apply() => History?.Save() ?? false;
}
