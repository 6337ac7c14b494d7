namespace Tolvane.Game;

/// <summary>The finished-zone panel of colonization; it has no behaviour.</summary>
public sealed class UIZoneDoneView : Component;
