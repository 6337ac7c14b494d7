using System.Buffers;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Tolvane.Game.Session;
/// <summary>Compact JSON of the [Saved] members of an object graph, and filling objects back from it.</summary>
public static class SaveSerializer
{
    /// <summary>Escapes only what JSON requires, so the text stays readable ("+", quotes as \").</summary>
    internal static readonly JsonWriterOptions WriterOptions = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    public static string Serialize(object value)
    {
        var buffer = new ArrayBufferWriter<byte>(4096);
        using (var writer = new Utf8JsonWriter(buffer, WriterOptions)) SaveContract.For(value.GetType()).Write(writer, value);
        return System.Text.Encoding.UTF8.GetString(buffer.WrittenSpan);
    }

    /// <summary>Applies the JSON text to <paramref name="target"/>; throws <see cref="JsonException"/> when the text is not well-formed.</summary>
    public static void Populate(string json, object target)
    {
        using var document = JsonDocument.Parse(json);
        SaveContract.For(target.GetType()).Populate(document.RootElement, target);
    }
}
