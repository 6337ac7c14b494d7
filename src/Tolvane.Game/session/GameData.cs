using System.Text;

namespace Tolvane.Game.Session;

using Tolvane.Game.Economy;
using Tolvane.Game.Extras;
using Tolvane.Game.Reborn;
using Tolvane.Game.Session.Backups;

/// <summary>
/// The save file: a compact JSON envelope (<see cref="SaveEnvelope"/>) with the game's JSON as
/// "content", its MD5 as "hash" and the application version, written by the one writer here at the
/// moments <see cref="SavePolicy"/> decides. A refused file is kept aside byte for byte and a new game
/// starts; a file that cannot be read is never written over.
/// </summary>
public static class GameData
{
    public const string DataProducers = "TextAssets/Ch1Producers";
    public const string DataGroupUnlocks = "TextAssets/GroupUnlocks";
    public const string DataHouses = "TextAssets/PeasantHouses";
    public const string DataLumber = "TextAssets/SpLumberjack";
    public const string DataCooking = "TextAssets/SpCooking";
    public const string DataMining = "TextAssets/SpMining";
    public const string DataFarming = "TextAssets/SpFarming";
    public const string DataArmy = "TextAssets/Army";
    public const string DataZones = "TextAssets/Zones";

    /// <summary>The game's page in a store, where players rate it; empty while the game is in none, and then nobody is asked to rate it.</summary>
    public static string StoreURL
    {
        get => GameRun.Current.Program.Get<Store>().Url;
        set => GameRun.Current.Program.Get<Store>().Url = value;
    }

    private const string _saveFilename = "save";
    // The envelope's keys, read and written by SaveEnvelope alone.
    internal const string _fieldKeyContent = "content";
    internal const string _fieldKeyHash = "hash";
    internal const string _fieldKeyVersion = "version";

    private static readonly UTF8Encoding _utf8 = new(encoderShouldEmitUTF8Identifier: false);

    /// <summary>The stored save failed its checksum.</summary>
    public static bool Cracked
    {
        get => Outcome.Cracked;
        private set => Outcome.Cracked = value;
    }

    /// <summary>The stored save could not be used: not well-formed, not a save, values the game cannot use, or too large.</summary>
    public static bool Corrupted
    {
        get => Outcome.Corrupted;
        private set => Outcome.Corrupted = value;
    }

    public static string SavePath => DataFolder.GetPath(_saveFilename);

