namespace Tolvane.Desktop;
/// <summary>
/// Keeps the garbage of a long quiet session small. The runtime sizes its young generation for
/// throughput: with a large processor cache tens of megabytes may pile up before the first
/// collection, which an idle window (allocating a little at each autosave) takes hours to reach,
/// its memory growing all the while. The first quiet look, a few seconds after start, collects the
/// start-up's garbage with one full collection that also gives the runtime's emptied regions back
/// to the system (some 7 MB), so what lives on settles in the old generation at
/// once rather than claiming new memory at a later collection, and the native heap's free pages and
/// the code pages only the start-up used (<see cref="StartupPages"/>) go back to the system. After that, the young generation is
/// collected whenever the managed heap has grown by <see cref="Budget"/> since the last collection of
/// any kind. A young collection of this heap takes about a millisecond; an idle game needs one every
/// quarter of an hour, a tapping one every few seconds.
/// </summary>
internal sealed class YoungGarbageLimit(long budget = YoungGarbageLimit.Budget)
{
    public const long Budget = 2 << 20;
    public const double CheckInterval = 5;

    private double _nextCheck = CheckInterval;
    private bool _settled;
    private int _collections;
    private long _baseline;

    /// <summary>
    /// Looks at the heap at most every <see cref="CheckInterval"/> seconds of loop time <paramref name="now"/>.
    /// The settling waits for a <paramref name="quiet"/> look (the player not at the controls): the
    /// pages it gives back that are still in use come back with a pause a tapping player would feel;
    /// until then the young generation is kept within the budget all the same.
    /// </summary>
    public void Check(double now, bool quiet = true)
    {
        if (now < _nextCheck) return;
        _nextCheck = now + CheckInterval;
        if (!_settled && quiet)
        {
            _settled = true;
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
            NativeHeap.ReturnFreePages();
            // On a worker: the system's walk over some 240 MB of mappings takes about 25 ms, which the
            // loop need not wait for.
            Task.Run(StartupPages.Release);
            Remember();
            return;
        }
        if (GC.CollectionCount(0) != _collections)
        {
            Remember();
            return;
        }
        if (GC.GetTotalMemory(false) - _baseline < budget) return;
        GC.Collect(0, GCCollectionMode.Forced, blocking: true);
        Remember();
    }

    private void Remember()
    {
        _collections = GC.CollectionCount(0);
        _baseline = GC.GetTotalMemory(false);
    }
}
