using System.Text.Json.Serialization;

namespace Tolvane.Game.Beyond.Progress;
/// <summary>
/// Compiled JSON contract of the progress file, so that its first write of a session builds no
/// contract by reflection while a frame waits.
/// </summary>
[JsonSourceGenerationOptions(IncludeFields = true, NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals)]
[JsonSerializable(typeof(ProgressLog))]
internal sealed partial class ProgressLogJson : JsonSerializerContext;
