namespace Tolvane.Game.Reborn.Ui;
/// <summary>The skill panel of the farm tab.</summary>
public sealed class UIFarmView : UISkillView;
