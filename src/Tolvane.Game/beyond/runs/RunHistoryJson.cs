using System.Text.Json.Serialization;

namespace Tolvane.Game.Beyond.Runs;
/// <summary>Compiled JSON contract of the run history file.</summary>
[JsonSourceGenerationOptions(IncludeFields = true, NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals)]
[JsonSerializable(typeof(RunHistory))]
internal sealed partial class RunHistoryJson : JsonSerializerContext;
