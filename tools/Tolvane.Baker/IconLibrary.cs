using System.Collections.Concurrent;
using System.Globalization;
using System.Text.Json.Nodes;
using SkiaSharp;
using Svg.Skia;

namespace Tolvane.Baker;

/// <summary>
/// Icons of the installed Iconify icon sets ("icons.json": icons[name].body is the inner SVG, width and
/// height fall back to the set's, aliases[name].parent names another icon), parsed once into pictures.
/// </summary>
public sealed class IconLibrary
{
    private readonly Dictionary<string, IconSet> _sets = new(StringComparer.Ordinal);
    private readonly ConcurrentDictionary<string, Lazy<IconPicture>> _pictures = new(StringComparer.Ordinal);

    private sealed record IconSet(JsonObject Icons, JsonObject Aliases, double Width, double Height);

    /// <summary>A parsed icon: its picture, the size of its view box, and whether an alias mirrors it.</summary>
    public sealed record IconPicture(SKPicture Picture, float Width, float Height, bool FlipX);

    public IconLibrary(string packagesDir, IReadOnlyDictionary<string, string> sets)
    {
        foreach (var (prefix, package) in sets)
        {
            var path = Path.Combine(packagesDir, package, "icons.json");
            if (!File.Exists(path))
                throw new RecipeException($"Icon set \"{prefix}\" is not installed: {package}/icons.json is missing.");
            var root = JsonNode.Parse(File.ReadAllText(path))!.AsObject();
            _sets[prefix] = new IconSet(
                root["icons"]!.AsObject(),
                root["aliases"] as JsonObject ?? [],
                root["width"]?.GetValue<double>() ?? 16,
                root["height"]?.GetValue<double>() ?? 16);
        }
    }

    public bool Contains(string icon) => TryResolve(icon, out _, out _, out _);

    /// <summary>The picture of "set:name"; throws a <see cref="RecipeException"/> for an unknown icon.</summary>
    public IconPicture Get(string icon) =>
        _pictures.GetOrAdd(icon, i => new Lazy<IconPicture>(() => Build(i))).Value;

    private IconPicture Build(string icon)
    {
        if (!TryResolve(icon, out var set, out var name, out var flipX))
            throw new RecipeException($"Unknown icon \"{icon}\".");
        var data = set.Icons[name]!.AsObject();
        var left = Number(data, "left", 0);
        var top = Number(data, "top", 0);
        var width = Number(data, "width", set.Width);
        var height = Number(data, "height", set.Height);
        var svgText = string.Create(CultureInfo.InvariantCulture,
            $"<svg xmlns=\"http://www.w3.org/2000/svg\" xmlns:xlink=\"http://www.w3.org/1999/xlink\" viewBox=\"{left} {top} {width} {height}\" width=\"{width}\" height=\"{height}\">{data["body"]!.GetValue<string>()}</svg>");
        var svg = new SKSvg();
        var picture = svg.FromSvg(svgText) ?? throw new RecipeException($"Icon \"{icon}\" could not be drawn.");
        return new IconPicture(picture, (float)width, (float)height, flipX);
    }

    private bool TryResolve(string icon, out IconSet set, out string name, out bool flipX)
    {
        set = null!;
        name = "";
        flipX = false;
        var colon = icon.IndexOf(':');
        if (colon <= 0 || !_sets.TryGetValue(icon[..colon], out var found))
            return false;
        set = found;
        name = icon[(colon + 1)..];
        // Follow aliases to the icon they name (a few hops at most in these sets); an alias may mirror it.
        for (var hops = 0; hops < 8 && !set.Icons.ContainsKey(name); hops++)
        {
            if (set.Aliases[name] is not JsonObject alias || alias["parent"]?.GetValue<string>() is not { } parent)
                return false;
            flipX ^= alias["hFlip"]?.GetValue<bool>() ?? false;
            name = parent;
        }
        return set.Icons.ContainsKey(name);
    }

    private static double Number(JsonObject data, string key, double fallback) =>
        data[key]?.GetValue<double>() ?? fallback;
}
