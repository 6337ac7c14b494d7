namespace Tolvane.Game.Reborn;
/// <summary>Kinds of cost a chapter-two requirement can name.</summary>
public enum ReqType
{
    Gold = 0,
    Worker = 1,
    SkillLevel = 2,
    ArmyPower = 3,
    Zone = 4,
    Item = 5,
    Material = 6,
}
