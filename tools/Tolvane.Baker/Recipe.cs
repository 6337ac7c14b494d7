using System.Text.Json;
using System.Text.Json.Nodes;

namespace Tolvane.Baker;

/// <summary>
/// The art recipe: icon sets and fonts to take from the installed packages, shared styles, and every sprite
/// folder or sheet as an ordered list of entries. An entry is a sprite look, or {"product": [axis, ...]}, which
/// stands for the merge of one element of each axis in row-major order (the last axis varies fastest).
/// </summary>
public sealed class Recipe
{
    private static readonly JsonSerializerOptions s_options = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        UnmappedMemberHandling = System.Text.Json.Serialization.JsonUnmappedMemberHandling.Disallow,
    };

    public AtlasSettings Atlas { get; set; } = new();

    /// <summary>Icon set prefix -> package folder holding an Iconify "icons.json".</summary>
    public Dictionary<string, string> IconSets { get; set; } = [];
    public List<FontEntry> Fonts { get; set; } = [];
    public List<string> Credits { get; set; } = [];
    public Dictionary<string, JsonObject> Styles { get; set; } = [];
    public Dictionary<string, JsonArray> Folders { get; set; } = [];

    /// <summary>The program's icon: a sprite look, drawn at every size the systems ask for.</summary>
    public JsonObject? AppIcon { get; set; }

    public static Recipe Parse(string json)
    {
        try
        {
            return JsonSerializer.Deserialize<Recipe>(json, s_options) ?? throw new RecipeException("The recipe is empty.");
        }
        catch (JsonException e)
        {
            throw new RecipeException($"The recipe is not valid: {e.Message}");
        }
    }

    public static Recipe Load(string path) => Parse(File.ReadAllText(path));

    /// <summary>Every sprite of every folder, folders in ordinal order, entries in position order.</summary>
    public List<RecipeSprite> Expand()
    {
        var result = new List<RecipeSprite>();
        foreach (var folder in Folders.Keys.Order(StringComparer.Ordinal))
        {
            var names = new HashSet<string>(StringComparer.Ordinal);
            var leaf = folder[(folder.LastIndexOf('/') + 1)..];
            var position = 0;
            foreach (var merged in Folders[folder].SelectMany(e => ExpandEntry(folder, e)))
            {
                var sprite = ToSprite(folder, position, leaf, merged);
                if (!names.Add(sprite.Name))
                    throw new RecipeException($"{folder}: the name \"{sprite.Name}\" appears twice.");
                result.Add(sprite);
                position++;
            }
        }
        return result;
    }

    private static IEnumerable<JsonObject> ExpandEntry(string folder, JsonNode? entry)
    {
        if (entry is JsonValue v && v.TryGetValue(out string? icon))
            return [new JsonObject { ["icon"] = icon }];
        if (entry is not JsonObject obj)
            throw new RecipeException($"{folder}: an entry must be an object or an icon name.");
        if (!obj.TryGetPropertyValue("product", out var axesNode))
            return [obj];
        if (axesNode is not JsonArray axes || axes.Count == 0)
            throw new RecipeException($"{folder}: \"product\" needs a list of axes.");

        // Properties beside "product" apply to every combination, under the axes' own values.
        var common = (JsonObject)obj.DeepClone();
        common.Remove("product");
        IEnumerable<JsonObject> combos = [common];
        foreach (var axisNode in axes)
        {
            if (axisNode is not JsonArray axis || axis.Count == 0)
                throw new RecipeException($"{folder}: every axis of a product must be a non-empty list.");
            var parts = axis.SelectMany(a => ExpandEntry(folder, a)).ToList();
            combos = combos.SelectMany(c => parts.Select(p => Merge(c, p))).ToList();
        }
        return combos;
    }

    /// <summary>The look of the program's icon at a size, or null when the recipe has none.</summary>
    public SpriteLook? AppIconLook(int size)
    {
        if (AppIcon is null)
            return null;
        var entry = (JsonObject)AppIcon.DeepClone();
        entry["size"] = size;
        entry.Remove("height");
        return ToLook("appIcon", entry, out _);
    }

    private RecipeSprite ToSprite(string folder, int position, string leaf, JsonObject entry)
    {
        var look = ToLook($"{folder}[{position}]", entry, out var merged);
        var name = look.Name ?? $"{leaf}_{position}";
        merged.Remove("name");
        var key = Canonical(merged);
        return new RecipeSprite(folder, position, name, look, key);
    }

    /// <summary>An entry with its style laid under it, as a checked look; <paramref name="merged"/> is the merged entry.</summary>
    private SpriteLook ToLook(string where, JsonObject entry, out JsonObject merged)
    {
        merged = entry;
        if (entry["style"]?.GetValue<string>() is { } styleName)
        {
            if (!Styles.TryGetValue(styleName, out var style))
                throw new RecipeException($"{where}: unknown style \"{styleName}\".");
            merged = Merge(style, entry);
        }
        merged.Remove("style");

        SpriteLook look;
        try
        {
            look = merged.Deserialize<SpriteLook>(s_options)!;
        }
        catch (JsonException e)
        {
            throw new RecipeException($"{where}: {e.Message}");
        }
        if (look.Size is < 1 or > 1024 || look.PixelHeight is < 1 or > 1024)
            throw new RecipeException($"{where}: the size must be 1 to 1024 pixels.");
        if (look.Bg is not ("none" or "round" or "circle"))
            throw new RecipeException($"{where}: unknown background \"{look.Bg}\".");
        if (look.Bg == "none" && look.AllLayers().Count == 0)
            throw new RecipeException($"{where}: a sprite needs an icon or a background.");
        return look;
    }

    /// <summary>JSON text with object properties in ordinal order, so equal looks give equal keys.</summary>
    private static string Canonical(JsonNode? node) => node switch
    {
        JsonObject o => "{" + string.Join(",", o.OrderBy(p => p.Key, StringComparer.Ordinal)
            .Select(p => JsonValue.Create(p.Key).ToJsonString() + ":" + Canonical(p.Value))) + "}",
        JsonArray a => "[" + string.Join(",", a.Select(Canonical)) + "]",
        null => "null",
        _ => node.ToJsonString(),
    };

    /// <summary>A copy of <paramref name="under"/> with every property of <paramref name="over"/> laid on top.</summary>
    private static JsonObject Merge(JsonObject under, JsonObject over)
    {
        var result = (JsonObject)under.DeepClone();
        foreach (var (k, value) in over)
            result[k] = value?.DeepClone();
        return result;
    }
}
