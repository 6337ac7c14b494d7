namespace Tolvane.Game;

/// <summary>The smithy tab, empty for now.</summary>
public sealed class UISmithyTab : Component;
