namespace Tolvane.Game.Session;
/// <summary>
/// The parts of a run by type, each made on first use. A holder of run state keeps its fields in a small
/// class of its own and asks the current run for it, so a new run begins with every part fresh.
/// </summary>
public sealed class RunParts
{
    private static int _kinds;
    private object?[] _parts = new object?[32];

    /// <summary>This run's part of type <typeparamref name="T"/>, made now when the run has none yet.</summary>
    public T Get<T>() where T : class, new()
    {
        int index = Kind<T>.Index;
        if (index >= _parts.Length) Array.Resize(ref _parts, Math.Max(index + 1, _parts.Length * 2));
        return (T)(_parts[index] ??= new T());
    }

    /// <summary>Replaces the part of type <typeparamref name="T"/> (a table built again from its store).</summary>
    public void Set<T>(T part) where T : class, new()
    {
        int index = Kind<T>.Index;
        if (index >= _parts.Length) Array.Resize(ref _parts, Math.Max(index + 1, _parts.Length * 2));
        _parts[index] = part;
    }

    // Every part type gets its own slot number once per process; the number says nothing about a run.
    private static class Kind<T>
    {
        public static readonly int Index = Interlocked.Increment(ref _kinds) - 1;
    }
}
