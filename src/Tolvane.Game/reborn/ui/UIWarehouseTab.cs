namespace Tolvane.Game.Reborn.Ui;

using Tolvane.Game.Economy;
using Tolvane.Game.Reborn;
using Tolvane.Game.Ui;

/// <summary>The warehouse tab: per item its stock row, then its converter, then a gap.</summary>
public sealed class UIWarehouseTab : Component
{
    public const string ItemTemplate = "Prefabs/Reborn/Warehouse/UIWarehouseItemView";
    public const string ConverterTemplate = "Prefabs/Reborn/Warehouse/MatConvert";

    public Node layout = null!;
    public Node labelsLayout = null!;
    public Dictionary<WarehouseItem, UIWarehouseItemView> labels = [];

    public void Init()
    {
        var reborn = Game.Instance.reborn;
        labels = new Dictionary<WarehouseItem, UIWarehouseItemView>(reborn.warehouse.items.Count);
        var warehouse = reborn.warehouse;
        (WarehouseItem Item, MatConvert Converter)[] rows =
        [
            (WarehouseItem.Wood, warehouse.logConverter), (WarehouseItem.Stone, warehouse.stoneConverter),
            (WarehouseItem.Crops, warehouse.cropConverter), (WarehouseItem.Food, warehouse.foodConverter),
        ];
        foreach (var (item, converter) in rows)
        {
            AddSlot(reborn, ItemTemplate, item);
            var converterView = Resources.Instantiate(ConverterTemplate, labelsLayout)?.GetComponent<UIMatConvertView>();
            if (converterView != null)
            {
                converterView.Node.Name = "Converter" + item;
                converterView.SetTarget(converter);
            }
            ResourcesManager.CreateSpacer(labelsLayout);
        }

        void AddSlot(Reborn container, string template, WarehouseItem item)
        {
            var view = Resources.Instantiate(template, labelsLayout)?.GetComponent<UIWarehouseItemView>();
            if (view == null) return;
            view.Node.Name = "Item" + item;
            view.SetTarget(container.warehouse.items[item]);
            labels[item] = view;
        }
    }
}
