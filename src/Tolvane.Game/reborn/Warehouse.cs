namespace Tolvane.Game.Reborn;

using Tolvane.Game.Session;

/// <summary>The stock of the four items and the four converters that turn them into material.</summary>
public class Warehouse
{
    /// <summary>Slot creation order, which is also the order the save writes them in.</summary>
    private static readonly WarehouseItem[] SlotOrder =
        [WarehouseItem.Wood, WarehouseItem.Stone, WarehouseItem.Food, WarehouseItem.Crops];

    [Saved] public Dictionary<WarehouseItem, WarehouseSlot> items = new();
    [Saved] public MatConvert logConverter;
    [Saved] public MatConvert cropConverter;
    [Saved] public MatConvert foodConverter;
    [Saved] public MatConvert stoneConverter;

    /// <summary>For the save reader and copies.</summary>
    public Warehouse()
    {
        logConverter = new MatConvert();
        cropConverter = new MatConvert();
        foodConverter = new MatConvert();
        stoneConverter = new MatConvert();
    }

    /// <param name="x">Not used; the content table passes 777.</param>
    public Warehouse(int x)
    {
        logConverter = NewConverter(WarehouseItem.Wood);
        cropConverter = NewConverter(WarehouseItem.Crops);
        foodConverter = NewConverter(WarehouseItem.Food);
        stoneConverter = NewConverter(WarehouseItem.Stone);
        foreach (var item in SlotOrder)
            items[item] = new WarehouseSlot { item = item, amount = 0, capacity = -1 };
    }

    /// <summary>Converters in the order the prestige reset and reload visit them.</summary>
    public IEnumerable<MatConvert> Converters => [logConverter, cropConverter, foodConverter, stoneConverter];

    /// <summary>Stores a drop; a slot that is full loses it.</summary>
    public void AddItem(WarehouseItem item, double amount)
    {
        var slot = items[item];
        if (slot.capacity > 0 && slot.amount >= slot.capacity) return;
        slot.Add(amount);
    }

    public bool ConsumeItem(WarehouseItem item, double amount)
    {
        var slot = items[item];
        if (amount > slot.amount) return false;
        slot.Remove(amount);
        return true;
    }

    public void PrestigeReset()
    {
        foreach (var slot in items.Values)
        {
            slot.amount = 0;
            slot.StateChanged?.Invoke();
        }
        foreach (var converter in Converters) converter.PrestigeReset();
    }

    /// <summary>
    /// A copy with its own slot records, so that play never changes the base warehouse.
    /// </summary>
    public Warehouse DeepClone()
    {
        var copy = new Warehouse
        {
            logConverter = logConverter.DeepClone(),
            cropConverter = cropConverter.DeepClone(),
            foodConverter = foodConverter.DeepClone(),
            stoneConverter = stoneConverter.DeepClone(),
        };
        foreach (var (item, slot) in items) copy.items[item] = slot.Clone();
        return copy;
    }

    public void InitFromBase(Warehouse warehouse)
    {
        // A save that wrote a converter as null gets a fresh one rather than failing the load.
        logConverter ??= warehouse.logConverter.DeepClone();
        cropConverter ??= warehouse.cropConverter.DeepClone();
        foodConverter ??= warehouse.foodConverter.DeepClone();
        stoneConverter ??= warehouse.stoneConverter.DeepClone();
        items ??= new();
        logConverter.InitFromBase(warehouse.logConverter);
        cropConverter.InitFromBase(warehouse.cropConverter);
        foodConverter.InitFromBase(warehouse.foodConverter);
        stoneConverter.InitFromBase(warehouse.stoneConverter);
        // A save that lost a slot gets an empty one back, so every item can always be stored.
        foreach (var item in SlotOrder)
        {
            if (items.TryGetValue(item, out var slot) && slot != null)
                slot.item = item;
            else
                items[item] = new WarehouseSlot { item = item, capacity = -1 };
        }
    }

    private static MatConvert NewConverter(WarehouseItem item) => new(5, item, 1, 1, 10, 5, 1e12, 2);
}
