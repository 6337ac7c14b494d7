/*
 * Ties the tab to the mining skill, looked up through the game instance on each read, and to the
 * template paths of its panels, without keeping any state.
 */
namespace Tolvane.Game.Reborn.Ui;

using Tolvane.Game.Economy;
using Tolvane.Game.Reborn;

/// <summary>The miner tab: the mining skill and its sources.</summary>
public sealed class UIMinerTab : UISkillTab
{
    public const string SkillTemplatePath = "Prefabs/Reborn/Miner/UIMinerView";
    public const string SourceTemplatePath = "Prefabs/Reborn/Miner/UIMineProducerView";

    protected override Skill TabSkill => Game.Instance.reborn.mining;

    protected override string SkillTemplate => SkillTemplatePath;

    protected override string SourceTemplate => SourceTemplatePath;
}
