/*
 * Checks FramePacer on made-up clock times in seconds, so nothing really sleeps. ShouldDraw
 * remembers earlier drawings, which makes the order of calls matter; Wait is tested on a new pacer
 * per row.
 */
namespace Tolvane.Desktop.Tests;

public class FramePacerTests
{
    [Fact]
    public void Draws_only_changes_at_a_rate_that_falls_when_idle_unfocused_or_minimized()
    {
        var pacer = new FramePacer();
        Assert.False(pacer.ShouldDraw(0, changed: false, focused: true, minimized: false));
        Assert.True(pacer.ShouldDraw(0, true, true, false));
        // Idle: at most ten drawings a second.
        Assert.False(pacer.ShouldDraw(0.05, true, true, false));
        Assert.True(pacer.ShouldDraw(0.1, true, true, false));
        // Unfocused: two a second; minimized: none.
        Assert.False(pacer.ShouldDraw(0.3, true, false, false));
        // Counted from the last drawing at 0.1, not the refused try at 0.3: 0.6 - 0.1 = 0.5
        // seconds.
        Assert.True(pacer.ShouldDraw(0.6, true, false, false));
        Assert.False(pacer.ShouldDraw(5, true, true, true));
        // Active: every change.
        pacer.NoteInput(10);
        Assert.True(pacer.ShouldDraw(10, true, true, false));
        Assert.True(pacer.ShouldDraw(10.016, true, true, false));
    }

    /// <summary>
    /// The input at 100 still counts as active at 100.5. Frame time comes off the interval, and the
    /// last row stops at 0 because 0.1 already exceeds 1/60.
    /// </summary>
    [Theory]
    [InlineData(true, true, false, true, 0.005, 1.0 / 60 - 0.005)]
    [InlineData(true, true, false, false, 0.005, 1.0 / 60 - 0.005)]
    [InlineData(false, true, false, true, 0.005, 1.0 / 30 - 0.005)]
    [InlineData(false, true, false, false, 0.005, 0.1 - 0.005)]
    [InlineData(true, false, false, true, 0, 0.1)]
    [InlineData(true, true, true, true, 0, 0.1)]
    [InlineData(true, true, false, true, 0.1, 0)]
    public void Sleeps_the_rest_of_the_frame_interval(bool active, bool focused, bool minimized, bool changed, double frameTime, double wait)
    {
        var pacer = new FramePacer();
        if (active) pacer.NoteInput(100);
        Assert.Equal(wait, pacer.Wait(100.5, frameTime, focused, minimized, changed), 6);
    }
}
