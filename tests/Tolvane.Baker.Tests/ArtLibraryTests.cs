/*
 * Bakes a small fixture recipe into a temporary folder, loads it through ArtLibrary and checks
 * what reaches Resources and the log. The registry, the loader and the log sink are static, so the
 * constructor resets or redirects them before a test and Dispose puts them back afterwards.
 * BakeFixture supplies the folder that the tests load as it is, load repeatedly, damage, or reach
 * through an environment variable.
 */
using Tolvane.Engine;

namespace Tolvane.Baker.Tests;

/// <summary>The loader registers baked art in the sprite registry, or logs once and registers nothing.</summary>
public sealed class ArtLibraryTests : IDisposable
{
    private readonly FixtureIcons _icons = new();
    private readonly TempDir _temp = new();
    private readonly List<string> _log = [];
    /// <summary>
    /// Field initializers run before the constructor body, so this and the next field capture the
    /// log settings before the constructor replaces them.
    /// </summary>
    private readonly Action<string> _oldSink = Log.Sink;
    private readonly bool _oldEnabled = Log.Enabled;

    public ArtLibraryTests()
    {
        Resources.Reset();
        ArtLibrary.Reset();
        Log.Sink = _log.Add;
        Log.Enabled = true;
    }

    /// <summary>
    /// Bakes one folder of three sprites, the last an icon on a round background, and one folder
    /// with a single named sprite. The font entry points at the icon set's JSON file, so these
    /// tests can check where a font file lands but not whether it is usable.
    /// </summary>
    private string BakeFixture()
    {
        var dir = _temp.Sub("baked");
        var recipe = _icons.Recipe("""
            { "Vyx/Reborn/Trees": [ "t:full", "t:half", { "icon": "t:full", "bg": "round" } ],
              "Vyx": [ { "name": "gnome", "icon": "t:half" } ] }
            """);
        recipe.Fonts.Add(new FontEntry { Role = "text", Family = "Fixture", File = "fixture-set/icons.json" });
        recipe.Credits.Add("Fixture icons, nobody's licence");
        Tolvane.Baker.Baker.Bake(recipe, _icons.PackagesDir, dir);
        return dir;
    }

    [Fact]
    public void Loading_registers_sheets_in_order_the_white_block_fonts_and_credits()
    {
        var dir = BakeFixture();
        Assert.True(ArtLibrary.Load(dir));

        var trees = Resources.LoadSprites("Vyx/Reborn/Trees");
        // Entries without a name of their own are called after the last part of the folder plus
        // their index; "gnome" below keeps the name the recipe gives it.
        Assert.Equal(["Trees_0", "Trees_1", "Trees_2"], trees.Select(s => s.Name));
        Assert.All(trees, s => Assert.Equal(ArtLibrary.TextureIdBase, s.TextureId));
        Assert.Equal(128, trees[2].Width);
        Assert.NotEqual(trees[0].Source, trees[1].Source);
        Assert.Equal("gnome", Resources.LoadSprite("Vyx/gnome")?.Name);

        var texture = Resources.GetTexture(ArtLibrary.TextureIdBase)!;
        Assert.True(File.Exists(texture.FilePath));
        Assert.Equal(ArtLibrary.White!.Texture, texture);
        Assert.Equal(Path.Combine(Path.GetFullPath(dir), "fonts", "icons.json"), ArtLibrary.FontPath("text"));
        // The recipe has no font for this role, and the loader answers null instead of falling
        // back to the text font.
        Assert.Null(ArtLibrary.FontPath("title"));
        Assert.Equal(["Fixture icons, nobody's licence"], ArtLibrary.Credits);
        Assert.Empty(_log);
    }

    [Fact]
    public void Loading_twice_registers_once_and_an_emptied_registry_is_filled_again()
    {
        var dir = BakeFixture();
        Assert.True(ArtLibrary.Load(dir));
        // The second load reports success without adding anything: the count stays at 3, not 6.
        Assert.True(ArtLibrary.Load(dir));
        Assert.Equal(3, Resources.LoadSprites("Vyx/Reborn/Trees").Count);

        // Only the registry is emptied, not the loader. Load without a folder must notice this and
        // register the same art again, so an earlier success alone cannot make it return early.
        Resources.Reset();
        Assert.True(ArtLibrary.Load());
        Assert.Equal(3, Resources.LoadSprites("Vyx/Reborn/Trees").Count);
        Assert.NotNull(Resources.LoadSprite("Vyx/gnome"));
    }

    public enum Damage { NoFolder, GarbageManifest, MissingPage, WrongVersion, PageOutOfRange }

    [Theory]
    [InlineData(Damage.NoFolder)]
    [InlineData(Damage.GarbageManifest)]
    [InlineData(Damage.MissingPage)]
    [InlineData(Damage.WrongVersion)]
    [InlineData(Damage.PageOutOfRange)]
    public void Damaged_or_missing_art_registers_nothing_and_warns_once(Damage damage)
    {
        var dir = damage == Damage.NoFolder ? _temp.Sub("nothing-here") : BakeFixture();
        var manifest = Path.Combine(dir, ArtManifest.FileName);
        switch (damage)
        {
            case Damage.GarbageManifest: File.WriteAllText(manifest, "{ not json"); break;
            case Damage.MissingPage: File.Delete(Path.Combine(dir, "atlas0.png")); break;
            // Replace does nothing when the text is not found, so this case and the next depend on
            // the manifest's exact spacing. If its formatting changes, the art stays intact, Load
            // succeeds and the first assertion below fails.
            case Damage.WrongVersion: File.WriteAllText(manifest, File.ReadAllText(manifest).Replace("\"version\": 1", "\"version\": 99")); break;
            case Damage.PageOutOfRange: File.WriteAllText(manifest, File.ReadAllText(manifest).Replace("\"page\": 0", "\"page\": 3")); break;
        }

        Assert.False(ArtLibrary.Load(dir));
        // The repeated call must fail as well, yet the log below still holds a single entry, which
        // shows that the warning is not given per call.
        Assert.False(ArtLibrary.Load(dir));
        Assert.False(ArtLibrary.Loaded);
        // A failed load leaves nothing half done: even when only the page image is missing and the
        // manifest is readable, no sprite, texture or white block remains.
        Assert.Empty(Resources.LoadSprites("Vyx/Reborn/Trees"));
        Assert.Empty(Resources.AllTextures);
        Assert.Null(ArtLibrary.White);
        Assert.Single(_log);
        Assert.Contains("placeholder shapes", _log[0]);
    }

    [Fact]
    public void The_folder_variable_points_the_loader_at_baked_art()
    {
        var dir = BakeFixture();
        Environment.SetEnvironmentVariable(ArtLibrary.FolderVariable, dir);
        try
        {
            Assert.Equal(dir, ArtLibrary.Locate());
            Assert.True(ArtLibrary.Load());
        }
        finally
        {
            // The variable belongs to the whole process; setting it to null removes it, so later
            // tests do not load from this folder.
            Environment.SetEnvironmentVariable(ArtLibrary.FolderVariable, null);
        }
    }

    /// <summary>
    /// xUnit calls this after each test case. The registry and loader are reset before the
    /// temporary folder goes, so they do not keep paths to deleted files.
    /// </summary>
    public void Dispose()
    {
        Log.Sink = _oldSink;
        Log.Enabled = _oldEnabled;
        Resources.Reset();
        ArtLibrary.Reset();
        _icons.Dispose();
        _temp.Dispose();
    }
}
