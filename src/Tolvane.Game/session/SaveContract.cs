using System.Collections.Concurrent;
using System.Reflection;
using System.Text.Json;

namespace Tolvane.Game.Session;
/// <summary>
/// The saved members of a class, found once by reflection: the members marked [Saved] in
/// declaration order, fields before properties, a subclass's own members before its base's.
/// </summary>
internal sealed class SaveContract
{
    private const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
    private static readonly ConcurrentDictionary<Type, SaveContract> Cache = new();

    private readonly Type _type;
    private readonly SaveMember[] _members;
    private readonly Dictionary<string, SaveMember> _byName;

    private SaveContract(Type type)
    {
        _type = type;
        var members = new List<SaveMember>();
        for (Type? t = type; t != null && t != typeof(object); t = t.BaseType)
        {
            members.AddRange(t.GetFields(Declared).Where(IsSaved).OrderBy(f => f.MetadataToken).Select(SaveMember.Of));
            members.AddRange(t.GetProperties(Declared).Where(IsSaved).OrderBy(p => p.MetadataToken).Select(SaveMember.Of));
        }
        _members = members.ToArray();
        _byName = _members.ToDictionary(m => m.Name, StringComparer.Ordinal);
    }

    public static SaveContract For(Type type) => Cache.GetOrAdd(type, t => new SaveContract(t));

    public object CreateInstance() =>
        Activator.CreateInstance(_type, nonPublic: true) ?? throw new InvalidOperationException($"Cannot create {_type}");

    public void Write(Utf8JsonWriter writer, object owner)
    {
        writer.WriteStartObject();
        foreach (var member in _members) member.Write(writer, owner);
        writer.WriteEndObject();
    }

    /// <summary>Applies the members present in the element; unknown keys are ignored, missing ones keep their value.</summary>
    public void Populate(JsonElement element, object owner)
    {
        if (element.ValueKind != JsonValueKind.Object) throw new InvalidOperationException($"Expected an object for {_type.Name}");
        foreach (var property in element.EnumerateObject())
        {
            if (_byName.TryGetValue(property.Name, out var member)) member.Read(property.Value, owner);
        }
    }

    private static bool IsSaved(MemberInfo member) => member.IsDefined(typeof(SavedAttribute), inherit: false);
}
