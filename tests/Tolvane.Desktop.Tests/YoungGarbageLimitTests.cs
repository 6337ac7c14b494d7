namespace Tolvane.Desktop.Tests;
// Alone, so no other test's garbage starts a collection while this one counts them.
[CollectionDefinition(nameof(YoungGarbageLimitTests), DisableParallelization = true)]
public class YoungGarbageLimitCollection;

[Collection(nameof(YoungGarbageLimitTests))]
public class YoungGarbageLimitTests
{
    private static object? _keep;

    [Fact]
    public void Collects_the_start_up_garbage_at_the_first_look_then_the_young_generation_once_the_heap_outgrew_the_budget()
    {
        const double look = YoungGarbageLimit.CheckInterval;
        var limit = new YoungGarbageLimit(budget: 512 * 1024);
        // The first quiet look collects everything the start left; while the player is busy it waits,
        // and the young generation keeps to the budget meanwhile.
        var start = GC.CollectionCount(GC.MaxGeneration);
        limit.Check(look, quiet: false);
        var young = GC.CollectionCount(0);
        Allocate(768 * 1024);
        limit.Check(2 * look, quiet: false);
        Assert.Equal(start, GC.CollectionCount(GC.MaxGeneration));
        Assert.Equal(young + 1, GC.CollectionCount(0));
        limit.Check(3 * look);
        Assert.Equal(start + 1, GC.CollectionCount(GC.MaxGeneration));
        var before = GC.CollectionCount(0);

        // Under the budget, and then over it but before the next look: nothing is collected.
        _keep = new byte[256 * 1024];
        limit.Check(4 * look);
        Assert.Equal(before, GC.CollectionCount(0));
        Allocate(768 * 1024);
        limit.Check(4 * look + 1);
        Assert.Equal(before, GC.CollectionCount(0));

        limit.Check(5 * look);
        Assert.Equal(before + 1, GC.CollectionCount(0));
        GC.KeepAlive(_keep);
    }

    private static void Allocate(int bytes)
    {
        for (var i = 0; i < bytes / 1024; i++) _keep = new byte[1000];
    }
}
