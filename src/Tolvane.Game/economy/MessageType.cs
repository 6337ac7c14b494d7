/*
 * Keys the bus's subscriber lists; each message carries one value.
 */
namespace Tolvane.Game.Economy;

public enum MessageType
{
    TierStateChange = 0,
    ProducerAdded = 1,
    UpgradeBought = 2,
}
