using System.Text.Json.Serialization;

namespace Tolvane.Engine;

/// <summary>Compiled JSON contract of the preference file.</summary>
[JsonSourceGenerationOptions(WriteIndented = true)]
[JsonSerializable(typeof(Dictionary<string, string>))]
internal sealed partial class StoreJson : JsonSerializerContext;
