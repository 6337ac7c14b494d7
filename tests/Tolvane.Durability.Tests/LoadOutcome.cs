using System.Text;
using System.Text.Json;

namespace Tolvane.Game.Durability;
/// <summary>What the load rules say a save file's bytes must lead to, worked out apart from the loader.</summary>
internal enum LoadOutcome
{
    /// <summary>Nothing to read: a new game, no dialog.</summary>
    NewGame,
    /// <summary>Not a well-formed JSON object, signed content that is not well-formed, or an envelope without its members: kept aside as "orv_corrupt_".</summary>
    Corrupt,
    /// <summary>The checksum fails: kept aside as "orv_cracked_".</summary>
    Cracked,
    /// <summary>No version: a new game with the welcome gift, the old file kept aside as "orv_old_".</summary>
    Welcome,
    /// <summary>Well-formed and signed: the stored game, or, when a value does not fit, a new one with the file kept as "orv_corrupt_".</summary>
    StoredOrDropped,
}

internal static class LoadRules
{
    public static LoadOutcome Expect(byte[] bytes)
    {
        // Read the way the loader reads the file: UTF-8 with the byte-order mark detected.
        string text;
        using (var reader = new StreamReader(new MemoryStream(bytes), Encoding.UTF8, detectEncodingFromByteOrderMarks: true)) text = reader.ReadToEnd();
        if (text.Length == 0) return LoadOutcome.NewGame;
        JsonDocument envelope;
        try
        {
            envelope = JsonDocument.Parse(text);
        }
        catch (JsonException)
        {
            return LoadOutcome.Corrupt;
        }
        using (envelope)
        {
            var root = envelope.RootElement;
            if (root.ValueKind != JsonValueKind.Object) return LoadOutcome.Corrupt;
            if (!root.TryGetProperty("hash", out var hash) || hash.ValueKind is not (JsonValueKind.String or JsonValueKind.Null)) return LoadOutcome.Corrupt;
            if (!root.TryGetProperty("content", out var content) || content.ValueKind != JsonValueKind.String) return LoadOutcome.Corrupt;
            if (!root.TryGetProperty("version", out var version) || version.ValueKind == JsonValueKind.Null) return LoadOutcome.Welcome;
            string contentText = content.GetString()!;
            if ((hash.GetString() ?? "") != Convert.ToHexString(System.Security.Cryptography.MD5.HashData(Encoding.UTF8.GetBytes(contentText)))) return LoadOutcome.Cracked;
            try
            {
                JsonDocument.Parse(contentText).Dispose();
            }
            catch (JsonException)
            {
                return LoadOutcome.Corrupt;
            }
            return LoadOutcome.StoredOrDropped;
        }
    }
}
