/*
 * Checks that PendingTextMetrics blocks its callers until Set supplies the real metrics or Fail
 * ends the wait with an exception.
 */
namespace Tolvane.Desktop.Tests;

public class PendingTextMetricsTests
{
    [Fact]
    public async Task A_measurement_waits_for_the_fonts_and_fails_when_they_never_come()
    {
        var pending = new PendingTextMetrics();
        // Measured on another thread, since the call blocks until Set runs below.
        var measuring = Task.Run(() => pending.Measure("abc", 20, FontStyle.Regular));
        await Task.Delay(50);
        Assert.False(measuring.IsCompleted);
        pending.Set(FixedTextMetrics.Instance);
        Assert.Equal(FixedTextMetrics.Instance.Measure("abc", 20, FontStyle.Regular), await measuring);
        Assert.Equal(FixedTextMetrics.Instance.LineHeight(20), pending.LineHeight(20));

        var never = new PendingTextMetrics();
        var waiting = Task.Run(() => never.LineHeight(20));
        // Fail may run before or after the task starts waiting; either way it must throw.
        never.Fail(new InvalidOperationException("no window"));
        await Assert.ThrowsAsync<InvalidOperationException>(() => waiting);
    }
}
