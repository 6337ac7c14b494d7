namespace Tolvane.Game.Reborn.Ui;

using Tolvane.Game.Ui;

/// <summary>A lumberjack source: a tree, the dropped item, two perk badges.</summary>
public sealed class UILogProducerView : UISkillProducerView
{
    public const string Sheet = "Vyx/Reborn/Trees";

    protected override void UpdateIcons()
    {
        var i = _target!.index;
        icon.Sprite = RebornKit.At(Sheet, 3 * i);
        gainIcon.Sprite = ResourcesManager.GetResSprite(_target.mainDrop.ToString());
        AddPerk(RebornKit.At(Sheet, 3 * i + 1));
        AddPerk(RebornKit.At(Sheet, 3 * i + 2));
    }
}
