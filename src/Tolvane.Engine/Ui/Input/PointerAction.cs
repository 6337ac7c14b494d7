/*
 * Selects which InputRouter method Dispatch runs for a queued PointerInput.
 */
namespace Tolvane.Engine;

public enum PointerAction
{
    Move,
    Down,
    Up,
    Scroll,
}
