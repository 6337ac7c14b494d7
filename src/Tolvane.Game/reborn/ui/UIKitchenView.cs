namespace Tolvane.Game;

/// <summary>The skill panel of the kitchen tab.</summary>
public sealed class UIKitchenView : UISkillView;
