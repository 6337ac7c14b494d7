using System.Text;
using System.Text.Json;

namespace Tolvane.Game.Session.Backups;

using Tolvane.Game.Economy;
using Tolvane.Game.Session;

/// <summary>
/// The one judgement of a save file's text, used by the start, import, paste, restore and export: the
/// envelope, the version, the checksum, content that reads into a game and a game that the content
/// tables can complete. The check has no side effects: nothing is kept aside, no flag or preference is
/// set, the screen and the running game are not touched.
/// </summary>
public sealed class SaveInspection
{
    /// <summary>Files above this size are not read: real saves are a few dozen kilobytes.</summary>
    public const int MaxBytes = 16 << 20;

    private SaveInspection(SaveVerdict verdict, string? reasonKey, string? reason)
    {
        Verdict = verdict;
        ReasonKey = reasonKey;
        Reason = reason;
    }

    public SaveVerdict Verdict { get; }

    /// <summary>Why the text is refused, in English (the command line), or null when it is a good save.</summary>
    public string? Reason { get; }

    /// <summary>The localization key of the refusal, for the screen.</summary>
    public string? ReasonKey { get; }

    public bool IsGood => Verdict == SaveVerdict.Good;

    public double Gold { get; private init; }

    public int PrestigeResets { get; private init; }

    public string Version { get; private init; } = "";

    /// <summary>The game's JSON of a good save.</summary>
    internal string? Content { get; private init; }

    /// <summary>The bytes of a save file, decoded as a text file is read (UTF-8, a byte-order mark detected).</summary>
    public static string Decode(byte[] bytes)
    {
        using var reader = new StreamReader(new MemoryStream(bytes), Encoding.UTF8, detectEncodingFromByteOrderMarks: true);
        return reader.ReadToEnd();
    }

    public static SaveInspection Of(byte[] bytes) => Of(bytes, complete: true);

    /// <summary>
    /// The judgement of a file's bytes. Without <paramref name="complete"/> the content is read into a game
    /// but the game's set-up is left to the caller: the start completes the game it plays anyway, and
    /// keeps the file aside when that fails.
    /// </summary>
    internal static SaveInspection Of(byte[] bytes, bool complete) =>
        bytes.Length > MaxBytes ? TooLarge(bytes.Length) : Of(Decode(bytes), complete);

    public static SaveInspection TooLarge(long length) => new(SaveVerdict.TooLarge, "ui-import_malformed",
        $"the file is {length} bytes, more than any save ({MaxBytes} at most)");

    public static SaveInspection Of(string? text) => Of(text, complete: true);

    /// <summary>The refusal of a good save when the game it would replace could not be backed up first.</summary>
    public static SaveInspection CurrentNotKept() => new(SaveVerdict.CurrentNotKept, "ui-replace_not_kept",
        "the game being played could not be backed up first, so nothing was replaced");

    private static SaveInspection Of(string? text, bool complete)
    {
        if (string.IsNullOrWhiteSpace(text)) return new(SaveVerdict.Empty, "ui-import_empty", "the text is empty");
        if (text.Length > MaxBytes) return TooLarge(text.Length);
        JsonDocument envelope;
        try
        {
            envelope = JsonDocument.Parse(text);
        }
        catch (JsonException e)
        {
            return new(SaveVerdict.Malformed, "ui-import_malformed", "the save is not well-formed: " + e.Message);
        }
        using (envelope)
        {
            var root = envelope.RootElement;
            if (root.ValueKind != JsonValueKind.Object) return new(SaveVerdict.Malformed, "ui-import_not_save", "the text is not a save file");
            if (!root.TryGetProperty("hash", out var hash) || hash.ValueKind is not (JsonValueKind.String or JsonValueKind.Null))
                return new(SaveVerdict.NotSave, "ui-import_not_save", "the save has no checksum");
            if (!root.TryGetProperty("content", out var content) || content.ValueKind != JsonValueKind.String)
                return new(SaveVerdict.NotSave, "ui-import_not_save", "the save has no content");
            if (!root.TryGetProperty("version", out var version) || version.ValueKind == JsonValueKind.Null)
                return new(SaveVerdict.NoVersion, "ui-import_no_version", "the save has no version (an old format that cannot be imported)");
            string body = content.GetString()!;
            if (!string.Equals(hash.GetString() ?? "", GameData.Checksum(body), StringComparison.Ordinal))
                return new(SaveVerdict.Cracked, "ui-import_checksum", "the checksum does not match the content (the save was changed)");
            string versionText = version.ValueKind == JsonValueKind.String ? version.GetString()! : version.GetRawText();
            return OfContent(body, versionText, complete);
        }
    }

    private static SaveInspection OfContent(string content, string version, bool complete)
    {
        Game? game = null;
        try
        {
            game = new Game();
            SaveSerializer.Populate(content, game);
            if (complete) Game.InitDetached(game);
            return new(SaveVerdict.Good, null, null)
            {
                Gold = game.Gold,
                PrestigeResets = game.overallStatistics?.PrestigeResets ?? 0,
                Version = version,
                Content = content,
            };
        }
        catch (JsonException e)
        {
            return new(SaveVerdict.Malformed, "ui-import_malformed", "the save is not well-formed: " + e.Message);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            return new(SaveVerdict.Unusable, "ui-import_malformed", "the save holds values the game cannot use: " + e.Message);
        }
        finally
        {
            game?.Dispose();
        }
    }
}
