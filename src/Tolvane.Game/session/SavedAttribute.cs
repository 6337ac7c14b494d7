namespace Tolvane.Game.Session;
/// <summary>
/// Marks a field or property that the save file keeps. Members are written in declaration order,
/// fields before properties, a subclass's own members before its base class's.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class SavedAttribute : Attribute
{
}
