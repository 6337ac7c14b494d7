using System.Text.Json;

namespace Tolvane.Game.Durability;

using Tolvane.Game.Session;
using Tolvane.Game.Session.Backups;

/// <summary>What the load rules say a save file's bytes must lead to.</summary>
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

/// <summary>
/// The outcome the load rules give a file's bytes, from the envelope as the one reader reads it; the
/// fuzz tests check that the loader's side effects (what is kept aside, the flags, the game that plays)
/// follow it. The reader's own judgements are pinned by fixtures in the game's tests.
/// </summary>
internal static class LoadRules
{
    public static LoadOutcome Expect(byte[] bytes)
    {
        var envelope = SaveEnvelope.Read(bytes);
        switch (envelope.Verdict)
        {
            case SaveVerdict.Empty when envelope.Text.Length == 0: return LoadOutcome.NewGame;
            case SaveVerdict.NoVersion: return LoadOutcome.Welcome;
            case SaveVerdict.Cracked: return LoadOutcome.Cracked;
            case SaveVerdict.Good: break;
            default: return LoadOutcome.Corrupt;
        }
        try
        {
            JsonDocument.Parse(envelope.Content!).Dispose();
        }
        catch (JsonException)
        {
            return LoadOutcome.Corrupt;
        }
        return LoadOutcome.StoredOrDropped;
    }
}
