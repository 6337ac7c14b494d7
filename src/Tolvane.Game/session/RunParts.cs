namespace Tolvane.Game.Session;
/// <summary>
/// The parts of a run by type, each made on first use. A holder of run state keeps its fields in a small
/// class of its own and asks the current run for it, so a new run begins with every part fresh. Reading
/// a part made before takes no lock; making one does, as a worker (the save's warm-up) may ask too.
/// </summary>
public sealed class RunParts
{
    private static int _kinds;
    private readonly Lock _gate = new();
    private volatile object?[] _parts = new object?[64];

    /// <summary>This run's part of type <typeparamref name="T"/>, made now when the run has none yet.</summary>
    public T Get<T>() where T : class, new()
    {
        int index = Kind<T>.Index;
        var parts = _parts;
        if (index < parts.Length && parts[index] is T part) return part;
        lock (_gate) return (T)(Slots(index)[index] ??= new T());
    }

    /// <summary>Replaces the part of type <typeparamref name="T"/> (a table built again from its store).</summary>
    public void Set<T>(T part) where T : class, new()
    {
        int index = Kind<T>.Index;
        lock (_gate) Slots(index)[index] = part;
    }

    // The table, grown to hold the slot; called under the lock.
    private object?[] Slots(int index)
    {
        var parts = _parts;
        if (index < parts.Length) return parts;
        var grown = new object?[Math.Max(index + 1, parts.Length * 2)];
        parts.CopyTo(grown, 0);
        return _parts = grown;
    }

    // Every part type gets its own slot number once per process; the number says nothing about a run.
    private static class Kind<T>
    {
        public static readonly int Index = Interlocked.Increment(ref _kinds) - 1;
    }
}
