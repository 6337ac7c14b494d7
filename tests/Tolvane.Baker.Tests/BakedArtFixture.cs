using Tolvane.Engine;

namespace Tolvane.Baker.Tests;

/// <summary>The real recipe baked once into a temporary folder, shared by the tests that read it.</summary>
public sealed class BakedArtFixture : IDisposable
{
    private readonly TempDir _temp = new();

    public string Folder { get; }
    public BakeReport Report { get; }
    public ArtManifest Manifest { get; }

    public BakedArtFixture()
    {
        Folder = _temp.Sub("baked");
        Report = Tolvane.Baker.Baker.Bake(Recipe.Load(RepoPaths.Recipe), RepoPaths.Packages, Folder);
        Manifest = ArtManifest.FromJson(File.ReadAllText(System.IO.Path.Combine(Folder, ArtManifest.FileName)));
    }

    /// <summary>Registers the baked art with a clean sprite registry.</summary>
    public void LoadIntoRegistry()
    {
        Resources.Reset();
        ArtLibrary.Reset();
        Assert.True(ArtLibrary.Load(Folder));
    }

    public void Dispose()
    {
        Resources.Reset();
        ArtLibrary.Reset();
        _temp.Dispose();
    }
}
