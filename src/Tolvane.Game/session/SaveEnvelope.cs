using System.Buffers;
using System.Text;
using System.Text.Json;

namespace Tolvane.Game.Session;

using Tolvane.Game.Session.Backups;

/// <summary>
/// The save file's envelope, read and written in this one place: a compact JSON object with the game's
/// JSON as "content", its MD5 as "hash" and the application version. Reading takes a file (missing,
/// unreadable and oversized files are verdicts, not exceptions), its bytes or its text, and judges the
/// envelope only; what the content holds is judged by <see cref="SaveInspection"/>. No side effects.
/// </summary>
public sealed class SaveEnvelope : SaveJudgement
{
    /// <summary>Files above this size are not read: real saves are a few dozen kilobytes.</summary>
    public const int MaxBytes = 16 << 20;

    private static readonly UTF8Encoding _utf8 = new(encoderShouldEmitUTF8Identifier: false);

    // Good stands for a signed envelope with a version; its content is not judged yet.
    private SaveEnvelope(SaveVerdict verdict, string? reasonKey, string? reason)
        : base(verdict, reasonKey, reason)
    {
    }

    /// <summary>The system's message when the file could not be read (<see cref="SaveVerdict.Unreadable"/>).</summary>
    public string? ReadError { get; private init; }

    /// <summary>The bytes as given or read from the file; null for a text, and for a file not read (missing, unreadable, larger than any save).</summary>
    public byte[]? Bytes { get; private init; }

    /// <summary>The whole text, decoded as a text file is read; empty when nothing was read.</summary>
    public string Text { get; private init; } = "";

    /// <summary>The game's JSON of a signed envelope.</summary>
    public string? Content { get; private init; }

    /// <summary>The version text of a signed envelope (a version written as a number reads as its digits).</summary>
    public string Version { get; private init; } = "";

    /// <summary>The envelope text of a game's content: content, its checksum and the version, in that order.</summary>
    public static string Write(string content, string version)
    {
        var buffer = new ArrayBufferWriter<byte>(content.Length + 128);
        using (var writer = new Utf8JsonWriter(buffer, SaveSerializer.WriterOptions))
        {
            writer.WriteStartObject();
            writer.WriteString(GameData._fieldKeyContent, content);
            writer.WriteString(GameData._fieldKeyHash, Checksum(content));
            writer.WriteString(GameData._fieldKeyVersion, version);
            writer.WriteEndObject();
        }
        return _utf8.GetString(buffer.WrittenSpan);
    }

    /// <summary>MD5 of the UTF-8 bytes, as 32 upper-case hexadecimal digits.</summary>
    public static string Checksum(string text) => Convert.ToHexString(SaveChecksum.Md5(_utf8.GetBytes(text)));

    /// <summary>The bytes of a save file, decoded as a text file is read (UTF-8, a byte-order mark detected).</summary>
    public static string Decode(byte[] bytes)
    {
        using var reader = new StreamReader(new MemoryStream(bytes), Encoding.UTF8, detectEncodingFromByteOrderMarks: true);
        return reader.ReadToEnd();
    }

    /// <summary>Reads the file at <paramref name="path"/>; a file larger than any save is not read at all.</summary>
    public static SaveEnvelope ReadFile(string path)
    {
        byte[] bytes;
        try
        {
            var file = new FileInfo(path);
            if (!file.Exists) return Missing();
            if (file.Length > MaxBytes) return TooLarge(file.Length);
            bytes = File.ReadAllBytes(file.FullName);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            return Missing();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            // A path the system refuses (given on the command line) cannot be read either.
            return new(SaveVerdict.Unreadable, "ui-import_unreadable", "the file cannot be read: " + e.Message) { ReadError = e.Message };
        }
        return Read(bytes);
    }

    /// <summary>Reads a save file's bytes.</summary>
    public static SaveEnvelope Read(byte[] bytes)
    {
        if (bytes.Length > MaxBytes) return TooLarge(bytes.Length, bytes);
        var envelope = Read(Decode(bytes));
        return new(envelope.Verdict, envelope.ReasonKey, envelope.Reason)
        {
            Bytes = bytes,
            Text = envelope.Text,
            Content = envelope.Content,
            Version = envelope.Version,
        };
    }

    /// <summary>Reads a save file's text (pasted, or already decoded).</summary>
    public static SaveEnvelope Read(string? text)
    {
        text ??= "";
        if (string.IsNullOrWhiteSpace(text)) return new(SaveVerdict.Empty, "ui-import_empty", "the text is empty") { Text = text };
        if (text.Length > MaxBytes) return TooLarge(text.Length);
        JsonDocument envelope;
        try
        {
            envelope = JsonDocument.Parse(text);
        }
        catch (JsonException e)
        {
            return new(SaveVerdict.Malformed, "ui-import_malformed", "the save is not well-formed: " + e.Message) { Text = text };
        }
        using (envelope)
        {
            var root = envelope.RootElement;
            if (root.ValueKind != JsonValueKind.Object) return new(SaveVerdict.Malformed, "ui-import_not_save", "the text is not a save file") { Text = text };
            if (!root.TryGetProperty(GameData._fieldKeyHash, out var hash) || hash.ValueKind is not (JsonValueKind.String or JsonValueKind.Null))
                return new(SaveVerdict.NotSave, "ui-import_not_save", "the save has no checksum") { Text = text };
            if (!root.TryGetProperty(GameData._fieldKeyContent, out var content) || content.ValueKind != JsonValueKind.String)
                return new(SaveVerdict.NotSave, "ui-import_not_save", "the save has no content") { Text = text };
            if (!root.TryGetProperty(GameData._fieldKeyVersion, out var version) || version.ValueKind == JsonValueKind.Null)
                return new(SaveVerdict.NoVersion, "ui-import_no_version", "the save has no version (an old format that cannot be imported)") { Text = text };
            string body = content.GetString()!;
            if (!string.Equals(hash.GetString() ?? "", Checksum(body), StringComparison.Ordinal))
                return new(SaveVerdict.Cracked, "ui-import_checksum", "the checksum does not match the content (the save was changed)") { Text = text };
            return new(SaveVerdict.Good, null, null)
            {
                Text = text,
                Content = body,
                Version = version.ValueKind == JsonValueKind.String ? version.GetString()! : version.GetRawText(),
            };
        }
    }

    private static SaveEnvelope Missing() => new(SaveVerdict.Missing, "ui-import_missing", "there is no file");

    private static SaveEnvelope TooLarge(long length, byte[]? bytes = null) => new(SaveVerdict.TooLarge, "ui-import_malformed",
        $"the file is {length} bytes, more than any save ({MaxBytes} at most)")
    { Bytes = bytes };
}
