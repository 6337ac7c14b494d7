namespace Tolvane.Game;

/// <summary>The colonization fight panel; fights are not defined yet, so it has no behaviour.</summary>
public sealed class UIFightView : Component;
