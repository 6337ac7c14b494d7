using System.Text.Json;

namespace Tolvane.Engine;

/// <summary>
/// Persistent string preferences in one JSON file. Changes stay in memory until <see cref="Flush"/>,
/// which writes the file atomically. A file that cannot be read counts as empty: it is kept aside as
/// "NAME.unreadable" and a warning is logged.
/// </summary>
public sealed class KeyValueStore
{
    public const string DefaultFileName = "prefs.json";

    private static KeyValueStore? _shared;
    private readonly Dictionary<string, string> _values;
    private bool _dirty;

    public KeyValueStore(string filePath)
    {
        FilePath = filePath;
        _values = Read(filePath);
    }

    /// <summary>The store of the data folder, opened on first use; hosts flush it on quit.</summary>
    public static KeyValueStore Shared => _shared ??= new KeyValueStore(DataFolder.GetPath(DefaultFileName));

    /// <summary>Forgets the shared store (tests, or after the data folder changed); unflushed changes are lost.</summary>
    public static void ResetShared() => _shared = null;

    /// <summary>Flushes the shared store when it was opened.</summary>
    public static void FlushShared() => _shared?.Flush();

    public string FilePath { get; }

    public bool HasKey(string key) => _values.ContainsKey(key);

    public string GetString(string key, string defaultValue = "") =>
        _values.TryGetValue(key, out var v) ? v : defaultValue;

    public void SetString(string key, string value)
    {
        if (_values.TryGetValue(key, out var old) && old == value) return;
        _values[key] = value;
        _dirty = true;
    }

    public void DeleteKey(string key) => _dirty |= _values.Remove(key);

    public void DeleteAll()
    {
        _dirty |= _values.Count > 0;
        _values.Clear();
    }

    /// <summary>Writes the file when something changed; a failure is logged and retried at the next flush.</summary>
    public void Flush()
    {
        if (!_dirty) return;
        try
        {
            AtomicFile.WriteAllBytes(FilePath, JsonSerializer.SerializeToUtf8Bytes(_values, StoreJson.Default.DictionaryStringString));
            _dirty = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Preferences not written to {FilePath}: {e.Message}");
        }
    }

    private static Dictionary<string, string> Read(string path)
    {
        if (!File.Exists(path)) return [];
        try
        {
            // A byte-order mark (as some editors write) is not part of the table.
            ReadOnlySpan<byte> bytes = File.ReadAllBytes(path);
            if (bytes.StartsWith("\uFEFF"u8)) bytes = bytes[3..];
            var values = JsonSerializer.Deserialize(bytes, StoreJson.Default.DictionaryStringString);
            if (values != null)
            {
                // The store holds strings only: a null entry counts as absent, so its default applies.
                foreach (var key in values.Where(v => v.Value == null).Select(v => v.Key).ToList())
                {
                    Log.Warning($"Preference {key} holds no text; its default applies");
                    values.Remove(key);
                }
                return values;
            }
            Log.Warning("Preferences file holds no table; starting empty");
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or NotSupportedException)
        {
            Log.Warning($"Preferences file unreadable ({e.Message}); starting empty");
        }
        try
        {
            File.Move(path, path + ".unreadable", overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Unreadable preferences file not moved aside: {e.Message}");
        }
        return [];
    }
}
