namespace Tolvane.Engine;

/// <summary>
/// One program per data folder: the file "lock" in the folder, held open with no sharing for as long
/// as the program runs. The system lets go of it when the program ends, however it ends, so a killed
/// run leaves no stale lock behind.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "lock";

    private readonly FileStream _stream;

    private DataFolderLock(FileStream stream) => _stream = stream;

    /// <summary>
    /// Takes the lock of the data folder, creating the folder when missing. Null with <paramref name="busy"/>
    /// set when another program holds it; throws as the file system does when the folder cannot be used.
    /// </summary>
    public static DataFolderLock? TryTake(out bool busy)
    {
        busy = false;
        var path = DataFolder.GetPath(FileName);
        try
        {
            var stream = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            return new DataFolderLock(stream);
        }
        catch (IOException e) when (IsSharingViolation(e))
        {
            busy = true;
            return null;
        }
    }

    public void Dispose() => _stream.Dispose();

    // Windows reports ERROR_SHARING_VIOLATION or ERROR_LOCK_VIOLATION; elsewhere the lock call's EWOULDBLOCK
    // (11 on Linux, 35 on macOS) comes through as the error's code.
    private static bool IsSharingViolation(IOException e) =>
        OperatingSystem.IsWindows() ? (e.HResult & 0xFFFF) is 32 or 33 : e.HResult == (OperatingSystem.IsMacOS() ? 35 : 11);
}
