namespace Tolvane.Game;

/// <summary>The alchemy tab, empty for now.</summary>
public sealed class UIAlchemyTab : Component;
