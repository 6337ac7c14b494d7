namespace Tolvane.Game.Durability;
/// <summary>
/// A copy of the program beside the tests (its assemblies and packaged data, not the window's native
/// libraries, which a headless run never loads), so a test can damage the packaged files of its own copy.
/// </summary>
internal sealed class ProgramCopy
{
    public ProgramCopy(string folder)
    {
        Folder = folder;
        Directory.CreateDirectory(folder);
        string source = AppContext.BaseDirectory;
        foreach (var file in Directory.GetFiles(source))
        {
            string name = Path.GetFileName(file);
            if (name.StartsWith("Tolvane.", StringComparison.Ordinal) || name == "Raylib-cs.dll")
                File.Copy(file, Path.Combine(folder, name));
        }
        CopyTree(Path.Combine(source, "data"), Data);
    }

    public string Folder { get; }

    public string Data => Path.Combine(Folder, "data");

    public string Executable => GameProcess.Executable(Folder);

    /// <summary>The packaged file at a resource path ("TextAssets/Ch1Producers").</summary>
    public string PathOf(string resource) => Path.Combine(Data, resource);

    private static void CopyTree(string from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (var file in Directory.GetFiles(from)) File.Copy(file, Path.Combine(to, Path.GetFileName(file)));
        foreach (var dir in Directory.GetDirectories(from)) CopyTree(dir, Path.Combine(to, Path.GetFileName(dir)));
    }
}
