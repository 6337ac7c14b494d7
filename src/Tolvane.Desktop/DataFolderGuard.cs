
namespace Tolvane.Desktop;

using Tolvane.Game.Session;
using Tolvane.Game.Session.Backups;

/// <summary>
/// Makes sure the data folder can be used before anything reads or writes it, and that this program is
/// the only one using it: a second window, headless run or import finds the lock and stops with a
/// message. Files aside that a killed save left behind are removed once the folder is this program's.
/// </summary>
internal static class DataFolderGuard
{
    private static DataFolderLock? _held;

    /// <summary>Null when the folder can be used (with <paramref name="take"/>, now by this program alone); else the message.</summary>
    public static string? Check(bool take)
    {
        string folder;
        try
        {
            folder = DataFolder.Resolve();
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or IOException)
        {
            return ConsoleMessages.DataFolderUnusable(Environment.GetEnvironmentVariable(DataFolder.EnvironmentVariable) ?? "", e.Message);
        }
        try
        {
            _ = DataFolder.Path;
            if (!take) return null;
            _held = DataFolderLock.TryTake(out bool busy);
            if (busy) return ConsoleMessages.DataFolderBusy(folder);
            AtomicFile.RemoveLeftovers(folder);
            AtomicFile.RemoveLeftovers(GameBackups.FolderPath);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return ConsoleMessages.DataFolderUnusable(folder, e.Message);
        }
    }

    /// <summary>Why the stored save exists but cannot be read now, as the loader would find it, or null.</summary>
    public static string? SaveReadProblem() =>
        SaveEnvelope.ReadFile(GameData.SavePath) is { Verdict: SaveVerdict.Unreadable, ReadError: { } reason }
            ? ConsoleMessages.SaveUnreadable(GameData.SavePath, reason)
            : null;

    /// <summary>Lets go of the folder (the system does the same when the program ends).</summary>
    public static void Release()
    {
        _held?.Dispose();
        _held = null;
    }
}
