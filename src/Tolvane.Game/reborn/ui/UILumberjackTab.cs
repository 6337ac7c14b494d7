/*
 * Supplies the UISkillTab base with the lumberjack skill and the resource paths of its two
 * templates.
 */
namespace Tolvane.Game.Reborn.Ui;

using Tolvane.Game.Economy;
using Tolvane.Game.Reborn;

/// <summary>The lumberjack tab: the lumberjack skill and its sources.</summary>
public sealed class UILumberjackTab : UISkillTab
{
    public const string SkillTemplatePath = "Prefabs/Reborn/Lumberjack/UILumberjackView";
    /// <summary>
    /// Ends in the base view's name, where the farm and kitchen paths name a subclass.
    /// </summary>
    public const string SourceTemplatePath = "Prefabs/Reborn/Lumberjack/UISkillProducerView";

    protected override Skill TabSkill => Game.Instance.reborn.lumberjack;

    protected override string SkillTemplate => SkillTemplatePath;

    protected override string SourceTemplate => SourceTemplatePath;
}
