/*
 * Gives a test its own folder, created on construction and deleted with its contents on disposal;
 * the GUID keeps parallel tests apart.
 */
namespace Tolvane.Baker.Tests;

/// <summary>A fresh folder removed when disposed.</summary>
public sealed class TempDir : IDisposable
{
    public string Path { get; } = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "tolvane-art-" + Guid.NewGuid().ToString("N"));

    public TempDir() => Directory.CreateDirectory(Path);

    /// <summary>
    /// Creates nothing; whoever uses the path must.
    /// </summary>
    public string Sub(string name) => System.IO.Path.Combine(Path, name);

    public void Dispose()
    {
        if (Directory.Exists(Path))
            Directory.Delete(Path, true);
    }
}