    /// <summary>A stable 32-bit hash (FNV-1a) of the device identifier, as signed decimal text.</summary>
    public static string UID
    {
        get
        {
            uint hash = 2166136261;
            foreach (byte b in _utf8.GetBytes(DeviceIdentifier.Value)) hash = (hash ^ b) * 16777619;
            return unchecked((int)hash).ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
    }

    /// <summary>
    /// Why the stored save exists but could not be read this run (no permission, locked by another
    /// program, an I/O error), or why no copy of a rejected save could be kept. While set, nothing is
    /// written over the file: the game that runs did not come from it.
    /// </summary>
    public static string? ReadError
    {
        get => Outcome.ReadError;
        private set => Outcome.ReadError = value;
    }

    /// <summary>Why the last save failed, or null when it was written.</summary>
    public static string? SaveError
    {
        get => Outcome.SaveError;
        private set => Outcome.SaveError = value;
    }

    /// <summary>The run's flags of its load and last save, and the bytes of a save read but not yet completed.</summary>
    private static LoadOutcome Outcome => GameRun.Current.Get<LoadOutcome>();

    /// <summary>
    /// The session's first save text builds the serializer's member tables and compiles its code:
    /// some 15 ms. A worker does that at start on a throwaway game made of
    /// content objects it only reads, so the first autosave's frame does not.
    /// </summary>
    public static Task WarmUp() => Task.Run(() =>
    {
        var probe = new Game
        {
            TierUpgrades = [BaseValues.TierUpgrades[0]],
            Producers = [BaseValues.Producers[0]],
            UnlockedAchievementIds = ["probe"],
            reborn = new Reborn(),
            PurchasedPrestigeShopProducts = { [default] = [false] },
        };
        ToFileText(probe, Application.Version);
    });

    /// <summary>
    /// The one writer of the game being played, called at the moments <see cref="SavePolicy"/> decides;
    /// true when it is on disk. A failed write is told to the player and retried sooner by the policy;
    /// a save that could not be read is never written over.
    /// </summary>
    public static bool Dump()
    {
        if (ReadError != null)
        {
            KeyValueStore.Shared.Flush();
            return false;
        }
        string text = CurrentFileText();
        bool written = false;
        try
        {
            WriteFile(text);
            written = true;
            SaveError = null;
            SaveNotices.Saved();
            GameBackups.AfterSave(text);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (!written)
            {
                SaveError = e.Message;
                SaveNotices.SaveFailed(e.Message);
            }
        }
        KeyValueStore.Shared.Flush();
        return written;
    }

    /// <summary>The save file text of the game being played, with this moment as its check-in.</summary>
    public static string CurrentFileText()
    {
        var game = Game.Instance;
        game.CheckInUtc = CheckIn.NowUtc;
        return ToFileText(game, Application.Version);
    }

    /// <summary>The envelope text of a game: content, its checksum and the version, in that order.</summary>
    public static string ToFileText(Game game, string version) => SaveEnvelope.Write(SaveSerializer.Serialize(game), version);

    /// <summary>
    /// Puts a save file the player chose (a restore, a paste, an import) in place of the stored one, by
    /// the same atomic write. A stored save that could not be read is renamed aside first; when even that
    /// fails, nothing is written and the answer is false. Throws as file writes do, so the caller can say why.
    /// </summary>
    public static bool PutInPlace(string fileText)
    {
        if (!SetAsideUnreadable()) return false;
        WriteFile(fileText);
        return true;
    }

    /// <summary>
    /// The stored game, read and populated but not yet completed by <see cref="Game.Init()"/> (see
    /// <see cref="Completed"/>), or null when a new game must start. A file that exists is never lost:
    /// one that cannot be read sets <see cref="ReadError"/>, one that is refused is kept aside byte for byte.
    /// </summary>
    public static Game? Load()
    {
        var file = SaveEnvelope.ReadFile(SavePath);
        switch (file.Verdict)
        {
            case SaveVerdict.Missing:
                // No save yet: a first start, not a failure.
                return Begin(null);
            case SaveVerdict.Unreadable:
                Log.Warning(string.Format("ReadFromFile failed with: {0}", file.ReadError));
                ReadError = file.ReadError;
                return Begin(null);
            case SaveVerdict.TooLarge:
                Log.Warning(file.Reason!);
                KeepAside("orv_corrupt_", null);
                Corrupted = true;
                return Begin(null);
        }
        var game = FromEnvelope(file);
        // The save as the session found it, before this session's first save replaces it.
        if (game != null)
        {
            Outcome.LoadedBytes = file.Bytes;
            SavePolicy.SessionStarted(file.Text);
        }
        return Begin(game);
    }

    /// <summary>
    /// Completes the game <see cref="Load"/> returned, as the one game; false when it cannot be played
    /// after all, in which case the file is kept aside as an unreadable one and a new game must start.
    /// </summary>
    public static bool Completed(Game game)
    {
        try
        {
            game.Init();
            return true;
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Log.Warning(e.Message);
            game.Dispose();
            if (Outcome.LoadedBytes != null) KeepAside("orv_corrupt_", Outcome.LoadedBytes);
            Corrupted = true;
            return false;
        }
        finally
        {
            Outcome.LoadedBytes = null;
        }
    }

    /// <summary>Reads an envelope text by the load rules; sets the flags and keeps rejected texts aside.</summary>
    public static Game? FromFileText(string text) => FromFileBytes(_utf8.GetBytes(text));

    /// <summary>
    /// Reads a save file's bytes by the load rules into a game (not yet completed, see <see cref="Completed"/>);
    /// sets the flags and keeps rejected files aside, byte for byte.
    /// </summary>
    public static Game? FromFileBytes(byte[] bytes) => FromEnvelope(SaveEnvelope.Read(bytes));

    private static Game? FromEnvelope(SaveEnvelope envelope)
    {
        byte[] bytes = envelope.Bytes!;
        var inspection = SaveInspection.Of(envelope, complete: false);
        switch (inspection.Verdict)
        {
            case SaveVerdict.Good:
                var game = new Game();
                SaveSerializer.Populate(inspection.Content!, game);
                return game;
            case SaveVerdict.Empty when envelope.Text.Length == 0:
                // Nothing in it (at most a byte-order mark): nothing to keep.
                return null;
            case SaveVerdict.NoVersion:
                // The old format: a new game with the welcome gift; the old file stays beside it.
                KeepAside("orv_old_", bytes);
                PlayerPrefManager.Patch2Welcome.Value = true;
                AnalyticsWrapper.LogEvent("release_1_update");
                return null;
            case SaveVerdict.Cracked:
                AnalyticsWrapper.LogCustomEvent("save_corruption", "id", UID);
                KeepAside("orv_cracked_", bytes);
                Cracked = true;
                return null;
            default:
                Log.Warning(inspection.Reason!);
                KeepAside("orv_corrupt_", bytes);
                Corrupted = true;
                return null;
        }
    }

    /// <summary>
    /// Before a save the player chose (an import, a restore) replaces one that could not be read: the old
    /// file is renamed aside as "unreadable_ticks", its bytes untouched. False when even that fails; then
    /// the old file stays and nothing may be written over it.
    /// </summary>
    private static bool SetAsideUnreadable()
    {
        if (ReadError == null) return true;
        try
        {
            File.Move(SavePath, DataFolder.GetPath("unreadable_" + Time.NowTicks.ToString("X")));
            ReadError = null;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning(string.Format("WriteToFile failed with: {0}", e.Message));
            return false;
        }
    }

    // The one write of the save file: aside, flushed, then moved over the old one.
    private static void WriteFile(string fileText) => DataFolder.WriteAllBytes(_saveFilename, _utf8.GetBytes(fileText));

    // The start's measure of time away is taken from the save it continues.
    private static Game? Begin(Game? game)
    {
        CheckIn.Begin(game?.CheckInUtc ?? 0);
        if (game != null) game.CheckInUtc = CheckIn.NowUtc;
        return game;
    }

    /// <summary>
    /// Keeps a rejected save aside under "PREFIXticks": the given bytes, or the save file itself copied.
    /// When that fails, the save is held as unreadable, so that nothing replaces it without its copy.
    /// </summary>
    private static void KeepAside(string prefix, byte[]? bytes)
    {
        string name = prefix + Time.NowTicks.ToString("X");
        try
        {
            if (bytes != null) DataFolder.WriteAllBytes(name, bytes);
            else File.Copy(SavePath, DataFolder.GetPath(name), overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning(string.Format("WriteBytesToFile failed with: {0}", e.Message));
            ReadError = e.Message;
        }
    }

    private sealed class LoadOutcome
    {
        public bool Cracked;
        public bool Corrupted;
        public string? ReadError;
        public string? SaveError;
        public byte[]? LoadedBytes;
    }

    private sealed class Store
    {
        public string Url = "";
    }
}
