using System.Text.Json;

namespace Tolvane.Game.Session.Backups;

using Tolvane.Game.Economy;
using Tolvane.Game.Session;

/// <summary>
/// The one judgement of a save file, used by the start, import, paste, restore and export: the envelope
/// as <see cref="SaveEnvelope"/> reads it, then content that reads into a game and a game that the
/// content tables can complete. The check has no side effects: nothing is kept aside, no flag or
/// preference is set, the screen and the running game are not touched.
/// </summary>
public sealed class SaveInspection : SaveJudgement
{
    private SaveInspection(SaveVerdict verdict, string? reasonKey, string? reason)
        : base(verdict, reasonKey, reason)
    {
    }

    public double Gold { get; private init; }

    public int PrestigeResets { get; private init; }

    public string Version { get; private init; } = "";

    /// <summary>The envelope as read: the file's text, and its bytes when it came from a file.</summary>
    public SaveEnvelope Envelope { get; private init; } = null!;

    /// <summary>The game's JSON of a good save.</summary>
    internal string? Content => IsGood ? Envelope.Content : null;

    /// <summary>The judgement of the file at <paramref name="path"/>; a missing or unreadable file is a refusal with its reason.</summary>
    public static SaveInspection OfFile(string path) => Of(SaveEnvelope.ReadFile(path), complete: true);

    public static SaveInspection Of(byte[] bytes) => Of(SaveEnvelope.Read(bytes), complete: true);

    public static SaveInspection Of(string? text) => Of(SaveEnvelope.Read(text), complete: true);

    /// <summary>The refusal of a good save when the game it would replace could not be backed up first.</summary>
    public static SaveInspection CurrentNotKept() => new(SaveVerdict.CurrentNotKept, "ui-replace_not_kept",
        "the game being played could not be backed up first, so nothing was replaced");

    /// <summary>
    /// The judgement of an envelope. Without <paramref name="complete"/> the content is read into a game
    /// but the game's set-up is left to the caller: the start completes the game it plays anyway, and
    /// keeps the file aside when that fails.
    /// </summary>
    internal static SaveInspection Of(SaveEnvelope envelope, bool complete)
    {
        if (!envelope.IsGood) return new(envelope.Verdict, envelope.ReasonKey, envelope.Reason) { Envelope = envelope };
        Game? game = null;
        try
        {
            game = new Game();
            SaveSerializer.Populate(envelope.Content!, game);
            if (complete) Game.InitDetached(game);
            return new(SaveVerdict.Good, null, null)
            {
                Gold = game.Gold,
                PrestigeResets = game.overallStatistics?.PrestigeResets ?? 0,
                Version = envelope.Version,
                Envelope = envelope,
            };
        }
        catch (JsonException e)
        {
            return new(SaveVerdict.Malformed, "ui-import_malformed", "the save is not well-formed: " + e.Message) { Envelope = envelope };
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            return new(SaveVerdict.Unusable, "ui-import_malformed", "the save holds values the game cannot use: " + e.Message) { Envelope = envelope };
        }
        finally
        {
            game?.Dispose();
        }
    }
}
