/*
 * Binds one reflected field or property to the codec of its declared type, so SaveContract can
 * write and read it without knowing which of the two it is.
 */
using System.Reflection;
using System.Text.Json;

namespace Tolvane.Game.Session;
/// <summary>One saved field or property of a class: its key, its accessors and the codec of its type.</summary>
internal sealed class SaveMember
{
    private readonly Func<object, object?> _get;
    private readonly Action<object, object?> _set;
    private readonly SaveCodec _codec;

    private SaveMember(string name, Type type, Func<object, object?> get, Action<object, object?> set)
    {
        Name = name;
        JsonName = JsonEncodedText.Encode(name);
        _get = get;
        _set = set;
        _codec = SaveCodec.For(type);
    }

    /// <summary>
    /// Also the key SaveContract looks up on load, so after a rename the value in an older save is
    /// ignored.
    /// </summary>
    public string Name { get; }

    public JsonEncodedText JsonName { get; }

    public static SaveMember Of(FieldInfo field) => new(field.Name, field.FieldType, field.GetValue, field.SetValue);

    public static SaveMember Of(PropertyInfo property) => new(property.Name, property.PropertyType, property.GetValue, property.SetValue);

    public void Write(Utf8JsonWriter writer, object owner)
    {
        writer.WritePropertyName(JsonName);
        _codec.Write(writer, _get(owner));
    }

    /// <summary>
    /// The codec gets the current value as well as the JSON, and its result is stored back, so a
    /// property needs a setter.
    /// </summary>
    public void Read(JsonElement element, object owner) => _set(owner, _codec.Read(element, _get(owner)));
}
