using BenchmarkDotNet.Attributes;

namespace Benchmarks;

using Tolvane.Game.Economy;
using Tolvane.Game.Extras;
using Tolvane.Game.Reborn;

/// <summary>
/// Chapter two at full stretch: every skill bought and staffed, every source open, every converter
/// running on a deep stock. One frame of the chapter, and the compensation of a week away.
/// </summary>
[MemoryDiagnoser]
public class RebornBenchmarks
{
    private const float Week = 7 * 24 * 3600;

    private string _dir = "";
    private Reborn _reborn = null!;

    [GlobalSetup]
    public void Setup()
    {
        _dir = LateGameSetup.Start();
        var game = Game.Instance;
        // The chapter is measured, not the local analytics log that each income would append to.
        AnalyticsWrapper.SetEnabled(false);
        _reborn = game.reborn;
        foreach (var skill in _reborn.Skills)
        {
            skill.Unlock();
            skill.workers = 200;
            skill.level = 60;
            foreach (var source in skill.producers)
            {
                source.level = 50;
                source.locked = false;
            }
        }
        _reborn.InitFromBase();
        _reborn.Init();
        foreach (var item in Enum.GetValues<WarehouseItem>()) _reborn.warehouse.AddItem(item, 1e15);
        foreach (var converter in _reborn.warehouse.Converters) converter.level = 4;
        _reborn.warehouse.InitFromBase(BaseValues.warehouse);
        for (var i = 0; i < 600; i++) _reborn.Tick(1f / 60);
    }

    [GlobalCleanup]
    public void Cleanup() => LateGameSetup.Stop(_dir);

    [Benchmark]
    public void TickOneFrame() => _reborn.Tick(1f / 60);

    /// <summary>A frame long enough that every source drops and every converter converts.</summary>
    [Benchmark]
    public void TickEveryCycleCompleting() => _reborn.Tick(61f);

    [Benchmark]
    public double CompensateAWeek()
    {
        var items = _reborn.lumberjack.CalculateCompensation(Week) + _reborn.mining.CalculateCompensation(Week)
            + _reborn.cooking.CalculateCompensation(Week) + _reborn.farming.CalculateCompensation(Week);
        var warehouse = _reborn.warehouse;
        return items + warehouse.logConverter.CalculateCompensation(Week) + warehouse.stoneConverter.CalculateCompensation(Week)
            + warehouse.foodConverter.CalculateCompensation(Week) + warehouse.cropConverter.CalculateCompensation(Week);
    }
}
