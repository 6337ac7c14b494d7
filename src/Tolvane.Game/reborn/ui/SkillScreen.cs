namespace Tolvane.Game.Reborn.Ui;

using Tolvane.Game.Reborn;

/// <summary>
/// One skill's screen, declared as data: its sub-tab name (which also names its icon "tab_NAME" and
/// title "rb_tab_NAME"; the desktop's --tab flag takes the title in English, <see cref="FlagName"/>
/// where that is not the name), the skill it shows, the template paths of its panels, the tile colour and
/// pictures of its sources, the pulse of their gain icons, and how a source panel is made. The four skills' screens are the four
/// lines of <see cref="All"/>; a new skill's screen is one more line.
/// </summary>
public sealed record SkillScreen(
    string Name,
    Func<Reborn, Skill> Skill,
    string SkillTemplate,
    string SourceTemplate,
    Color Tile,
    SourceIcons Icons,
    Func<SkillScreen, UISkillProducerView> SourcePanel,
    float GainWobbleSpeed = 2,
    string? FlagName = null)
{
    public static readonly SkillScreen Lumberjack = new("lumberjack", r => r.lumberjack,
        "Prefabs/Reborn/Lumberjack/UILumberjackView", "Prefabs/Reborn/Lumberjack/UISkillProducerView",
        Color.FromBytes(94, 148, 70), new("Vyx/Reborn/Trees", 3, 0, null, [1, 2]), UISkillProducerView.Create);

    public static readonly SkillScreen Kitchen = new("kitchen", r => r.cooking,
        "Prefabs/Reborn/Kitchen/UIKitchenView", "Prefabs/Reborn/Kitchen/UIFoodProducerView",
        Color.FromBytes(192, 114, 60), new("Vyx/Reborn/food", 4, 0, 0, [1, 2, 3]), UISkillProducerView.Create);

    public static readonly SkillScreen Miner = new("miner", r => r.mining,
        "Prefabs/Reborn/Miner/UIMinerView", "Prefabs/Reborn/Miner/UIMineProducerView",
        Color.FromBytes(110, 116, 134), new("Vyx/Reborn/ores", 1, 0, 14, [7, 14, 21, 28]), UISkillProducerView.Create, FlagName: "mine");

    /// <summary>Its panel icon grows through the five frames of its block; the gain and last perk come from a second sheet.</summary>
    public static readonly SkillScreen Farm = new("farm", r => r.farming,
        "Prefabs/Reborn/Farm/UIFarmView", "Prefabs/Reborn/Farm/UICropProducerView",
        Color.FromBytes(154, 110, 68), new("Vyx/Reborn/crops", UICropProducerView._framesCount, 0, null, []), UICropProducerView.Create, 1.2f);

    /// <summary>The skill screens in the order of their sub-tabs.</summary>
    public static readonly IReadOnlyList<SkillScreen> All = [Lumberjack, Kitchen, Miner, Farm];

    /// <summary>The skill panel's template at <see cref="SkillTemplate"/>, registered there on first use.</summary>
    public Template<UISkillView> SkillPanel => new(SkillTemplate, () => UISkillView.Create(this));

    /// <summary>The source panel's template at <see cref="SourceTemplate"/>, registered there on first use.</summary>
    public Template<UISkillProducerView> SourcePanelTemplate => new(SourceTemplate, () => SourcePanel(this));
}
