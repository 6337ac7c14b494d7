namespace Tolvane.Game.Economy;
/// <summary>The count of producers of a tier bought since the last prestige reset changed.</summary>
public sealed class TierStateMessage(int tier, double totalAmount) : Message(MessageType.TierStateChange)
{
    public int Tier { get; } = tier;

    public double TotalAmount { get; } = totalAmount;
}
