namespace Tolvane.Game.Ui;
/// <summary>
/// The catalogue of sprites and templates that views look up by name or position, filled once on first use.
/// </summary>
public static class ResourcesManager
{
    /// <summary>The spacer template at "Prefabs/UI/_": an empty cell that layouts insert between groups.</summary>
    public static readonly Template<LayoutElement> Spacer = new("Prefabs/UI/_", () => ViewKit.Height(new Node("_"), 16));

    /// <summary>The gem icon shown inline in the prestige, shop and offer labels.</summary>
    public const string GemIcon = "icons_173";

    private static readonly string[] _producerIcons =
    [
        "b2x2_35", "b2x2_28", "b2x2_18", "b2x2_31", "icons_37", "b2x2_62", "gnome",
        "b2x2_41", "b2x2_9", "b2x2_46", "b2x2_72", "icons_243", "icons_260", "icons_281",
        "b2x2_38", "b2x2_48", "b2x2_24", "b2x2_21", "icons_178", "icons_189", "icons_239",
        "icons_58", "b2x2_10", "b2x2_11", "b2x2_15", "b2x2_91", "b2x2_97", "icons_36",
        "b2x2_44", "b2x2_68", "b2x2_47", "b2x2_95", "icons_179", "icons_98", "icons_249",
    ];

    private static Dictionary<string, Sprite> _achievementIcons = [];
    private static bool _loaded;
    private static Sprite[] _houseIcons = [];
    private static Sprite[] _houseSprites = [];
    private static Sprite[] _peasants = [];
    private static Dictionary<string, Sprite> _resSprites = [];

    /// <summary>Every sprite of "Vyx/Reborn/house_icons", in listed order.</summary>
    public static Sprite[] houseIcons => Loaded(ref _houseIcons);

    /// <summary>Every sprite of "Vyx/Reborn/houses", six per house.</summary>
    public static Sprite[] houseSprites => Loaded(ref _houseSprites);

    /// <summary>Every sprite of "Vyx/Reborn/peasants".</summary>
    public static Sprite[] peasants => Loaded(ref _peasants);

    /// <summary>Every sprite of "Vyx/Reborn/warehouse_items", by name.</summary>
    public static Dictionary<string, Sprite> resSprites => Loaded(ref _resSprites);

    /// <summary>A fresh empty cell for a layout.</summary>
    public static Node? CreateSpacer(Node parent) => Spacer.Create(parent)?.Node;

    /// <summary>A fresh flying icon under <paramref name="parent"/>.</summary>
    public static FloatingIcon? CreateFloatingIcon(Node parent) => FloatingIcon.Template.Create(parent);

    public static Sprite? GetAchievementIcon(string sprite)
    {
        EnsureLoaded();
        return _achievementIcons.GetValueOrDefault(sprite);
    }

    public static Sprite? GetProducerIcon(int index) =>
        index >= 0 && index < _producerIcons.Length ? GetAchievementIcon(_producerIcons[index]) : null;

    public static Sprite? GetResSprite(string key) => resSprites.GetValueOrDefault(key);

    /// <summary>Forgets the catalogue; the next use reads the sprite folders again (tests, art reloads).</summary>
    public static void Reset()
    {
        _loaded = false;
        _achievementIcons = [];
        _houseIcons = _houseSprites = _peasants = [];
        _resSprites = [];
    }

    private static T Loaded<T>(ref T field)
    {
        EnsureLoaded();
        return field;
    }

    private static void EnsureLoaded()
    {
        if (_loaded) return;
        _loaded = true;
        foreach (var folder in new[] { "Vyx/Icons", "Buildings" })
            AddByName(_achievementIcons, Resources.LoadSprites(folder), folder);
        var gnome = Resources.LoadSprite("Vyx/gnome");
        if (gnome != null) AddByName(_achievementIcons, [gnome], "Vyx");
        _houseIcons = [.. Resources.LoadSprites("Vyx/Reborn/house_icons")];
        _houseSprites = [.. Resources.LoadSprites("Vyx/Reborn/houses")];
        _peasants = [.. Resources.LoadSprites("Vyx/Reborn/peasants")];
        AddByName(_resSprites, Resources.LoadSprites("Vyx/Reborn/warehouse_items"), "Vyx/Reborn/warehouse_items");
    }

    private static void AddByName(Dictionary<string, Sprite> into, IEnumerable<Sprite> sprites, string folder)
    {
        foreach (var s in sprites)
            if (!into.TryAdd(s.Name, s)) Log.Warning($"ResourcesManager: sprite {s.Name} of {folder} stands twice");
    }
}
