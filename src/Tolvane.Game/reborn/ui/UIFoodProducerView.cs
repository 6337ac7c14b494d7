namespace Tolvane.Game.Reborn.Ui;
/// <summary>A kitchen source: its dish as panel and gain icon, three perk badges.</summary>
public sealed class UIFoodProducerView : UISkillProducerView
{
    public const string Sheet = "Vyx/Reborn/food";

    protected override void UpdateIcons()
    {
        var i = _target!.index;
        icon.Sprite = RebornKit.At(Sheet, 4 * i);
        gainIcon.Sprite = RebornKit.At(Sheet, 4 * i);
        for (var p = 1; p <= 3; p++) AddPerk(RebornKit.At(Sheet, 4 * i + p));
    }
}
