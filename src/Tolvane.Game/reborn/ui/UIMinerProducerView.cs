namespace Tolvane.Game.Reborn.Ui;
/// <summary>A mining source: its site, the stone it yields, four perk badges (a column of the ore sheet each).</summary>
public sealed class UIMinerProducerView : UISkillProducerView
{
    public const string Sheet = "Vyx/Reborn/ores";

    protected override void UpdateIcons()
    {
        var i = _target!.index;
        icon.Sprite = RebornKit.At(Sheet, i);
        gainIcon.Sprite = RebornKit.At(Sheet, i + 14);
        foreach (var row in new[] { 7, 14, 21, 28 }) AddPerk(RebornKit.At(Sheet, i + row));
    }
}
