/*
 * Supplies the UISkillTab base with the farming skill and the resource paths of its two templates.
 */
namespace Tolvane.Game.Reborn.Ui;

using Tolvane.Game.Economy;
using Tolvane.Game.Reborn;

/// <summary>The farm tab: the farming skill and its sources.</summary>
public sealed class UIFarmTab : UISkillTab
{
    public const string SkillTemplatePath = "Prefabs/Reborn/Farm/UIFarmView";
    public const string SourceTemplatePath = "Prefabs/Reborn/Farm/UICropProducerView";

    /// <summary>
    /// Looked up through Game.Instance on each read, so no skill reference is kept here.
    /// </summary>
    protected override Skill TabSkill => Game.Instance.reborn.farming;

    protected override string SkillTemplate => SkillTemplatePath;

    protected override string SourceTemplate => SourceTemplatePath;
}
