namespace Tolvane.Game.Reborn;

using Tolvane.Game.Economy;
using Tolvane.Game.Session;

/// <summary>The stock of one warehouse item; a capacity of 0 or less means unlimited.</summary>
public class WarehouseSlot : IViewTarget
{
    [Saved] public WarehouseItem item;
    [Saved] public double amount;
    [Saved] public double capacity;

    public Action? StateChanged { get; set; }

    public WarehouseSlot Clone() => new() { item = item, amount = amount, capacity = capacity };

    internal void Add(double v)
    {
        amount += v;
        StateChanged?.Invoke();
    }

    internal void Remove(double v)
    {
        amount -= v;
        StateChanged?.Invoke();
    }
}
