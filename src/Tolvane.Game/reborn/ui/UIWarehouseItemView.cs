namespace Tolvane.Game.Reborn.Ui;

using Tolvane.Game.Economy;
using Tolvane.Game.Reborn;
using Tolvane.Game.Ui;

/// <summary>An item's stock with the income per second of the skill that drops it.</summary>
public sealed class UIWarehouseItemView : UIViewComponent<WarehouseSlot>
{
    public const string ItemsSheet = "Vyx/Reborn/warehouse_items";

    public Text amountText = null!;
    public UILocalization titleText = null!;
    public Image icon = null!;

    /// <summary>The skill whose sources drop <paramref name="item"/>.</summary>
    public static Skill SkillOf(Reborn reborn, WarehouseItem item) => item switch
    {
        WarehouseItem.Wood => reborn.lumberjack,
        WarehouseItem.Stone => reborn.mining,
        WarehouseItem.Crops => reborn.farming,
        _ => reborn.cooking,
    };

    protected override void OnTargetChange()
    {
        titleText.SetKey("rb_wh_" + _target!.item);
        icon.Sprite = RebornKit.At(ItemsSheet, 0);
    }

    protected override void ClearView() { }

    protected override void UpdateView()
    {
        var slot = _target!;
        var rate = SkillOf(Game.Instance.reborn, slot.item).TotalIncomeRate;
        amountText.Content = Misc.F(slot.amount) + " (+" + Misc.F(rate) + " / " + Localization.Get("label_sec") + ")";
        icon.Sprite = ResourcesManager.GetResSprite(slot.item.ToString());
    }
}
