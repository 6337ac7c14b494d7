namespace Tolvane.Game.Reborn;

using Tolvane.Game.Economy;

/// <summary>
/// One cost line of a house level: gold or a warehouse item, applying from the owner level
/// <see cref="level"/> on and growing by <see cref="scale"/> per owner level above it.
/// </summary>
public class ResourceRequirement
{
    public ReqType reqType;
    public int level;
    public WarehouseItem item;
    public double amountBase;
    public float scale;
    public double amount;

    public ResourceRequirement(int level, ReqType reqType, double amountBase, float scale)
    {
        this.level = level;
        this.reqType = reqType;
        this.amountBase = amountBase;
        this.scale = scale;
        amount = amountBase;
    }

    public ResourceRequirement(int level, WarehouseItem item, double amountBase, float scale)
        : this(level, ReqType.Item, amountBase, scale)
    {
        this.item = item;
    }

    public ResourceRequirement Clone() => (ResourceRequirement)MemberwiseClone();

    /// <summary>Recomputes the amount for the owner's level; below the line's level the last amount stays.</summary>
    public void Scale(int ownerLevel)
    {
        if (ownerLevel < level) return;
        amount = amountBase * Math.Pow(scale, ownerLevel - level);
    }

    public bool IsComplete(int ownerLevel) => ownerLevel < level || TestComplete();

    public void Consume(int ownerLevel)
    {
        if (ownerLevel < level) return;
        OnConsume();
    }

    /// <summary>
    /// Gold, material and items are paid; army power and conquered zones are conditions only. Every
    /// other kind is treated as a warehouse item.
    /// </summary>
    public virtual bool TestComplete()
    {
        var game = Game.Instance;
        return reqType switch
        {
            ReqType.Gold => game.CanPay(amount, 0),
            ReqType.Material => game.CanPay(0, amount),
            ReqType.ArmyPower => game.reborn.ArmyPower >= amount,
            ReqType.Zone => game.reborn.colonization.zonesDone >= amount,
            _ => game.reborn.warehouse.items[item].amount >= amount,
        };
    }

    public virtual void OnConsume()
    {
        var game = Game.Instance;
        switch (reqType)
        {
            case ReqType.Gold: game.TakeCurrencies(amount, 0, "res_req"); break;
            case ReqType.Material: game.TakeCurrencies(0, amount, "res_req"); break;
            case ReqType.ArmyPower or ReqType.Zone: break;
            default: game.reborn.warehouse.ConsumeItem(item, amount); break;
        }
    }

    /// <summary>The name of the line's kind as inline sprites and error texts know it ("Gold", "Wood", "Zone", ...).</summary>
    public string Name => reqType == ReqType.Item ? item.ToString() : reqType.ToString();
}
