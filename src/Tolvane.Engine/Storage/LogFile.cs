using System.Globalization;

namespace Tolvane.Engine;

/// <summary>
/// A bounded log file. It is opened at the first line, so a run that has nothing to say touches no
/// file. Runs add to the file until it holds <see cref="RotateBytes"/>; the next run that writes first
/// moves it aside as "NAME.1" (replacing the one before). One run writes at most <see cref="MaxBytes"/>,
/// so each of the two files stays under the sum of the two. Every line carries the time and is flushed, so a crash keeps what led to it.
/// Lines may come from any thread (the sound library logs from its own), and other code may append to
/// the file directly in between (the native libraries' standard error, while it is pointed here).
/// </summary>
public sealed class LogFile : IDisposable
{
    public const long MaxBytes = 1024 * 1024;
    public const long RotateBytes = 256 * 1024;

    private const string FullNote = "(log full: later messages of this run are left out)";

    private readonly Lock _lock = new();
    private StreamWriter? _writer;
    private long _lengthAtOpen;
    private bool _failed;
    private bool _full;

    public LogFile(string path) => Path = path;

    public string Path { get; }

    /// <summary>The file of the run before the last rotation.</summary>
    public string OldPath => Path + ".1";

    /// <summary>Opens the file now (rotating it first); false when it cannot be written.</summary>
    public bool EnsureOpen()
    {
        lock (_lock) return !_failed && (_writer != null || Open());
    }

    public void Write(string line)
    {
        lock (_lock)
        {
            if (_failed || _full) return;
            if (_writer == null && !Open()) return;
            var text = DateTime.Now.ToString("yyyy-MM-dd HH:mm:ss ", CultureInfo.InvariantCulture) + line.TrimEnd('\r', '\n');
            try
            {
                // Native code may have appended to the file directly (see the class notes): write after it.
                var end = _writer!.BaseStream.Seek(0, SeekOrigin.End);
                // Room is kept for the note that ends a full run.
                if (end - _lengthAtOpen + text.Length + 1 > MaxBytes - FullNote.Length - 1)
                {
                    text = FullNote;
                    _full = true;
                }
                _writer.WriteLine(text);
            }
            catch (IOException)
            {
                // A full disk stops the log, never the game.
                _failed = true;
            }
        }
    }

    private bool Open()
    {
        try
        {
            var dir = System.IO.Path.GetDirectoryName(Path);
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
            if (File.Exists(Path) && new FileInfo(Path).Length >= RotateBytes) File.Move(Path, OldPath, overwrite: true);
            var stream = new FileStream(Path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
            _lengthAtOpen = stream.Length;
            _writer = new StreamWriter(stream, new System.Text.UTF8Encoding(false)) { AutoFlush = true };
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _failed = true;
            return false;
        }
    }

    public void Dispose()
    {
        lock (_lock)
        {
            _writer?.Dispose();
            _writer = null;
            _failed = true;
        }
    }
}
