namespace Tolvane.Game.Reborn.Ui;
/// <summary>A small perk badge of a source panel.</summary>
public sealed class UISkillProducerPerkView : Component
{
    public const string TemplatePath = "Prefabs/Reborn/UISkillProducerPerkView";

    public Image back = null!;
    public Image icon = null!;
}
