/*
 * Times the same LogEvent call on two LocalAnalyticsService instances, one with collection enabled
 * and a user id set, the other left as constructed. Setup gives both the same temporary folder,
 * which Cleanup deletes with its contents. The arguments are identical in both benchmarks, so a
 * difference in the results comes from the state of the service.
 */
using BenchmarkDotNet.Attributes;
using Tolvane.Engine;

namespace Benchmarks;

using Tolvane.Game.Extras;

/// <summary>The analytics event that every gold gain writes, to the local log and while analytics are off.</summary>
[MemoryDiagnoser]
public class ExtrasBenchmarks
{
    private string _dir = "";
    private LocalAnalyticsService _on = null!;
    private LocalAnalyticsService _off = null!;

    [GlobalSetup]
    public void Setup()
    {
        _dir = Directory.CreateTempSubdirectory("tolvane-bench-analytics-").FullName;
        // The clock is passed as a delegate, so Time.NowTicks is read whenever the delegate is
        // invoked, not once here.
        _on = new LocalAnalyticsService(_dir, () => new DateTime(Time.NowTicks)) { CollectionEnabled = true, UserId = "-123456" };
        _off = new LocalAnalyticsService(_dir, () => new DateTime(Time.NowTicks));
    }

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(_dir, recursive: true);

    [Benchmark]
    public void EarnGoldLogged() => _on.LogEvent(LocalAnalyticsService.EventEarnVirtualCurrency,
        new(LocalAnalyticsService.ParameterValue, 1234.5), new(LocalAnalyticsService.ParameterVirtualCurrencyName, "gold"));

    [Benchmark]
    public void EarnGoldNotAllowed() => _off.LogEvent(LocalAnalyticsService.EventEarnVirtualCurrency,
        new(LocalAnalyticsService.ParameterValue, 1234.5), new(LocalAnalyticsService.ParameterVirtualCurrencyName, "gold"));
}
