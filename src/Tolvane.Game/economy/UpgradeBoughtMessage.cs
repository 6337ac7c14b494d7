/*
 * Carries a bought upgrade to bus subscribers; AchievementManager chooses the achievement by its
 * subclass.
 */
namespace Tolvane.Game.Economy;

public sealed class UpgradeBoughtMessage(Upgrade upgrade) : Message(MessageType.UpgradeBought)
{
    public Upgrade Upgrade { get; } = upgrade;
}
