/*
 * Makes one damaged save from a real one, drawing its choices from the given Random, so the same
 * seed and text give the same bytes; adding or reordering a draw changes what a seed produces.
 * Next chooses among edited content, damaged bytes, a faulty envelope and a file without a game,
 * while NextSigned edits content and renews the checksum. Content edits change a JsonNode tree,
 * and what a tree cannot hold waits in two side tables until Write puts it into the text. The
 * steps share one description list, so a second file from the same instance would be described
 * together with the first.
 */
using System.Buffers;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Tolvane.Game.Durability;

using Tolvane.Game.Session;

/// <summary>
/// Hostile variants of a real save file. Structured mutations edit the game's JSON (members deleted,
/// duplicated or renamed, values of the wrong kind, extreme numbers, deep nesting, arrays resized) and
/// usually sign it again, as someone editing the file would; raw mutations cut, flip and splice bytes.
/// <see cref="Description"/> says what was done, for the failure message.
/// </summary>
internal sealed class SaveMutator(Random rng, string fileText)
{
    /// <summary>
    /// Raw JSON tokens, not C# values, so numbers no double or long can hold reach the file as
    /// typed: 1e400 overflows a double, and 9223372036854775808 is one past the largest long.
    /// Entries with inner quotes arrive as strings.
    /// </summary>
    private static readonly string[] Numbers =
    [
        "1e308", "-1e308", "1.7976931348623157E+308", "1e400", "-1e400", "5e-324", "-0.0", "0", "-1", "1.5", "-2.5",
        "2147483647", "2147483648", "-2147483649", "9223372036854775807", "9223372036854775808", "1e19",
        "123456789012345678901234567890", "\"NaN\"", "\"Infinity\"", "\"-Infinity\"", "\"1e5\"", "\"\"",
    ];

    /// <summary>
    /// Also raw tokens. They include an unpaired surrogate, a month 13, and dates at either end of
    /// the calendar whose offsets push the UTC time out of DateTime's range.
    /// </summary>
    private static readonly string[] Texts =
    [
        "\"\"", "\"Wood\"", "\"wood\"", "\"ach7\"", "\"\\u0000\"", "\"\\ud800\"", "\"2021-13-45T99:00:00+03:00\"",
        "\"0001-01-01T00:00:00+14:00\"", "\"9999-12-31T23:59:59.9999999-14:00\"", "\"Лесоруб\"", "\"<color=red>\"",
    ];

    /// <summary>
    /// Keyed by instance, because all placeholders hold the same 0 and only identity tells which
    /// raw text belongs to which.
    /// </summary>
    private readonly Dictionary<JsonNode, string> _raw = new(ReferenceEqualityComparer.Instance);
    /// <summary>
    /// A JsonObject cannot hold one name twice, so second members wait here until Write.
    /// </summary>
    private readonly Dictionary<JsonObject, List<(string Name, string Raw)>> _extra = new(ReferenceEqualityComparer.Instance);
    private readonly List<string> _done = [];

    public string Description => string.Join("; ", _done);

    /// <summary>The bytes of one hostile file.</summary>
    public byte[] Next()
    {
        // Out of 100 draws, 0-44 edit the content, 45-79 damage bytes, 80-91 change the envelope
        // and 92-99 replace the whole file. One content edit in ten keeps a wrong hash.
        int kind = rng.Next(100);
        if (kind < 45) return Utf8(Envelope(MutateContent(Content()), sign: rng.Next(10) != 0));
        if (kind < 80) return MutateBytes(Utf8(fileText));
        if (kind < 92) return Utf8(MutateEnvelope());
        return Utf8(Special());
    }

    /// <summary>The bytes of an edited and signed file: one that passes the checksum and reaches the game.</summary>
    public byte[] NextSigned() => Utf8(Envelope(MutateContent(Content()), sign: true));

    private static byte[] Utf8(string text) => new UTF8Encoding(false).GetBytes(text);

    /// <summary>
    /// The save is JSON within JSON: "content" is a string holding the game's own JSON, and
    /// GetString removes the outer escaping.
    /// </summary>
    private string Content() => JsonDocument.Parse(fileText).RootElement.GetProperty("content").GetString()!;

