/*
 * Keeps one setting in memory in step with its text in the shared key-value store. The constructor
 * settles the first value, and from then on the store is written through the Value setter but not
 * read again, so a change made to the store directly goes unseen. ToText and Parse must mirror
 * each other and cover the same types.
 */
using System.Globalization;

namespace Tolvane.Game.Extras;
/// <summary>
/// One persisted setting: a cached value of type T under a key of the preference store. Reads are
/// served from the cache; every write stores the text form and, when forced, flushes the store.
/// </summary>
public sealed class PrefValue<T> where T : notnull
{
    private readonly string _key;
    private readonly bool _forceSave;
    private T _value;

    public PrefValue(string key, T defaultValue, bool forceSave)
    {
        _key = key;
        _forceSave = forceSave;
        _value = defaultValue;
        // Assigning the property, not the field, stores the default under a missing key at once,
        // and flushes it when saving is forced.
        if (!KeyValueStore.Shared.HasKey(_key)) Value = defaultValue;
        else _value = ReadValue(defaultValue);
    }

    public T Value
    {
        get => _value;
        set
        {
            _value = value;
            var store = KeyValueStore.Shared;
            store.SetString(_key, ToText(value));
            if (_forceSave) store.Flush();
        }
    }

    private T ReadValue(T defaultValue)
    {
        var store = KeyValueStore.Shared;
        if (!store.HasKey(_key)) return defaultValue;
        string text = store.GetString(_key);
        try
        {
            return Parse(text);
        }
        catch (Exception e) when (e is FormatException or OverflowException)
        {
            Log.Warning(string.Format(CultureInfo.InvariantCulture,
                "PlayerPref parsing failed, key={0}, strVal={1}, defaultVal={2}, error={3}",
                _key, text, ToText(defaultValue), e.Message));
            // Only the cache takes the default; the unreadable text stays stored until the next
            // write. An int setting holding "3000000000" overflows and ends here.
            return defaultValue;
        }
    }

    private static string ToText(T value) => value switch
    {
        bool b => b ? "True" : "False",
        int i => i.ToString(CultureInfo.InvariantCulture),
        long l => l.ToString(CultureInfo.InvariantCulture),
        // Shortest text that reads back to the same float (0.25 stays "0.25").
        float f => f.ToString(CultureInfo.InvariantCulture),
        string s => s,
        _ => throw new NotSupportedException(typeof(T).Name),
    };

    private static T Parse(string text)
    {
        // Each case boxes exactly T, which the unboxing cast below requires: a boxed int would not
        // cast to long.
        object value = typeof(T) switch
        {
            var t when t == typeof(bool) => bool.Parse(text),
            var t when t == typeof(int) => int.Parse(text, NumberStyles.Integer, CultureInfo.InvariantCulture),
            var t when t == typeof(long) => long.Parse(text, NumberStyles.Integer, CultureInfo.InvariantCulture),
            var t when t == typeof(float) => float.Parse(text, NumberStyles.Float, CultureInfo.InvariantCulture),
            var t when t == typeof(string) => text,
            _ => throw new NotSupportedException(typeof(T).Name),
        };
        return (T)value;
    }
}
