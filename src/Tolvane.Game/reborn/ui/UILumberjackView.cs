namespace Tolvane.Game;

/// <summary>The skill panel of the lumberjack tab.</summary>
public sealed class UILumberjackView : UISkillView;
