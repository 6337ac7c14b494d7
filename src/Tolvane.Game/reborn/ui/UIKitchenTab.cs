/*
 * Supplies the UISkillTab base with the cooking skill and the resource paths of its two templates.
 */
namespace Tolvane.Game.Reborn.Ui;

using Tolvane.Game.Economy;
using Tolvane.Game.Reborn;

/// <summary>The kitchen tab: the cooking skill and its sources.</summary>
public sealed class UIKitchenTab : UISkillTab
{
    public const string SkillTemplatePath = "Prefabs/Reborn/Kitchen/UIKitchenView";
    public const string SourceTemplatePath = "Prefabs/Reborn/Kitchen/UIFoodProducerView";

    /// <summary>
    /// Looked up through Game.Instance on each read, so no skill reference is kept here.
    /// </summary>
    protected override Skill TabSkill => Game.Instance.reborn.cooking;

    protected override string SkillTemplate => SkillTemplatePath;

    protected override string SourceTemplate => SourceTemplatePath;
}
