namespace Tolvane.Game.Reborn.Ui;
/// <summary>The skill panel of the lumberjack tab.</summary>
public sealed class UILumberjackView : UISkillView;