    /// <summary>
    /// Joined by hand so that the version can be any raw token, or be left out when versionRaw is
    /// null. A hash passed in wins over the computed one.
    /// </summary>
    private string Envelope(string content, bool sign, string? hash = null, string? versionRaw = "\"0.1.0\"")
    {
        // Without signing, the hash is that of the content plus a space: well formed, but for
        // another text.
        hash ??= sign ? SaveEnvelope.Checksum(content) : SaveEnvelope.Checksum(content + " ");
        if (!sign) _done.Add("hash not renewed");
        var members = new List<string> { "\"content\":" + JsonSerializer.Serialize(content), "\"hash\":" + JsonSerializer.Serialize(hash) };
        if (versionRaw != null) members.Add("\"version\":" + versionRaw);
        return "{" + string.Join(",", members) + "}";
    }

    private string MutateContent(string content)
    {
        var root = JsonNode.Parse(content)!;
        // One to three edits hit the same tree, so a later one may overwrite or delete an earlier
        // one that the description still names.
        int count = 1 + rng.Next(3);
        for (int i = 0; i < count; i++) MutateNode(root);
        return Write(root);
    }

    /// <summary>
    /// Needs a root with at least one child. A kind whose guard fails, such as renaming an array
    /// item, falls through to the default and resizes an array instead.
    /// </summary>
    private void MutateNode(JsonNode root)
    {
        var all = new List<(JsonNode? Parent, string? Name, int Index, JsonNode? Node)>();
        Walk(root, null, null, -1, all);
        var (parent, name, index, node) = all[rng.Next(all.Count)];
        // Taken before the edit, while the node is still attached. A JSON null is a null node
        // without a path, so its place is built from the parent, as in "$.a/lv".
        string where = node?.GetPath() ?? parent?.GetPath() + "/" + (name ?? index.ToString());
        switch (rng.Next(8))
        {
            case 0 when parent is JsonObject o:
                o.Remove(name!);
                _done.Add("deleted " + where);
                break;
            case 0 when parent is JsonArray a:
                a.RemoveAt(index);
                _done.Add("deleted " + where);
                break;
            case 1 when parent is JsonObject o:
                if (!_extra.TryGetValue(o, out var list)) _extra[o] = list = [];
                // ToJsonString knows nothing of the side tables, so a placeholder inside the
                // copied value comes out as 0.
                string raw = rng.Next(2) == 0 ? (node?.ToJsonString() ?? "null") : Pick(Numbers);
                list.Add((name!, raw));
                _done.Add($"duplicated {where} as {Short(raw)}");
                break;
            case 2 when parent is JsonObject o:
                string renamed = rng.Next(2) == 0 ? name!.ToUpperInvariant() : name + "_x";
                var value = node;
                // Removed first, since a node can have only one parent. If the new name is already
                // taken the value is dropped; a name already in upper case just moves to the end
                // of its object.
                o.Remove(name!);
                if (!o.ContainsKey(renamed)) o[renamed] = value;
                _done.Add($"renamed {where} to {renamed}");
                break;
            case 3:
                Replace(parent, name, index, node, Pick(Numbers), where);
                break;
            case 4:
                Replace(parent, name, index, node, rng.Next(3) switch { 0 => Pick(Texts), 1 => rng.Next(2) == 0 ? "true" : "null", _ => rng.Next(2) == 0 ? "{}" : "[]" }, where);
                break;
            case 5:
                // 63, 64 and 65 lie around the default depth limit of 64 in System.Text.Json. The
                // levels come on top of the node's own depth; depth 3 with arrays gives [[[1]]].
                int depth = Pick([3, 63, 64, 65, 200, 5000]);
                bool arrays = rng.Next(2) == 0;
                string open = arrays ? "[" : "{\"a\":", close = arrays ? "]" : "}";
                Replace(parent, name, index, node, string.Concat(Enumerable.Repeat(open, depth)) + "1" + string.Concat(Enumerable.Repeat(close, depth)), where);
                break;
            case 6 when node is JsonArray array && array.Count > 0:
                Resize(array, where);
                break;
            default:
                // Arrays are the riskiest members: resize one of them when the pick fell elsewhere.
                var arraysFound = all.Select(e => e.Node).OfType<JsonArray>().Where(a => a.Count > 0).ToList();
                // Without a non-empty array nothing is changed or described.
                if (arraysFound.Count > 0) Resize(arraysFound[rng.Next(arraysFound.Count)], "array");
                break;
        }
    }

