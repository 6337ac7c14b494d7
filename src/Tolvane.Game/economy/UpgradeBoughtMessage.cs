namespace Tolvane.Game;

public sealed class UpgradeBoughtMessage(Upgrade upgrade) : Message(MessageType.UpgradeBought)
{
    public Upgrade Upgrade { get; } = upgrade;
}
