namespace Tolvane.Game.Session.Backups;

using Tolvane.Game.Beyond.Runs;
using Tolvane.Game.Economy;
using Tolvane.Game.Session;

/// <summary>
/// The command-line export and import of the stored save, without a game running: 0 when done,
/// 1 with a message naming the file and the reason when the file is refused or cannot be used. The run
/// history travels beside the file ("FILE.runs.json"); one that is missing or unreadable on import
/// leaves the current history as it is, and says so.
/// </summary>
public static class SaveCommands
{
    private static readonly System.Text.UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false);

    /// <summary>Copies the stored save, after checking it, to <paramref name="path"/>, and the run history beside it.</summary>
    public static int Export(string path, TextWriter output, TextWriter error)
    {
        var inspection = SaveInspection.OfFile(GameData.SavePath);
        if (inspection.Verdict == SaveVerdict.Missing)
        {
            error.WriteLine($"No save to export: there is no file {GameData.SavePath}");
            return 1;
        }
        if (!inspection.IsGood)
        {
            error.WriteLine($"The stored save {GameData.SavePath} cannot be exported: {inspection.Reason}");
            return 1;
        }
        try
        {
            AtomicFile.WriteAllBytes(Path.GetFullPath(path), Utf8.GetBytes(inspection.Envelope.Text));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            error.WriteLine($"Cannot write {path}: {e.Message}");
            return 1;
        }
        string runsPath = RunHistoryCompanion.PathFor(path);
        try
        {
            RunHistoryCompanion.Write(Path.GetFullPath(path));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            error.WriteLine($"Exported the save to {path}, but cannot write the run history {runsPath}: {e.Message}");
            return 1;
        }
        output.WriteLine($"Exported the save to {path} (gold {Misc.F(inspection.Gold)}, prestige resets {inspection.PrestigeResets})"
            + $" and the run history to {runsPath}");
        return 0;
    }

    /// <summary>
    /// Checks <paramref name="path"/> as the loader would and makes it the stored save, with the run
    /// history beside it when that can be read; the old save and history are backed up first.
    /// </summary>
    public static int Import(string path, TextWriter output, TextWriter error)
    {
        var inspection = SaveInspection.OfFile(path);
        if (inspection.Verdict is SaveVerdict.Missing or SaveVerdict.Unreadable)
        {
            error.WriteLine($"Cannot read {path}: {inspection.Reason}");
            return 1;
        }
        if (!inspection.IsGood)
        {
            error.WriteLine($"Cannot import {path}: {inspection.Reason}");
            return 1;
        }
        string? current;
        try
        {
            current = File.Exists(GameData.SavePath) ? File.ReadAllText(GameData.SavePath) : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            error.WriteLine($"Not imported: the current save {GameData.SavePath} cannot be read to back it up first: {e.Message}");
            return 1;
        }
        if (current is { Length: > 0 } && !SavePolicy.BeforeReplace(current))
        {
            error.WriteLine($"Not imported: the current save could not be backed up first in {GameBackups.FolderPath}");
            return 1;
        }
        string? notWritten;
        try
        {
            notWritten = GameData.PutInPlace(inspection.Envelope.Text) ? null : GameData.ReadError;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            notWritten = e.Message;
        }
        if (notWritten != null)
        {
            error.WriteLine($"Cannot write the save {GameData.SavePath}: {notWritten}");
            return 1;
        }
        output.WriteLine($"Imported {path} (gold {Misc.F(inspection.Gold)}, prestige resets {inspection.PrestigeResets})"
            + ImportRuns(path, backedUp: current is { Length: > 0 }));
        return 0;
    }

    // The stored history is replaced only when the backup just made keeps it, or when there is none.
    private static string ImportRuns(string path, bool backedUp)
    {
        var runs = RunHistoryCompanion.Read(Path.GetFullPath(path));
        if (!runs.IsGood) return $"; the current run history is kept: {runs.Reason}";
        if (!backedUp && DataFolder.Exists(RunHistory.FileName)) return "; the current run history is kept: there was no save to back it up with";
        return runs.Apply()
            ? $" and its run history ({runs.History!.Runs.Count} {(runs.History.Runs.Count == 1 ? "run" : "runs")})"
            : $"; the current run history is kept: {RunHistory.FileName} could not be written";
    }
}
