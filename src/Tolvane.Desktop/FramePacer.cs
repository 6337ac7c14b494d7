namespace Tolvane.Desktop;
/// <summary>
/// Decides when the window draws and how long the loop sleeps. While the player uses the pointer the
/// game runs and draws at 60 frames a second; when idle it runs at 30 while something on screen moves
/// (so frame-by-frame motion and timing keep their pace), at <see cref="StillInterval"/> while nothing
/// changes, and draws changes at most <see cref="IdleDrawRate"/> times a second; input ends a sleep at
/// once. Unfocused or minimized it runs at a few frames a second and draws rarely (minimized: never).
/// Nothing is drawn when nothing changed. The game's time keeps its pace at any rate because every
/// frame carries its real elapsed time.
/// </summary>
internal sealed class FramePacer
{
    public const double ActiveInterval = 1.0 / 60;
    public const double IdleInterval = 1.0 / 30;
    public const double IdleDrawRate = 10;
    public const double StillInterval = 1 / IdleDrawRate;
    public const double BackgroundInterval = 0.1;
    public const double BackgroundDrawRate = 2;

    /// <summary>How long after the last pointer activity the player counts as active.</summary>
    public const double ActiveHold = 2;

    private double _lastInput = double.NegativeInfinity;
    private double _lastDraw = double.NegativeInfinity;

    public void NoteInput(double now) => _lastInput = now;

    public bool Active(double now) => now - _lastInput < ActiveHold;

    /// <summary>Whether to draw this frame.</summary>
    public bool ShouldDraw(double now, bool changed, bool focused, bool minimized)
    {
        if (!changed) return false;
        if (minimized) return false;
        var minGap = !focused ? 1 / BackgroundDrawRate : Active(now) ? 0 : 1 / IdleDrawRate;
        return now - _lastDraw >= minGap - 1e-6 && Mark(now);
    }

    /// <summary>
    /// How long to sleep before the next frame, given how long this frame took and whether it changed
    /// anything on screen.
    /// </summary>
    public double Wait(double now, double frameSeconds, bool focused, bool minimized, bool changed = true)
    {
        var interval = minimized || !focused ? BackgroundInterval
            : Active(now) ? ActiveInterval
            : changed ? IdleInterval : StillInterval;
        return Math.Max(0, interval - frameSeconds);
    }

    private bool Mark(double now)
    {
        _lastDraw = now;
        return true;
    }
}
