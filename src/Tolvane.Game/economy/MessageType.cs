namespace Tolvane.Game;

public enum MessageType
{
    TierStateChange = 0,
    ProducerAdded = 1,
    UpgradeBought = 2,
}