    /// <summary>
    /// The array must not be empty, as growing takes an index modulo its length.
    /// </summary>
    private void Resize(JsonArray array, string where)
    {
        string path = array.GetPath();
        if (rng.Next(2) == 0)
        {
            // From 0 to Count - 1, so at least one item goes.
            int keep = rng.Next(array.Count);
            while (array.Count > keep) array.RemoveAt(array.Count - 1);
            _done.Add($"cut {path} ({where}) to {keep}");
        }
        else
        {
            // One time in four the target is 1000, otherwise Count + 1 to 3 * Count + 1: 4 items
            // grow to between 5 and 13.
            int target = rng.Next(4) == 0 ? 1000 : array.Count + 1 + rng.Next(array.Count * 2 + 1);
            int n = array.Count;
            // Cycles through the first n items. Each is cloned because a node cannot sit in two
            // places, and a cloned placeholder is a new instance without raw text, so it is
            // written as 0.
            for (int i = array.Count; i < target; i++) array.Add(array[i % n]!.DeepClone());
            _done.Add($"grew {path} ({where}) to {target}");
        }
    }

    private void Replace(JsonNode? parent, string? name, int index, JsonNode? node, string raw, string where)
    {
        // The 0 only marks the place; Write finds this instance in the table and puts out the raw
        // text instead.
        var placeholder = JsonValue.Create(0);
        _raw[placeholder] = raw;
        if (parent is JsonObject o) o[name!] = placeholder;
        else if (parent is JsonArray a) a[index] = placeholder;
        else return;
        _done.Add($"replaced {where} by {Short(raw)}");
    }

    /// <summary>
    /// Lists each node below the root, JSON nulls included, parents before children. Object members
    /// carry a name and index -1, array items an index and no name. Raw text behind a placeholder
    /// is not entered.
    /// </summary>
    private static void Walk(JsonNode? node, JsonNode? parent, string? name, int index, List<(JsonNode?, string?, int, JsonNode?)> all)
    {
        if (parent != null) all.Add((parent, name, index, node));
        if (node is JsonObject o)
            foreach (var (key, child) in o.ToList()) Walk(child, o, key, -1, all);
        else if (node is JsonArray a)
            for (int i = 0; i < a.Count; i++) Walk(a[i], a, null, i, all);
    }

