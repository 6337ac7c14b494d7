namespace Tolvane.Game.Reborn;
/// <summary>The kind of a record of the army table: a castle, or a unit building of the castle above it.</summary>
public enum ArmyRecord
{
    Castle = 0,
    Building = 1,
}
