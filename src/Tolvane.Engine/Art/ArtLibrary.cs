using System.Text.Json;

namespace Tolvane.Engine;

/// <summary>
/// Loads the baked art (atlas pages, sprites, fonts, credits) described by "manifest.json" and registers every
/// texture and sprite with <see cref="Resources"/>. Without baked art the game runs with placeholder shapes;
/// that is logged once.
/// </summary>
public static class ArtLibrary
{
    /// <summary>Environment variable naming the baked art folder, for installs that keep it elsewhere.</summary>
    public const string FolderVariable = "TOLVANE_ART_DIR";

    /// <summary>Folder of the pictures the screens draw: the click button, tab icons, currency chips, decorations.</summary>
    public const string ScreenFolder = "UI";

    /// <summary>Sheet of the inline sprites of rich text: "&lt;sprite=N&gt;" shows position N of it.</summary>
    public const string InlineFolder = "UI/Inline";

    /// <summary>Texture ids of atlas pages are this plus the page number.</summary>
    public const int TextureIdBase = 1000;

    private static bool _warned;

    public static bool Loaded { get; private set; }

    /// <summary>The folder the art was loaded from, or null.</summary>
    public static string? Folder { get; private set; }

    public static ArtManifest? Manifest { get; private set; }

    /// <summary>A pure white piece of the first atlas page, for drawing shapes in the same batch as sprites.</summary>
    public static Sprite? White { get; private set; }

    /// <summary>Name, author and licence of every icon set and font used; empty without baked art.</summary>
    public static IReadOnlyList<string> Credits => Manifest?.Credits ?? [];

    /// <summary>Full path of the font file for a role ("text", "title"), or null when there is none.</summary>
    public static string? FontPath(string role) =>
        Font(role) is { } font && Folder is not null ? Path.Combine(Folder, font.File) : null;

    /// <summary>
    /// The baked font of a role, with its characters in the atlas when the recipe bakes them (their rectangles
    /// are on <see cref="PageTexture"/> of each glyph's page), or null.
    /// </summary>
    public static ArtFont? Font(string role) => Manifest?.Fonts.FirstOrDefault(f => f.Role == role);

    /// <summary>The texture of an atlas page, or null when no art is loaded or there is no such page.</summary>
    public static Texture? PageTexture(int page) => Loaded ? Resources.GetTexture(TextureIdBase + page) : null;

    /// <summary>
    /// Loads the baked art once. The folder is <paramref name="folder"/> when given, else the folder named by
    /// <see cref="FolderVariable"/>, else "art" beside the program (or in its app bundle), else the nearest "assets/baked" above it.
    /// Returns false, registering nothing, when no complete baked art is found. Loading again does nothing
    /// while the art is registered.
    /// </summary>
    public static bool Load(string? folder = null)
    {
        // Loaded and still registered: nothing to do. After the registry was emptied (tests reset it),
        // register the same art again.
        if (Loaded)
        {
            if (Resources.GetTexture(TextureIdBase) is not null)
                return true;
            folder ??= Folder;
            Loaded = false;
        }
        var dir = folder ?? Locate();
        if (dir is null)
            return Fail("Baked art not found (assets/bake.sh makes it); drawing placeholder shapes.");

        ArtManifest manifest;
        try
        {
            manifest = ArtManifest.FromJson(File.ReadAllText(Path.Combine(dir, ArtManifest.FileName)));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or NotSupportedException)
        {
            return Fail($"Baked art in {dir} is unreadable ({e.Message}); drawing placeholder shapes.");
        }
        if (manifest.Version != ArtManifest.CurrentVersion)
            return Fail($"Baked art in {dir} has version {manifest.Version}, not {ArtManifest.CurrentVersion} (bake it again); drawing placeholder shapes.");

        var textures = new List<Texture>();
        for (var p = 0; p < manifest.Pages.Count; p++)
        {
            var page = manifest.Pages[p];
            var path = Path.Combine(dir, page.File);
            if (!File.Exists(path))
                return Fail($"Baked art in {dir} lacks {page.File}; drawing placeholder shapes.");
            textures.Add(new Texture(TextureIdBase + p, path, page.Width, page.Height));
        }
        if (!AllRectsOnPages(manifest, textures.Count))
            return Fail($"Baked art in {dir} names a page it does not have (bake it again); drawing placeholder shapes.");

        foreach (var texture in textures)
            Resources.RegisterTexture(texture);
        foreach (var (name, sprites) in manifest.Folders)
            foreach (var s in sprites)
                Resources.RegisterSprite(name, new Sprite(s.Name, textures[s.Page], new Rect(s.X, s.Y, s.W, s.H)));
        if (manifest.White is { } w)
            White = new Sprite("white", textures[w.Page], new Rect(w.X, w.Y, w.W, w.H));

        Manifest = manifest;
        Folder = Path.GetFullPath(dir);
        Loaded = true;
        return true;
    }

    /// <summary>Forgets the loaded art and the one-time warning (tests; pair with <see cref="Resources.Reset"/>).</summary>
    public static void Reset()
    {
        Loaded = false;
        _warned = false;
        Folder = null;
        Manifest = null;
        White = null;
    }

    /// <summary>The baked art folder that <see cref="Load"/> would use, or null.</summary>
    public static string? Locate()
    {
        if (Environment.GetEnvironmentVariable(FolderVariable) is { Length: > 0 } fromEnv)
            return fromEnv;
        var beside = Resources.BesideProgram("art");
        if (File.Exists(Path.Combine(beside, ArtManifest.FileName)))
            return beside;
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var baked = Path.Combine(dir.FullName, "assets", "baked");
            if (File.Exists(Path.Combine(baked, ArtManifest.FileName)))
                return baked;
        }
        return null;
    }

    private static bool AllRectsOnPages(ArtManifest manifest, int pages) =>
        manifest.Folders.Values.SelectMany(l => l).All(s => s.Page >= 0 && s.Page < pages)
        && (manifest.White is null || (manifest.White.Page >= 0 && manifest.White.Page < pages));

    private static bool Fail(string message)
    {
        if (!_warned)
            Log.Warning(message);
        _warned = true;
        return false;
    }
}
