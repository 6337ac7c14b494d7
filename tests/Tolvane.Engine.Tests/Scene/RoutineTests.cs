/*
 * Checks how routines start, wait and stop, using counters on a component and a host stepped by
 * hand. Starting a routine runs it to its first yield at once; later frames resume it when what it
 * yielded is over. An integer given to Step is a number of frames and a float is the length of one
 * frame in seconds, so Step(3) and Step(3600f) are very different calls.
 */
using System.Collections;

namespace Tolvane.Engine.Tests;

public class RoutineTests
{
    private sealed class Ticker : Component
    {
        public int Ticks;
        public int Frames;

        public IEnumerator EverySecond(bool realtime)
        {
            // One wait object serves every pass of the loop, so yielding it again has to start a
            // fresh second.
            object wait = realtime ? new WaitForSecondsRealtime(1) : new WaitForSeconds(1);
            while (true)
            {
                yield return wait;
                Ticks++;
            }
        }

        public IEnumerator EveryFrame()
        {
            while (true)
            {
                // Counted before the yield, so Frames is 1 as soon as the routine starts.
                Frames++;
                yield return null;
            }
        }
    }

    private readonly HeadlessHost _host = new();

    private Ticker NewTicker() => _host.Root.AddChild(new Node("T")).AddComponent<Ticker>();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void One_second_wait_fires_once_per_second_and_never_catches_up(bool realtime)
    {
        var t = NewTicker();
        t.StartRoutine(t.EverySecond(realtime));
        _host.RunFor(3, 0.1f);
        Assert.Equal(3, t.Ticks);

        _host.Step(3600f);   // an hour with no frames
        // One tick for the whole hour, not 3,600. The next second is counted from this late frame,
        // so one more second brings 5.
        Assert.Equal(4, t.Ticks);
        _host.RunFor(1, 0.1f);
        Assert.Equal(5, t.Ticks);
    }

    [Fact]
    public void Scaled_wait_follows_time_scale_and_realtime_ignores_it()
    {
        var scaled = NewTicker();
        var real = NewTicker();
        scaled.StartRoutine(scaled.EverySecond(false));
        real.StartRoutine(real.EverySecond(true));
        Time.TimeScale = 0.5f;
        // RunFor counts unscaled seconds: 2 of them are 1 scaled second at scale 0.5, hence (1,
        // 2).
        _host.RunFor(2, 0.1f);
        Assert.Equal((1, 2), (scaled.Ticks, real.Ticks));
    }

    [Fact]
    public void Routine_runs_to_first_yield_at_once_and_then_once_per_frame()
    {
        var t = NewTicker();
        t.StartRoutine(t.EveryFrame());
        Assert.Equal(1, t.Frames);
        _host.Step(3);
        Assert.Equal(4, t.Frames);
    }

    public static TheoryData<string> Stoppers => ["disable component", "deactivate node", "destroy node", "stop handle"];

    [Theory]
    [MemberData(nameof(Stoppers))]
    public void Routine_stops_and_does_not_resume(string how)
    {
        var t = NewTicker();
        var routine = t.StartRoutine(t.EveryFrame());
        _host.Step();
        switch (how)
        {
            case "disable component": t.Enabled = false; break;
            case "deactivate node": t.Node.SetActive(false); break;
            case "destroy node": t.Node.Destroy(); break;
            case "stop handle": routine.Stop(); break;
        }
        // Read after the stop: 1 from the start and 1 from the frame, so 2 must still stand after
        // five more frames, even where the component is switched on again.
        var frames = t.Frames;
        if (how is "disable component") t.Enabled = true;
        if (how is "deactivate node") t.Node.SetActive(true);
        _host.Step(5);
        Assert.False(routine.IsRunning);
        Assert.Equal(frames, t.Frames);
    }

    [Fact]
    public void Starting_on_an_inactive_component_returns_a_stopped_routine()
    {
        var t = NewTicker();
        t.Node.SetActive(false);
        var routine = t.StartRoutine(t.EveryFrame());
        Assert.False(routine.IsRunning);
        Assert.Equal(0, t.Frames);
    }

    [Fact]
    public void Nested_routines_and_conditions_are_awaited()
    {
        var t = NewTicker();
        var log = new List<string>();
        var open = false;
        IEnumerator Inner()
        {
            log.Add("inner");
            yield return new WaitForSeconds(0.5f);
            log.Add("inner done");
        }
        IEnumerator Outer()
        {
            yield return Inner();
            yield return new WaitUntil(() => open);
            log.Add("opened");
        }
        var routine = t.StartRoutine(Outer());
        // Inner ends after 0.5 seconds, then Outer waits in WaitUntil, which reads the captured
        // variable again in later frames.
        _host.RunFor(1, 0.1f);
        Assert.Equal(["inner", "inner done"], log);
        open = true;
        _host.Step();
        Assert.Equal("opened", log[^1]);
        Assert.False(routine.IsRunning);
    }
}
