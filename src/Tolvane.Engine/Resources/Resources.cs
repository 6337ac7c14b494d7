namespace Tolvane.Engine;

/// <summary>
/// Packaged resources by path. Text files live under "data/" beside the program ("TextAssets/Ch1Producers"
/// is data/TextAssets/Ch1Producers, no extension). Sprites are registered into folders ("Vyx/Icons") in
/// listed order; "Vyx/gnome" names the sprite "gnome" of folder "Vyx". Templates ("Prefabs/...") are
/// builder functions that make a fresh node tree.
/// </summary>
public static class Resources
{
    private static readonly Dictionary<string, List<Sprite>> Folders = [];
    private static readonly Dictionary<int, Texture> Textures = [];
    private static readonly Dictionary<string, Func<Node>> Templates = [];

    /// <summary>The folder that holds the text resources; tests may point it elsewhere.</summary>
    public static string Root { get; set; } = DefaultRoot;

    public static string DefaultRoot => BesideProgram("data");

    /// <summary>
    /// A packaged folder of the program: beside it, or in the Resources folder of a macOS app bundle
    /// (the program sits in Contents/MacOS). The folder beside it when neither exists.
    /// </summary>
    public static string BesideProgram(string name)
    {
        var beside = Path.Combine(AppContext.BaseDirectory, name);
        if (Directory.Exists(beside)) return beside;
        var bundled = Path.GetFullPath(Path.Combine(AppContext.BaseDirectory, "..", "Resources", name));
        return Directory.Exists(bundled) ? bundled : beside;
    }

    /// <summary>The whole text of a packaged file, or null when there is none.</summary>
    public static string? LoadText(string path)
    {
        var file = Path.Combine(Root, path);
        try
        {
            return File.Exists(file) ? File.ReadAllText(file) : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Resource {path} unreadable: {e.Message}");
            return null;
        }
    }

    public static void RegisterTexture(Texture texture) => Textures[texture.Id] = texture;

    public static Texture? GetTexture(int id) => Textures.GetValueOrDefault(id);

    public static IReadOnlyCollection<Texture> AllTextures => Textures.Values;

    /// <summary>Adds a sprite to a folder at a position (appended when negative or past the end).</summary>
    public static void RegisterSprite(string folder, Sprite sprite, int position = -1)
    {
        RegisterTexture(sprite.Texture);
        if (!Folders.TryGetValue(folder, out var list)) Folders[folder] = list = [];
        if (position < 0 || position >= list.Count) list.Add(sprite);
        else list.Insert(position, sprite);
    }

    /// <summary>The sprites of one folder (not its subfolders), in order; empty when unknown.</summary>
    public static IReadOnlyList<Sprite> LoadSprites(string folder) =>
        Folders.TryGetValue(folder, out var list) ? list : [];

    /// <summary>The sprite at "folder/name", or null.</summary>
    public static Sprite? LoadSprite(string path)
    {
        var slash = path.LastIndexOf('/');
        var folder = slash < 0 ? "" : path[..slash];
        var name = path[(slash + 1)..];
        foreach (var s in LoadSprites(folder))
            if (s.Name == name) return s;
        return null;
    }

    public static void RegisterTemplate(string path, Func<Node> build) => Templates[path] = build;

    /// <summary>Registers a typed factory: the widget it makes is the root of the template's tree.</summary>
    public static void RegisterTemplate<T>(string path, Func<T> build) where T : Component =>
        Templates[path] = () => build().Node;

    public static bool HasTemplate(string path) => Templates.ContainsKey(path);

    /// <summary>Builds a fresh tree from the template at the path (under <paramref name="parent"/> when given), or null.</summary>
    public static Node? Instantiate(string path, Node? parent = null)
    {
        if (!Templates.TryGetValue(path, out var build))
        {
            Log.Warning("No template at " + path);
            return null;
        }
        var node = build();
        parent?.AddChild(node);
        return node;
    }

    /// <summary>The widget of type <typeparamref name="T"/> at the root of a fresh tree from the template, or null.</summary>
    public static T? Instantiate<T>(string path, Node? parent = null) where T : class => Instantiate(path, parent)?.GetComponent<T>();

    /// <summary>Forgets every sprite, texture and template and restores the default root (tests).</summary>
    public static void Reset()
    {
        Folders.Clear();
        Textures.Clear();
        Templates.Clear();
        Root = DefaultRoot;
    }
}
