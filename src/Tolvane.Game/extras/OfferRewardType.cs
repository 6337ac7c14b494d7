/*
 * Lists reward kinds; the explicit numbers keep values unchanged when members are reordered.
 */
namespace Tolvane.Game.Extras;

public enum OfferRewardType
{
    Gold = 0,
    Mat = 1,
    Gems = 2,
    Peasants = 3,
}
