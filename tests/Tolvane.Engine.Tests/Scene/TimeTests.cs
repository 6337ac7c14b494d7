/*
 * Steps a host by 0.5 and then 10 seconds to show that scaled time is capped at 1 second for the
 * long frame while unscaled time and the clock are not.
 */
namespace Tolvane.Engine.Tests;

public class TimeTests
{
    [Fact]
    public void Host_advances_time_clock_and_frames_with_a_cap_on_scaled_delta()
    {
        var host = new HeadlessHost(clock: new FakeClock(1_000));
        host.Step(0.5f);
        host.Step(10f);
        Assert.Equal(2, Time.FrameCount);
        Assert.Equal(10f, Time.UnscaledDeltaTime);
        Assert.Equal(1f, Time.DeltaTime);
        Assert.Equal(1.5, Time.TimeSinceStart, 5);
        Assert.Equal(10.5, Time.UnscaledTimeSinceStart, 5);
        // 10.5 seconds of 10,000,000 ticks each, on top of the starting 1,000.
        Assert.Equal(1_000 + 105_000_000, Time.NowTicks);
    }
}
