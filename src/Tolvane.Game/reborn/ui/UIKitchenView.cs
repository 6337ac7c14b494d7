namespace Tolvane.Game.Reborn.Ui;
/// <summary>The skill panel of the kitchen tab.</summary>
public sealed class UIKitchenView : UISkillView;
