/*
 * Binds one WarehouseSlot to a row with its icon, name, amount and income. Create builds the
 * controls before a target exists; OnTargetChange then sets the name, and UpdateView the figures
 * and the item's sprite. The amount comes from the slot, but the rate comes from the running
 * game's skill, picked by SkillOf.
 */
namespace Tolvane.Game.Reborn.Ui;

using Tolvane.Game.Economy;
using Tolvane.Game.Reborn;
using Tolvane.Game.Ui;

/// <summary>An item's stock with the income per second of the skill that drops it.</summary>
public sealed class UIWarehouseItemView : UIViewComponent<WarehouseSlot>
{
    /// <summary>The template at its resource path: a fresh, unbound UIWarehouseItemView.</summary>
    public static readonly Template<UIWarehouseItemView> Template = new("Prefabs/Reborn/Warehouse/UIWarehouseItemView", Create);

    public const string ItemsSheet = "Vyx/Reborn/warehouse_items";

    public const float Height = 100;

    private Text _amountText = null!;
    private UILocalization _titleText = null!;
    private Image _icon = null!;

    /// <summary>An item's stock row, unbound.</summary>
    public static UIWarehouseItemView Create()
    {
        var card = RebornKit.TemplateCard("WarehouseItem", Height);
        return card.AddComponent<UIWarehouseItemView>(v => v.Build());
    }

    private void Build()
    {
        _icon = RebornKit.IconTile(Node, "IconTile", 76, 12, 12);
        _titleText = ViewKit.Localized(Node, "Title", "", ViewKit.Title, color: ViewKit.Accent, style: FontStyle.Bold);
        ViewKit.Span(_titleText, 104, 8, 14, 42);
        _amountText = RebornKit.Fitted(Node, "Amount", ViewKit.Body, style: FontStyle.Bold);
        ViewKit.Span(_amountText, 104, 52, 14, 38);
    }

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
        // The enum member's name is part of the key, as in "rb_wh_Wood", so renaming a member also
        // changes the text looked up.
        _titleText.SetKey("rb_wh_" + _target!.item);
        _icon.Sprite = RebornKit.At(ItemsSheet, 0);
    }

    protected override void ClearView() { }

    protected override void UpdateView()
    {
        var slot = _target!;
        // Wood, Stone and Crops have their own skills; Food falls to SkillOf's default, cooking,
        // as would a member added without a case.
        var rate = SkillOf(Game.Instance.reborn, slot.item).TotalIncomeRate;
        _amountText.Content = Misc.F(slot.amount) + " (+" + Misc.F(rate) + " / " + Localization.Get("label_sec") + ")";
        // Replaces the sheet sprite from OnTargetChange with the one found under the item's enum
        // name.
        _icon.Sprite = ResourcesManager.GetResSprite(slot.item.ToString());
    }
}
