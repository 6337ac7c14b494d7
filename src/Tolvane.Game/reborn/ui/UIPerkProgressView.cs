namespace Tolvane.Game.Reborn.Ui;
/// <summary>A perk of the peasant panel with a fill; the game never changes it.</summary>
public sealed class UIPerkProgressView : Component
{
    public Image back = null!;
    public Image icon = null!;
    public Image fill = null!;
}
