using System.Buffers;
using System.Globalization;
using System.Text.Json;

namespace Tolvane.Game.Extras;
/// <summary>
/// Writes one analytics event as a line of compact JSON:
/// {"time":"…","user":"…","name":"…","params":{…}}. The gold of every producer's yield is an event,
/// so lines are put together from bytes rather than through a general JSON writer; texts are escaped
/// as the standard JSON writer escapes them, and each escaped text is kept for the next line that
/// writes the same string (the game's names are constants and titles).
/// </summary>
internal sealed class AnalyticsLineWriter
{
    private const int MaxEncoded = 512;
    // Keyed by the string object: the game passes the same constant and title strings again and again.
    private readonly Dictionary<string, byte[]> _encoded = new(ReferenceEqualityComparer.Instance);

    public void Write(ArrayBufferWriter<byte> output, ReadOnlySpan<byte> time, string? user, string name,
        ReadOnlySpan<AnalyticsParameter> parameters)
    {
        Append(output, "{\"time\":\""u8);
        Append(output, time);
        if (user != null)
        {
            Append(output, "\",\"user\":\""u8);
            Append(output, Encoded(user));
        }
        Append(output, "\",\"name\":\""u8);
        Append(output, Encoded(name));
        Append(output, "\",\"params\":{"u8);
        for (var i = 0; i < parameters.Length; i++)
        {
            if (i > 0) Append(output, ","u8);
            WriteParameter(output, parameters[i]);
        }
        Append(output, "}}\n"u8);
    }

    private void WriteParameter(ArrayBufferWriter<byte> output, AnalyticsParameter parameter)
    {
        Append(output, "\""u8);
        Append(output, Encoded(parameter.Name));
        Append(output, "\":"u8);
        switch (parameter.Kind)
        {
            // JSON has no infinities; such amounts are kept as text.
            case AnalyticsParameter.ValueKind.Double when !double.IsFinite(parameter.Number):
                Append(output, "\""u8);
                Advance(output, parameter.Number.TryFormat(output.GetSpan(32), out var text, default, CultureInfo.InvariantCulture), text);
                Append(output, "\""u8);
                break;
            case AnalyticsParameter.ValueKind.Double:
                Advance(output, parameter.Number.TryFormat(output.GetSpan(32), out var written, default, CultureInfo.InvariantCulture), written);
                break;
            case AnalyticsParameter.ValueKind.Long:
                Advance(output, parameter.Integer.TryFormat(output.GetSpan(20), out written, default, CultureInfo.InvariantCulture), written);
                break;
            default:
                Append(output, "\""u8);
                Append(output, Encoded(parameter.Text!));
                Append(output, "\""u8);
                break;
        }
    }

    private byte[] Encoded(string text)
    {
        if (_encoded.TryGetValue(text, out var encoded)) return encoded;
        encoded = JsonEncodedText.Encode(text).EncodedUtf8Bytes.ToArray();
        if (_encoded.Count < MaxEncoded) _encoded[text] = encoded;
        return encoded;
    }

    private static void Append(ArrayBufferWriter<byte> output, ReadOnlySpan<byte> bytes)
    {
        bytes.CopyTo(output.GetSpan(bytes.Length));
        output.Advance(bytes.Length);
    }

    private static void Advance(ArrayBufferWriter<byte> output, bool formatted, int written)
    {
        if (!formatted) throw new InvalidOperationException("A number did not fit its buffer.");
        output.Advance(written);
    }
}