    private string Write(JsonNode root)
    {
        var buffer = new ArrayBufferWriter<byte>();
        // Checks are off and the depth limit is far above the 5000 levels an edit can nest.
        // Disposing the writer flushes it, so the buffer is read only after the block.
        using (var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { SkipValidation = true, MaxDepth = 100_000 })) Write(writer, root);
        return Encoding.UTF8.GetString(buffer.WrittenSpan);
    }

    private void Write(Utf8JsonWriter writer, JsonNode? node)
    {
        // Must come before the switch, which would write the placeholder's 0.
        if (node != null && _raw.TryGetValue(node, out var raw))
        {
            writer.WriteRawValue(raw, skipInputValidation: true);
            return;
        }
        switch (node)
        {
            case JsonObject o:
                writer.WriteStartObject();
                foreach (var (key, child) in o)
                {
                    writer.WritePropertyName(key);
                    Write(writer, child);
                }
                // Extras follow the object's own members, so the duplicate comes last. It is
                // written even if a later edit deleted the first one.
                if (_extra.TryGetValue(o, out var extra))
                    foreach (var (key, value) in extra)
                    {
                        writer.WritePropertyName(key);
                        writer.WriteRawValue(value, skipInputValidation: true);
                    }
                writer.WriteEndObject();
                break;
            case JsonArray a:
                writer.WriteStartArray();
                foreach (var child in a) Write(writer, child);
                writer.WriteEndArray();
                break;
            case null:
                writer.WriteNullValue();
                break;
            default:
                node.WriteTo(writer);
                break;
        }
    }

    /// <summary>
    /// Works below the JSON and leaves the hash as it was, so damage to the content normally shows
    /// as a checksum mismatch. The input must not be empty.
    /// </summary>
    private byte[] MutateBytes(byte[] bytes)
    {
        var list = new List<byte>(bytes);
        switch (rng.Next(6))
        {
            case 0:
                int cut = rng.Next(list.Count);
                _done.Add($"truncated to {cut} bytes");
                return list.Take(cut).ToArray();
            case 1:
                int flips = 1 + rng.Next(8);
                // The same bit can be drawn twice, which turns it back.
                for (int i = 0; i < flips; i++) list[rng.Next(list.Count)] ^= (byte)(1 << rng.Next(8));
                _done.Add($"{flips} bits flipped");
                break;
            case 2:
                int at = rng.Next(list.Count + 1);
                var junk = new byte[1 + rng.Next(16)];
                rng.NextBytes(junk);
                list.InsertRange(at, junk);
                _done.Add($"{junk.Length} random bytes inserted at {at}");
                break;
            case 3:
                // Clamped to the bytes left: from 90 in a list of 100, at most 10 go.
                int from = rng.Next(list.Count), length = Math.Min(list.Count - from, 1 + rng.Next(64));
                list.RemoveRange(from, length);
                _done.Add($"{length} bytes deleted at {from}");
                break;
            case 4:
                int start = rng.Next(list.Count), span = Math.Min(list.Count - start, 1 + rng.Next(200));
                // GetRange copies the span before the insert moves anything.
                list.InsertRange(rng.Next(list.Count), list.GetRange(start, span));
                _done.Add($"{span} bytes duplicated");
                break;
            default:
                // Either the UTF-8 mark or the little-endian UTF-16 one; the bytes behind it stay
                // UTF-8, so the second announces the wrong encoding.
                list.InsertRange(0, rng.Next(2) == 0 ? [0xEF, 0xBB, 0xBF] : [0xFF, 0xFE]);
                _done.Add("byte-order mark put in front");
                break;
        }
        return list.ToArray();
    }

    private string MutateEnvelope()
    {
        string content = Content();
        switch (rng.Next(7))
        {
            case 0:
                _done.Add("hash in lower case");
                return Envelope(content, true, SaveEnvelope.Checksum(content).ToLowerInvariant());
            case 1:
                _done.Add("no version");
                return Envelope(content, true, versionRaw: null);
            case 2:
                string version = Pick(["null", "1", "true", "{}", "\"\"", "[]"]);
                _done.Add("version " + version);
                return Envelope(content, true, versionRaw: version);
            case 3:
                _done.Add("content not a string");
                // The content goes in unquoted, as an object, while the hash still matches its
                // text.
                return "{\"content\":" + content + ",\"hash\":\"" + SaveEnvelope.Checksum(content) + "\",\"version\":\"0.1.0\"}";
            case 4:
                string member = Pick(["content", "hash"]);
                _done.Add("no " + member);
                return member == "hash"
                    ? "{\"content\":" + JsonSerializer.Serialize(content) + ",\"version\":\"0.1.0\"}"
                    : "{\"hash\":\"" + SaveEnvelope.Checksum(content) + "\",\"version\":\"0.1.0\"}";
            case 5:
                _done.Add("hash a number");
                return "{\"content\":" + JsonSerializer.Serialize(content) + ",\"hash\":12,\"version\":\"0.1.0\"}";
            default:
                // Signed after the cut, so the checksum fits and only reading the content can
                // reveal the damage.
                string broken = content[..rng.Next(content.Length)];
                _done.Add($"content cut to {broken.Length} characters and signed");
                return Envelope(broken, true);
        }
    }

    private string Special()
    {
        string text = Pick(["", " ", "\n", "null", "[]", "{}", "\"save\"", "0", "{\"content\":null,\"hash\":null,\"version\":null}",
            "{\"content\":\"\",\"hash\":\"D41D8CD98F00B204E9800998ECF8427E\",\"version\":\"0.1.0\"}",
            "{\"content\":\"null\",\"hash\":\"37A6259CC0C1DAE299A7866489DFF0BD\",\"version\":\"0.1.0\"}",
            "{\"content\":\"[]\",\"hash\":\"D751713988987E9331980363E24189CE\",\"version\":\"0.1.0\"}",
            "{\"content\":\"{}\",\"hash\":\"99914B932BD37A50B983C5E7C90AE93B\",\"version\":\"0.1.0\"}", "\0\0\0\0"]);
        // Serialized once more so that blanks, line breaks and zero characters are visible in the
        // message.
        _done.Add("whole file " + Short(JsonSerializer.Serialize(text)));
        return text;
    }

    private T Pick<T>(T[] items) => items[rng.Next(items.Length)];

    /// <summary>
    /// Keeps failure messages readable: 5000 nested arrays make 10001 characters, of which 40 are
    /// shown with the full length.
    /// </summary>
    private static string Short(string raw) => raw.Length <= 40 ? raw : raw[..40] + $"... ({raw.Length} characters)";
}
