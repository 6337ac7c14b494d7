using System.Buffers;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;

namespace Tolvane.Game;

/// <summary>
/// The save file: a compact JSON envelope with the game's JSON as "content", its MD5 as "hash"
/// and the application version. A tampered or unreadable file is kept aside and a new game starts.
/// </summary>
public static class GameData
{
    public const string DataProducers = "TextAssets/Ch1Producers";
    public const string DataHouses = "TextAssets/PeasantHouses";
    public const string DataLumber = "TextAssets/SpLumberjack";
    public const string DataCooking = "TextAssets/SpCooking";
    public const string DataMining = "TextAssets/SpMining";
    public const string DataFarming = "TextAssets/SpFarming";
    /// <summary>The game's page in a store, where players rate it; empty while the game is in none, and then nobody is asked to rate it.</summary>
    public static string StoreURL { get; set; } = "";

    private const string _saveFilename = "save";
    private const string _fieldKeyContent = "content";
    private const string _fieldKeyHash = "hash";
    private const string _fieldKeyVersion = "version";

    private static readonly UTF8Encoding _utf8 = new(encoderShouldEmitUTF8Identifier: false);

    /// <summary>The stored save failed its checksum.</summary>
    public static bool Cracked { get; private set; }

    /// <summary>The stored save was not well-formed JSON.</summary>
    public static bool Corrupted { get; private set; }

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

    /// <summary>Forgets the flags of the last load (tests).</summary>
    public static void Reset() => Cracked = Corrupted = false;

    /// <summary>
    /// The session's first save text builds the serializer's member tables, compiles its code and
    /// loads the hash provider: some 15 ms. A worker does that at start on a throwaway game made of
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

    /// <summary>Writes the current game; a failed write is logged and retried at the next save.</summary>
    public static void Dump()
    {
        string text = ToFileText(Game.Instance, Application.Version);
        try
        {
            DataFolder.WriteAllBytes(_saveFilename, _utf8.GetBytes(text));
            GameBackups.AfterSave(text);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning(string.Format("WriteToFile failed with: {0}", e.Message));
        }
        KeyValueStore.Shared.Flush();
    }

    /// <summary>The envelope text of a game: content, its checksum and the version, in that order.</summary>
    public static string ToFileText(Game game, string version)
    {
        string content = SaveSerializer.Serialize(game);
        var buffer = new ArrayBufferWriter<byte>(content.Length + 128);
        using (var writer = new Utf8JsonWriter(buffer, SaveSerializer.WriterOptions))
        {
            writer.WriteStartObject();
            writer.WriteString(_fieldKeyContent, content);
            writer.WriteString(_fieldKeyHash, Checksum(content));
            writer.WriteString(_fieldKeyVersion, version);
            writer.WriteEndObject();
        }
        return _utf8.GetString(buffer.WrittenSpan);
    }

    /// <summary>The stored game, or null when a new game must start.</summary>
    public static Game? Load()
    {
        string? text = null;
        try
        {
            text = DataFolder.ReadAllText(_saveFilename);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            // No save yet: a first start, not a failure.
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning(string.Format("ReadFromFile failed with: {0}", e.Message));
        }
        if (string.IsNullOrEmpty(text)) return null;
        var game = FromFileText(text);
        // The save as the session found it, before this session's first save replaces it.
        if (game != null) GameBackups.Make(BackupKind.Start, text);
        return game;
    }

    /// <summary>Reads an envelope text by the load rules; sets the flags and keeps rejected texts aside.</summary>
    public static Game? FromFileText(string text)
    {
        Game? game = null;
        try
        {
            using var envelope = JsonDocument.Parse(text);
            var root = envelope.RootElement;
            if (root.ValueKind != JsonValueKind.Object) throw new JsonException("The save is not a JSON object");
            string hash = root.GetProperty(_fieldKeyHash).GetString() ?? "";
            string content = root.GetProperty(_fieldKeyContent).GetString() ?? throw new InvalidDataException("The save has no content");
            string computed = Checksum(content);

            if (!root.TryGetProperty(_fieldKeyVersion, out var version) || version.ValueKind == JsonValueKind.Null)
            {
                PlayerPrefManager.Patch2Welcome.Value = true;
                AnalyticsWrapper.LogEvent("release_1_update");
                return null;
            }

            Cracked = !string.Equals(hash, computed, StringComparison.Ordinal);
            if (Cracked)
            {
                AnalyticsWrapper.LogCustomEvent("save_corruption", "id", UID);
                KeepAside("orv_cracked_", text, "WriteBytesToFile failed with: {0}");
                return null;
            }

            game = new Game();
            SaveSerializer.Populate(content, game);
            return game;
        }
        catch (JsonException e)
        {
            game?.Dispose();
            Log.Warning(e.Message);
            KeepAside("orv_corrupt_", text, "WriteToFile failed with: {0}");
            Corrupted = true;
            return null;
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            game?.Dispose();
            Log.Warning(e.Message);
            return null;
        }
    }

    /// <summary>MD5 of the UTF-8 bytes, as 32 upper-case hexadecimal digits.</summary>
    public static string Checksum(string text) => Convert.ToHexString(MD5.HashData(_utf8.GetBytes(text)));

    private static void KeepAside(string prefix, string text, string failure)
    {
        try
        {
            DataFolder.WriteAllBytes(prefix + Time.NowTicks.ToString("X"), _utf8.GetBytes(text));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning(string.Format(failure, e.Message));
        }
    }
}
