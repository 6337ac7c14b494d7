using System.Text.Json;

namespace Tolvane.Game;

/// <summary>
/// What a save file's text holds, checked as the loader checks it (well-formed envelope, a version,
/// the checksum, content that reads into a game) but without the loader's side effects: nothing is
/// kept aside, no flag or preference is set.
/// </summary>
public sealed class SaveInspection
{
    private SaveInspection(string? reasonKey, string? reason, double gold = 0, int prestigeResets = 0, string version = "")
    {
        ReasonKey = reasonKey;
        Reason = reason;
        Gold = gold;
        PrestigeResets = prestigeResets;
        Version = version;
    }

    /// <summary>Why the text is refused, in English (the command line), or null when it is a good save.</summary>
    public string? Reason { get; }

    /// <summary>The localization key of the refusal, for the screen.</summary>
    public string? ReasonKey { get; }

    public bool IsGood => Reason == null;

    public double Gold { get; }

    public int PrestigeResets { get; }

    public string Version { get; }

    public static SaveInspection Of(string? text)
    {
        if (string.IsNullOrWhiteSpace(text)) return new SaveInspection("ui-import_empty", "the text is empty");
        Game? game = null;
        try
        {
            using var envelope = JsonDocument.Parse(text);
            var root = envelope.RootElement;
            if (root.ValueKind != JsonValueKind.Object) return new SaveInspection("ui-import_not_save", "the text is not a save file");
            if (!root.TryGetProperty("content", out var content) || content.ValueKind != JsonValueKind.String)
                return new SaveInspection("ui-import_not_save", "the save has no content");
            if (!root.TryGetProperty("hash", out var hash) || hash.ValueKind != JsonValueKind.String)
                return new SaveInspection("ui-import_not_save", "the save has no checksum");
            if (!root.TryGetProperty("version", out var version) || version.ValueKind != JsonValueKind.String)
                return new SaveInspection("ui-import_no_version", "the save has no version (an old format that cannot be imported)");
            string body = content.GetString()!;
            if (!string.Equals(hash.GetString(), GameData.Checksum(body), StringComparison.Ordinal))
                return new SaveInspection("ui-import_checksum", "the checksum does not match the content (the save was changed)");
            game = new Game();
            SaveSerializer.Populate(body, game);
            return new SaveInspection(null, null, game.Gold, game.overallStatistics?.PrestigeResets ?? 0, version.GetString()!);
        }
        catch (JsonException e)
        {
            return new SaveInspection("ui-import_malformed", "the save is not well-formed: " + e.Message);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            return new SaveInspection("ui-import_malformed", "the save cannot be read: " + e.Message);
        }
        finally
        {
            game?.Dispose();
        }
    }
}
