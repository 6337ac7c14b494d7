namespace Tolvane.Game;

/// <summary>
/// The command-line export and import of the stored save, without a game running: 0 when done,
/// 1 with a message naming the file and the reason when the file is refused or cannot be used.
/// </summary>
public static class SaveCommands
{
    private static readonly System.Text.UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false);

    /// <summary>Copies the stored save, after checking it, to <paramref name="path"/>.</summary>
    public static int Export(string path, TextWriter output, TextWriter error)
    {
        string? text = ReadOrNull(GameData.SavePath);
        if (text == null)
        {
            error.WriteLine($"No save to export: there is no file {GameData.SavePath}");
            return 1;
        }
        var inspection = SaveInspection.Of(text);
        if (!inspection.IsGood)
        {
            error.WriteLine($"The stored save cannot be exported: {inspection.Reason}");
            return 1;
        }
        try
        {
            AtomicFile.WriteAllBytes(Path.GetFullPath(path), Utf8.GetBytes(text));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            error.WriteLine($"Cannot write {path}: {e.Message}");
            return 1;
        }
        output.WriteLine($"Exported the save to {path} (gold {Misc.F(inspection.Gold)}, prestige resets {inspection.PrestigeResets})");
        return 0;
    }

    /// <summary>Checks <paramref name="path"/> as the loader would and makes it the stored save; the old one is backed up first.</summary>
    public static int Import(string path, TextWriter output, TextWriter error)
    {
        string text;
        SaveInspection inspection;
        try
        {
            long length = new FileInfo(path).Length;
            if (length > SaveInspection.MaxBytes)
            {
                error.WriteLine($"Cannot import {path}: {SaveInspection.TooLarge(length).Reason}");
                return 1;
            }
            byte[] bytes = File.ReadAllBytes(path);
            text = SaveInspection.Decode(bytes);
            inspection = SaveInspection.Of(bytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            error.WriteLine($"Cannot read {path}: {e.Message}");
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
        if (current is { Length: > 0 } && GameBackups.Make(BackupKind.Replaced, current) == null)
        {
            error.WriteLine($"Not imported: the current save could not be backed up first in {GameBackups.FolderPath}");
            return 1;
        }
        try
        {
            AtomicFile.WriteAllBytes(GameData.SavePath, Utf8.GetBytes(text));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            error.WriteLine($"Cannot write the save {GameData.SavePath}: {e.Message}");
            return 1;
        }
        output.WriteLine($"Imported {path} (gold {Misc.F(inspection.Gold)}, prestige resets {inspection.PrestigeResets})");
        return 0;
    }

    private static string? ReadOrNull(string path)
    {
        try
        {
            return File.Exists(path) ? File.ReadAllText(path) : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}
