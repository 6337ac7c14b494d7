/*
 * Lists the warehouse's stock and converters above the converter upgrades. Add builds the empty
 * list, the heading and the upgrade cards; Init must come after it, once the game's reborn state
 * exists, and fills the list with bound rows. Init only appends, so a second call would add a
 * second set of rows.
 */
namespace Tolvane.Game.Reborn.Ui;

using Tolvane.Game.Economy;
using Tolvane.Game.Reborn;
using Tolvane.Game.Ui;

/// <summary>The warehouse tab: per item its stock row, then its converter, then a gap.</summary>
public sealed class UIWarehouseTab : Component
{
    private Node _labelsLayout = null!;
    private Dictionary<WarehouseItem, UIWarehouseItemView> _labels = [];

    /// <summary>
    /// Puts the tab on <paramref name="panel"/>: the list of item and converter rows in <paramref name="layout"/>,
    /// then the four converter upgrades under a heading.
    /// </summary>
    public static UIWarehouseTab Add(Node panel, Node layout) => panel.AddComponent<UIWarehouseTab>(t => t.Build(layout));

    /// <summary>
    /// Empty until Init, which puts a new dictionary in place; a reference taken earlier keeps
    /// showing the old one.
    /// </summary>
    public IReadOnlyDictionary<WarehouseItem, UIWarehouseItemView> Labels => _labels;

    private void Build(Node layout)
    {
        // Created before the heading and the upgrades, so rows that Init adds later still appear
        // above them.
        _labelsLayout = new Node("Items", layout);
        ViewKit.Column(_labelsLayout, 8);
        ViewKit.Heading(layout, "UpgradesHeading", "rb_converters");
        foreach (var item in new[] { WarehouseItem.Wood, WarehouseItem.Stone, WarehouseItem.Crops, WarehouseItem.Food })
            MatConverterUpgradeButton.Create(layout, "Upgrade" + item);
    }

    public void Init()
    {
        var reborn = Game.Instance.reborn;
        _labels = new Dictionary<WarehouseItem, UIWarehouseItemView>(reborn.warehouse.items.Count);
        var warehouse = reborn.warehouse;
        (WarehouseItem Item, MatConvert Converter)[] rows =
        [
            (WarehouseItem.Wood, warehouse.logConverter), (WarehouseItem.Stone, warehouse.stoneConverter),
            (WarehouseItem.Crops, warehouse.cropConverter), (WarehouseItem.Food, warehouse.foodConverter),
        ];
        // The array's order is the order on screen, and each pair ties an item to the converter
        // shown beneath it.
        foreach (var (item, converter) in rows)
        {
            AddSlot(reborn, UIWarehouseItemView.Template, item);
            RebornKit.Bound(UIMatConvertView.Template, _labelsLayout, "Converter" + item, converter);
            ResourcesManager.CreateSpacer(_labelsLayout);
        }

        void AddSlot(Reborn container, Template<UIWarehouseItemView> template, WarehouseItem item)
        {
            // The item is recorded only if Bound returned a view, so Labels holds no null entries.
            if (RebornKit.Bound(template, _labelsLayout, "Item" + item, container.warehouse.items[item]) is { } view) _labels[item] = view;
        }
    }
}
