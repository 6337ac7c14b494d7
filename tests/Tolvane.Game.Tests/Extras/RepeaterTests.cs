/*
 * Drives the repeater in simulated time: taps are queued in ClicksToDo, and after a quiet wait the
 * module replays them one by one. RunReplay steps the host in 1 ms frames and times each replay by
 * watching that counter fall. The tests then check the gaps between replays, the tap statistics,
 * the count text and the indicator colour.
 */
namespace Tolvane.Game.Tests.Extras;

using Tolvane.Game.Economy;
using Tolvane.Game.Extras;

public class RepeaterTests
{
    private const float Frame = 0.001f;

    // Steps 1 ms frames until the repeater has replayed `clicks` taps; returns the time of each replayed tap.
    private static List<double> RunReplay(ExtrasFixture fx, RepeaterModule repeater, int clicks, List<string>? shown = null, Text? count = null)
    {
        // At most 20,000 frames run, 20 simulated seconds. If too few replays come, the list is
        // short and the caller's indexing or comparison fails.
        var times = new List<double>();
        var left = repeater.ClicksToDo;
        for (var i = 0; i < 20_000 && times.Count < clicks; i++)
        {
            fx.Host.Step(Frame);
            // Only a fall in the counter is a replay. Passing shown requires count as well, since
            // its text is read at that moment.
            if (repeater.ClicksToDo >= left) continue;
            times.Add(Time.UnscaledTimeSinceStart);
            left = repeater.ClicksToDo;
            shown?.Add(count!.Content);
        }
        return times;
    }

    [Fact]
    public void Three_taps_replay_after_five_seconds_at_a_shrinking_interval_and_the_count_runs_down()
    {
        using var fx = new ExtrasFixture();
        var scene = new ModuleScene(fx);
        var clicksBefore = Game.Instance.overallStatistics.ManualClicksMade;
        for (var i = 0; i < 2; i++) scene.Tap();
        // The tap's frame begins now; its countdown starts with it.
        var tapTime = Time.UnscaledTimeSinceStart;
        scene.Tap();
        Assert.Equal("3", scene.Count.Content);

        var shown = new List<string>();
        var times = RunReplay(fx, scene.Repeater, 3, shown, scene.Count);

        Assert.Equal(["2", "1", "0"], shown);
        // 5.2 is the five-second wait plus a first interval of 0.2 s. Each later interval is 0.99
        // of the last: 0.198, then 0.19602. The slack covers frame rounding.
        Assert.InRange(times[0] - tapTime, 5.2 - 0.0005, 5.2 + 0.0025);
        Assert.InRange(times[1] - times[0], 0.198 - 0.0005, 0.198 + 0.0015);
        Assert.InRange(times[2] - times[1], 0.19602 - 0.0005, 0.19602 + 0.0015);
        Assert.False(scene.Repeater.Working);
        Assert.Equal(Color.White, scene.Indicator.Color);
        // Replayed taps pay like real ones but are not counted again as taps to replay.
        Assert.Equal(clicksBefore + 6, Game.Instance.overallStatistics.ManualClicksMade);
        fx.Host.RunFor(10, 0.1f);
        Assert.Equal(clicksBefore + 6, Game.Instance.overallStatistics.ManualClicksMade);
    }

    [Fact]
    public void A_tap_during_a_replay_pauses_it_and_the_replay_restarts_at_the_first_interval()
    {
        using var fx = new ExtrasFixture();
        var scene = new ModuleScene(fx);
        for (var i = 0; i < 12; i++) scene.Tap();
        RunReplay(fx, scene.Repeater, 2);
        Assert.Equal(10, scene.Repeater.ClicksToDo);
        Assert.True(scene.Repeater.Working);
        var tinted = scene.Indicator.Color;
        Assert.NotEqual(Color.White, tinted);

        var tapTime = Time.UnscaledTimeSinceStart;
        scene.Tap();
        Assert.Equal("11", scene.Count.Content);
        Assert.False(scene.Repeater.Working);
        fx.Host.Step(Frame);
        Assert.Equal(tinted, scene.Indicator.Color);

        var times = RunReplay(fx, scene.Repeater, 2);
        // The wait runs again from the new tap, and the next gap is 0.198, not a continuation of
        // the earlier shrinking.
        Assert.InRange(times[0] - tapTime, 5.2 - 0.0005, 5.2 + 0.0025);
        Assert.InRange(times[1] - times[0], 0.198 - 0.0005, 0.198 + 0.0015);
    }
}
