using System.Text.Json.Serialization;

namespace Tolvane.Engine;

/// <summary>Compile-time JSON handling of the art manifest: the game reads it at start without reflection warm-up.</summary>
[JsonSourceGenerationOptions(
    PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase,
    WriteIndented = true,
    DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull)]
[JsonSerializable(typeof(ArtManifest))]
public sealed partial class ArtManifestJson : JsonSerializerContext;
