namespace Tolvane.Desktop;

/// <summary>
/// Keeps the garbage of a long quiet session small. The runtime sizes its young generation for
/// throughput: with a large processor cache tens of megabytes may pile up before the first
/// collection, which an idle window (allocating a little at each autosave) takes hours to reach,
/// its memory growing all the while. This collects the young generation whenever the managed heap
/// has grown by <see cref="Budget"/> since the last collection of any kind (the first look, a few
/// seconds after start, finds the start-up's garbage), so resident memory stays within a few
/// megabytes of what is live. A young collection of this heap takes about a millisecond; an idle
/// game needs one every few minutes, a tapping one every few seconds.
/// </summary>
internal sealed class YoungGarbageLimit(long budget = YoungGarbageLimit.Budget)
{
    public const long Budget = 2 << 20;
    public const double CheckInterval = 5;

    private double _nextCheck = CheckInterval;
    private int _collections;
    private long _baseline;

    /// <summary>Looks at the heap at most every <see cref="CheckInterval"/> seconds of loop time <paramref name="now"/>.</summary>
    public void Check(double now)
    {
        if (now < _nextCheck) return;
        _nextCheck = now + CheckInterval;
        var collections = GC.CollectionCount(0);
        var heap = GC.GetTotalMemory(false);
        if (collections != _collections)
        {
            _collections = collections;
            _baseline = heap;
            return;
        }
        if (heap - _baseline < budget) return;
        GC.Collect(0, GCCollectionMode.Forced, blocking: true);
        _collections = GC.CollectionCount(0);
        _baseline = GC.GetTotalMemory(false);
    }
}
