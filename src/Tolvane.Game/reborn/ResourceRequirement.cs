namespace Tolvane.Game;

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

    public virtual bool TestComplete()
    {
        if (reqType == ReqType.Gold) return Game.Instance.CanPay(amount, 0);
        return Game.Instance.reborn.warehouse.items[item].amount >= amount;
    }

    public virtual void OnConsume()
    {
        if (reqType == ReqType.Gold)
            Game.Instance.TakeCurrencies(amount, 0, "res_req");
        else
            Game.Instance.reborn.warehouse.ConsumeItem(item, amount);
    }
}
