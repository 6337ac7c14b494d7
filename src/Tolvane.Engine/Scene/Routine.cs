/*
 * Runs an iterator body as a timed routine, one step at a time. Step asks WaitOver whether the
 * current wait has ended, then advances the enumerator on top of the stack until it yields
 * something to wait for, which BeginWait records. When the stack runs empty, the routine stops
 * itself and is removed from its owner.
 */
using System.Collections;

namespace Tolvane.Engine;

/// <summary>
/// A running timed routine. Waits are measured from the frame in which they were yielded, so after a
/// long gap a routine resumes once and never replays the missed waits.
/// </summary>
public sealed class Routine
{
    private readonly Stack<IEnumerator> _stack = new();
    private object? _waitingOn;
    private double _resumeAt;
    private int _resumeFrame;

    internal Routine(Component owner, IEnumerator body)
    {
        Owner = owner;
        _stack.Push(body);
    }

    public Component Owner { get; }

    public bool IsRunning { get; private set; } = true;

    public void Stop()
    {
        if (!IsRunning) return;
        Finish();
        Owner.RemoveRoutine(this);
    }

    internal void Finish()
    {
        IsRunning = false;
        _stack.Clear();
        _waitingOn = null;
    }

    /// <summary>Advances the routine if its current wait is over.</summary>
    internal void Step()
    {
        if (!IsRunning || !WaitOver()) return;
        _waitingOn = null;
        // A nested enumerator starts, and its caller resumes after it, within the same step.
        while (IsRunning && _stack.Count > 0)
        {
            var top = _stack.Peek();
            if (!top.MoveNext())
            {
                _stack.Pop();
                continue;
            }
            // The body may stop its own routine while running; the value it then yields must not
            // begin a wait.
            if (!IsRunning) return;
            if (top.Current is IEnumerator nested)
            {
                _stack.Push(nested);
                continue;
            }
            BeginWait(top.Current);
            return;
        }
        if (IsRunning) Stop();
    }

    private void BeginWait(object? instruction)
    {
        _waitingOn = instruction;
        // Null, or a value WaitOver has no case for, waits one frame: yielded in frame 7, it
        // resumes in frame 8.
        _resumeFrame = Time.FrameCount + 1;
        _resumeAt = instruction switch
        {
            WaitForSeconds w => Time.TimeSinceStart + w.Seconds,
            WaitForSecondsRealtime w => Time.UnscaledTimeSinceStart + w.Seconds,
            _ => 0,
        };
    }

    private bool WaitOver()
    {
        // Absorbs rounding: with _resumeAt at 10.5, a clock at 10.4999995 already ends the wait.
        const double epsilon = 1e-6;
        return _waitingOn switch
        {
            null => Time.FrameCount >= _resumeFrame,
            WaitForSeconds => Time.TimeSinceStart + epsilon >= _resumeAt,
            WaitForSecondsRealtime => Time.UnscaledTimeSinceStart + epsilon >= _resumeAt,
            WaitUntil w => w.Condition(),
            Routine other => !other.IsRunning,
            _ => Time.FrameCount >= _resumeFrame,
        };
    }
}
