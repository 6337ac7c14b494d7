namespace Tolvane.Game.Reborn.Ui;
/// <summary>The skill panel of the miner tab.</summary>
public sealed class UIMinerView : UISkillView;
