using System.Collections;

namespace Tolvane.Engine;

public abstract partial class Component
{
    private List<Routine>? _routines;

    /// <summary>
    /// Starts a timed routine: it runs at once up to its first yield, then resumes in later frames.
    /// Yield null for the next frame, a <see cref="WaitForSeconds"/>, <see cref="WaitForSecondsRealtime"/>,
    /// <see cref="WaitUntil"/>, another <see cref="Routine"/> or a nested enumerator.
    /// The routine stops when this component is disabled or destroyed. Starting one on a component
    /// that is not running returns a routine that has already stopped.
    /// </summary>
    public Routine StartRoutine(IEnumerator body)
    {
        var routine = new Routine(this, body);
        if (!Live)
        {
            Log.Warning($"Routine not started: {GetType().Name} on '{Node.Name}' is not active");
            routine.Finish();
            return routine;
        }
        _routines ??= [];
        // A component that had no routines is not in the frame's list yet.
        if (_routines.Count == 0) Scene.TreeVersion++;
        _routines.Add(routine);
        routine.Step();
        return routine;
    }

    public void StopRoutine(Routine? routine)
    {
        if (routine is { Owner: var owner } && owner == this) routine.Stop();
    }

    public void StopAllRoutines()
    {
        if (_routines == null) return;
        foreach (var r in _routines.ToArray()) r.Finish();
        _routines.Clear();
    }

    internal void RemoveRoutine(Routine routine) => _routines?.Remove(routine);

    internal void StepRoutines()
    {
        if (_routines == null || _routines.Count == 0) return;
        // The routines of this frame, from a pooled array: a frame allocates nothing.
        var count = _routines.Count;
        var snapshot = System.Buffers.ArrayPool<Routine>.Shared.Rent(count);
        _routines.CopyTo(snapshot);
        try
        {
            for (var i = 0; i < count; i++)
            {
                var r = snapshot[i];
                if (!Live) return;
                if (!r.IsRunning) continue;
                try { r.Step(); }
                catch (Exception e) when (Scene.ExceptionHandler != null)
                {
                    // A routine that threw is over; the others go on.
                    r.Stop();
                    Scene.ExceptionHandler(e);
                }
            }
        }
        finally
        {
            Array.Clear(snapshot, 0, count);
            System.Buffers.ArrayPool<Routine>.Shared.Return(snapshot);
        }
    }
}
