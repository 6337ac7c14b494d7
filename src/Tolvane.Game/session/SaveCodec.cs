using System.Collections;
using System.Collections.Concurrent;
using System.Globalization;
using System.Text.Json;

namespace Tolvane.Game.Session;
/// <summary>
/// Writes and reads one kind of value of the save file. A codec is made once per type and cached;
/// reading receives the value the field holds now, so objects and maps are filled in place. A null
/// read for an object, map, array or list leaves the field as a new object has it, like a missing key:
/// a part the game always holds is never taken away by an edited file.
/// </summary>
internal sealed class SaveCodec
{
    private static readonly ConcurrentDictionary<Type, SaveCodec> Cache = new();
    private static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

    private SaveCodec(Action<Utf8JsonWriter, object?> write, Func<JsonElement, object?, object?> read)
    {
        Write = write;
        Read = read;
    }

    public Action<Utf8JsonWriter, object?> Write { get; }

    /// <summary>Reads the element; the second argument is the current value (filled in place when it is an object or map).</summary>
    public Func<JsonElement, object?, object?> Read { get; }

    public static SaveCodec For(Type type) => Cache.GetOrAdd(type, Create);

    private static SaveCodec Create(Type type)
    {
        if (type == typeof(int)) return new((w, v) => w.WriteNumberValue((int)v!), (e, _) => e.GetInt32());
        if (type == typeof(long)) return new((w, v) => w.WriteNumberValue((long)v!), (e, _) => e.GetInt64());
        if (type == typeof(bool)) return new((w, v) => w.WriteBooleanValue((bool)v!), (e, _) => e.GetBoolean());
        if (type == typeof(double)) return new((w, v) => WriteDouble(w, (double)v!), (e, _) => ReadDouble(e));
        if (type == typeof(string)) return new((w, v) => w.WriteStringValue((string?)v), (e, _) => e.ValueKind == JsonValueKind.Null ? null : e.GetString());
        if (type == typeof(DateTime)) return new((w, v) => WriteDateTime(w, (DateTime)v!), (e, _) => ReadDateTime(e));
        if (type.IsEnum) return EnumCodec(type);
        if (type.IsArray) return ArrayCodec(type.GetElementType()!);
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>)) return ListCodec(type);
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(Dictionary<,>)) return MapCodec(type);
        if (type.IsClass) return ObjectCodec(type);
        throw new NotSupportedException($"The save file cannot hold values of type {type}");
    }

    /// <summary>Round-trip general notation: 15 significant digits, or 17 when 15 do not read back; ".0" when neither a point nor an exponent shows.</summary>
    public static void WriteDouble(Utf8JsonWriter writer, double value)
    {
        if (!double.IsFinite(value))
        {
            writer.WriteStringValue(double.IsNaN(value) ? "NaN" : value > 0 ? "Infinity" : "-Infinity");
            return;
        }
        Span<char> text = stackalloc char[40];
        value.TryFormat(text, out int length, "G15", Invariant);
        if (double.Parse(text[..length], NumberStyles.Float, Invariant) != value) value.TryFormat(text, out length, "G17", Invariant);
        if (text[..length].IndexOfAny('.', 'E') < 0)
        {
            text[length++] = '.';
            text[length++] = '0';
        }
        writer.WriteRawValue(text[..length], skipInputValidation: true);
    }

    private static double ReadDouble(JsonElement element)
    {
        if (element.ValueKind != JsonValueKind.String) return element.GetDouble();
        return element.GetString() switch
        {
            "NaN" => double.NaN,
            "Infinity" => double.PositiveInfinity,
            "-Infinity" => double.NegativeInfinity,
            var other => throw new FormatException($"'{other}' is not a number"),
        };
    }

    private static void WriteDateTime(Utf8JsonWriter writer, DateTime value)
    {
        var local = value.Kind == DateTimeKind.Utc ? value.ToLocalTime() : DateTime.SpecifyKind(value, DateTimeKind.Local);
        Span<char> text = stackalloc char[40];
        local.TryFormat(text, out int length, "yyyy'-'MM'-'dd'T'HH':'mm':'ss.FFFFFFFzzz", Invariant);
        writer.WriteStringValue(text[..length]);
    }

    private static DateTime ReadDateTime(JsonElement element)
    {
        string text = element.GetString() ?? throw new FormatException("A date-time is missing");
        if (DateTimeOffset.TryParse(text, Invariant, DateTimeStyles.None, out var moment)) return moment.LocalDateTime;
        // At the ends of the calendar (a default date written east of UTC) the offset cannot be
        // applied; the clock time is kept rather than failing the whole load.
        int offsetAt = text.LastIndexOfAny(['+', '-']);
        if (offsetAt < 0) throw new FormatException($"'{text}' is not a date-time");
        return DateTime.SpecifyKind(DateTime.Parse(text[..offsetAt], Invariant, DateTimeStyles.None), DateTimeKind.Local);
    }

    private static SaveCodec EnumCodec(Type type) => new(
        (w, v) => w.WriteNumberValue(Convert.ToInt64(v, Invariant)),
        (e, _) => Enum.ToObject(type, e.GetInt64()));

    private static SaveCodec ArrayCodec(Type elementType)
    {
        var element = For(elementType);
        return new(
            (w, v) =>
            {
                if (v is not Array array)
                {
                    w.WriteNullValue();
                    return;
                }
                w.WriteStartArray();
                foreach (object? item in array) element.Write(w, item);
                w.WriteEndArray();
            },
            (e, current) =>
            {
                if (e.ValueKind == JsonValueKind.Null) return current;
                var array = Array.CreateInstance(elementType, e.GetArrayLength());
                int i = 0;
                foreach (var item in e.EnumerateArray()) array.SetValue(element.Read(item, null), i++);
                return array;
            });
    }

    private static SaveCodec ListCodec(Type listType)
    {
        var element = For(listType.GetGenericArguments()[0]);
        return new(
            (w, v) =>
            {
                if (v is not IList list)
                {
                    w.WriteNullValue();
                    return;
                }
                w.WriteStartArray();
                foreach (object? item in list) element.Write(w, item);
                w.WriteEndArray();
            },
            (e, current) =>
            {
                if (e.ValueKind == JsonValueKind.Null) return current;
                var list = (IList)Activator.CreateInstance(listType)!;
                foreach (var item in e.EnumerateArray()) list.Add(element.Read(item, null));
                return list;
            });
    }

    /// <summary>Maps with enum keys: an object whose member names are the key names, in insertion order.</summary>
    private static SaveCodec MapCodec(Type mapType)
    {
        Type keyType = mapType.GetGenericArguments()[0];
        if (!keyType.IsEnum) throw new NotSupportedException($"Saved maps need enum keys, not {keyType}");
        var value = For(mapType.GetGenericArguments()[1]);
        var names = new ConcurrentDictionary<object, string>();
        return new(
            (w, v) =>
            {
                if (v is not IDictionary map)
                {
                    w.WriteNullValue();
                    return;
                }
                w.WriteStartObject();
                foreach (DictionaryEntry entry in map)
                {
                    w.WritePropertyName(names.GetOrAdd(entry.Key, k => k.ToString()!));
                    value.Write(w, entry.Value);
                }
                w.WriteEndObject();
            },
            (e, current) =>
            {
                if (e.ValueKind == JsonValueKind.Null) return current;
                var map = (IDictionary?)current ?? (IDictionary)Activator.CreateInstance(mapType)!;
                foreach (var member in e.EnumerateObject())
                {
                    // Keys that name no member of the enum are ignored, like unknown fields.
                    if (!Enum.IsDefined(keyType, member.Name)) continue;
                    object key = Enum.Parse(keyType, member.Name);
                    map[key] = value.Read(member.Value, map.Contains(key) ? map[key] : null);
                }
                return map;
            });
    }

    private static SaveCodec ObjectCodec(Type type)
    {
        var contract = new Lazy<SaveContract>(() => SaveContract.For(type));
        return new(
            (w, v) =>
            {
                if (v is null) w.WriteNullValue();
                else contract.Value.Write(w, v);
            },
            (e, current) =>
            {
                if (e.ValueKind == JsonValueKind.Null) return current;
                object target = current ?? contract.Value.CreateInstance();
                contract.Value.Populate(e, target);
                return target;
            });
    }
}
