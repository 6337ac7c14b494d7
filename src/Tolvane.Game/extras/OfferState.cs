/*
 * Lists offer states; Default is 0, so an unassigned field starts there.
 */
namespace Tolvane.Game.Extras;

public enum OfferState
{
    Default = 0,
    Pending = 1,
    Error = 2,
    Ready = 3,
}
