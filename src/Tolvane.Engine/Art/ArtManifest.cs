using System.Text.Json;

namespace Tolvane.Engine;

/// <summary>
/// The description of the baked art that the baker writes beside its atlas pages ("manifest.json"):
/// the pages, every sprite by folder and position, the white block for shapes, the fonts and the credit lines.
/// </summary>
public sealed class ArtManifest
{
    public const string FileName = "manifest.json";
    public const int CurrentVersion = 1;

    public int Version { get; set; } = CurrentVersion;

    /// <summary>Atlas pages, in the order sprites refer to them.</summary>
    public List<ArtPage> Pages { get; set; } = [];

    /// <summary>An opaque white block inside a page, for drawing shapes from the same texture as the sprites.</summary>
    public ArtRect? White { get; set; }

    /// <summary>Sprite folders and sheets by resource path; each list is in position order.</summary>
    public SortedDictionary<string, List<ArtSprite>> Folders { get; set; } = new(StringComparer.Ordinal);

    public List<ArtFont> Fonts { get; set; } = [];

    /// <summary>One line per icon set or font: its name, author and licence.</summary>
    public List<string> Credits { get; set; } = [];

    public string ToJson() => JsonSerializer.Serialize(this, ArtManifestJson.Default.ArtManifest);

    public static ArtManifest FromJson(string json) =>
        JsonSerializer.Deserialize(json, ArtManifestJson.Default.ArtManifest)
        ?? throw new JsonException("The art manifest is empty.");
}
