namespace Tolvane.Game.Reborn.Ui;
/// <summary>A property slot of the army screens; it has no behaviour.</summary>
public sealed class UIPropSlot : Component;
