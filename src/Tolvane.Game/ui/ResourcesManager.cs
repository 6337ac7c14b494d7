namespace Tolvane.Game.Ui;

using Tolvane.Game.Economy;
using Tolvane.Game.Session;

/// <summary>
/// The catalogue of sprites and templates that views look up by name or position, filled once on first use.
/// </summary>
public static class ResourcesManager
{
    /// <summary>The spacer template at "Prefabs/UI/_": an empty cell that layouts insert between groups.</summary>
    public static readonly Template<LayoutElement> Spacer = new("Prefabs/UI/_", () => ViewKit.Height(new Node("_"), 16));

    /// <summary>The gem icon shown inline in the prestige, shop and offer labels.</summary>
    public const string GemIcon = "icons_173";

    /// <summary>The run's catalogue, filled on first use from the registered sprites.</summary>
    private static Sprites Catalogue => GameRun.Current.Get<Sprites>();

    /// <summary>Every sprite of "Vyx/Reborn/house_icons", in listed order.</summary>
    public static Sprite[] houseIcons => Loaded(ref Catalogue.HouseIcons);

    /// <summary>Every sprite of "Vyx/Reborn/houses", six per house.</summary>
    public static Sprite[] houseSprites => Loaded(ref Catalogue.HouseSprites);

    /// <summary>Every sprite of "Vyx/Reborn/peasants".</summary>
    public static Sprite[] peasants => Loaded(ref Catalogue.Peasants);

    /// <summary>Every sprite of "Vyx/Reborn/warehouse_items", by name.</summary>
    public static Dictionary<string, Sprite> resSprites => Loaded(ref Catalogue.ResSprites);

    /// <summary>A fresh empty cell for a layout.</summary>
    public static Node? CreateSpacer(Node parent) => Spacer.Create(parent)?.Node;

    /// <summary>A fresh flying icon under <paramref name="parent"/>.</summary>
    public static FloatingIcon? CreateFloatingIcon(Node parent) => FloatingIcon.Template.Create(parent);

    public static Sprite? GetAchievementIcon(string sprite)
    {
        EnsureLoaded();
        return Catalogue.AchievementIcons.GetValueOrDefault(sprite);
    }

    /// <summary>The icon the producer table names for the producer at <paramref name="index"/>.</summary>
    public static Sprite? GetProducerIcon(int index) =>
        index >= 0 && index < BaseValues.ProducerIcons.Length ? GetAchievementIcon(BaseValues.ProducerIcons[index]) : null;

    public static Sprite? GetResSprite(string key) => resSprites.GetValueOrDefault(key);

    private static T Loaded<T>(ref T field)
    {
        EnsureLoaded();
        return field;
    }

    private static void EnsureLoaded()
    {
        if (Catalogue.Loaded) return;
        Catalogue.Loaded = true;
        foreach (var folder in new[] { "Vyx/Icons", "Buildings" })
            AddByName(Catalogue.AchievementIcons, Resources.LoadSprites(folder), folder);
        var gnome = Resources.LoadSprite("Vyx/gnome");
        if (gnome != null) AddByName(Catalogue.AchievementIcons, [gnome], "Vyx");
        Catalogue.HouseIcons = [.. Resources.LoadSprites("Vyx/Reborn/house_icons")];
        Catalogue.HouseSprites = [.. Resources.LoadSprites("Vyx/Reborn/houses")];
        Catalogue.Peasants = [.. Resources.LoadSprites("Vyx/Reborn/peasants")];
        AddByName(Catalogue.ResSprites, Resources.LoadSprites("Vyx/Reborn/warehouse_items"), "Vyx/Reborn/warehouse_items");
    }

    private static void AddByName(Dictionary<string, Sprite> into, IEnumerable<Sprite> sprites, string folder)
    {
        foreach (var s in sprites)
            if (!into.TryAdd(s.Name, s)) Log.Warning($"ResourcesManager: sprite {s.Name} of {folder} stands twice");
    }

    private sealed class Sprites
    {
        public Dictionary<string, Sprite> AchievementIcons = [];
        public bool Loaded;
        public Sprite[] HouseIcons = [];
        public Sprite[] HouseSprites = [];
        public Sprite[] Peasants = [];
        public Dictionary<string, Sprite> ResSprites = [];
    }
}
