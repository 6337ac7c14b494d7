namespace Tolvane.Engine;

/// <summary>
/// The per-user folder where the game keeps its files. Chosen, first match wins: <see cref="Override"/>
/// (the --data-dir flag), the TOLVANE_DATA_DIR environment variable, then the system's convention
/// (XDG data home on Linux, local application data on Windows, Application Support on macOS) with a
/// "TolvaneKingdom" subfolder. File operations take names relative to it and throw on I/O errors,
/// like the file system does; writes are atomic.
/// </summary>
public static class DataFolder
{
    public const string EnvironmentVariable = "TOLVANE_DATA_DIR";
    public const string AppFolderName = "TolvaneKingdom";

    private static string? _override;

    /// <summary>Sets (or clears with null) an explicit folder.</summary>
    public static void Override(string? path) => _override = path;

    /// <summary>The folder in use, created when missing.</summary>
    public static string Path
    {
        get
        {
            var path = Resolve();
            Directory.CreateDirectory(path);
            return path;
        }
    }

    public static string Resolve()
    {
        if (!string.IsNullOrEmpty(_override)) return System.IO.Path.GetFullPath(_override);
        var env = Environment.GetEnvironmentVariable(EnvironmentVariable);
        if (!string.IsNullOrEmpty(env)) return System.IO.Path.GetFullPath(env);
        return System.IO.Path.Combine(SystemDataHome(), AppFolderName);
    }

    private static string SystemDataHome()
    {
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (OperatingSystem.IsWindows()) return Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData);
        if (OperatingSystem.IsMacOS()) return System.IO.Path.Combine(home, "Library", "Application Support");
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        return string.IsNullOrEmpty(xdg) ? System.IO.Path.Combine(home, ".local", "share") : xdg;
    }

    /// <summary>The full path of a file in the folder.</summary>
    public static string GetPath(string name) => System.IO.Path.Combine(Path, name);

    public static bool Exists(string name) => File.Exists(GetPath(name));

    public static string ReadAllText(string name) => File.ReadAllText(GetPath(name));

    public static byte[] ReadAllBytes(string name) => File.ReadAllBytes(GetPath(name));

    public static void WriteAllText(string name, string text) => AtomicFile.WriteAllText(GetPath(name), text);

    public static void WriteAllBytes(string name, byte[] bytes) => AtomicFile.WriteAllBytes(GetPath(name), bytes);

    /// <summary>Replaces <paramref name="name"/> by <paramref name="source"/> in one step (both in the folder).</summary>
    public static void Replace(string source, string name) => File.Move(GetPath(source), GetPath(name), overwrite: true);

    public static void Delete(string name) => File.Delete(GetPath(name));
}
