namespace Tolvane.Desktop;
/// <summary>
/// Text metrics that are not there yet: fonts other than the baked ones need the window's GL context,
/// while the scene is built on a worker as the window opens. A measurement waits until <see cref="Set"/> hands over the
/// real metrics; after that it only forwards.
/// </summary>
internal sealed class PendingTextMetrics : ITextMetrics
{
    private readonly TaskCompletionSource<ITextMetrics> _ready = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private ITextMetrics? _metrics;

    public void Set(ITextMetrics metrics)
    {
        _metrics = metrics;
        _ready.TrySetResult(metrics);
    }

    /// <summary>Lets a waiting measurement fail instead of waiting for fonts that never come.</summary>
    public void Fail(Exception reason) => _ready.TrySetException(reason);

    public float Measure(ReadOnlySpan<char> text, float fontSize, FontStyle style) => Metrics.Measure(text, fontSize, style);

    public float LineHeight(float fontSize) => Metrics.LineHeight(fontSize);

    private ITextMetrics Metrics => _metrics ?? _ready.Task.GetAwaiter().GetResult();
}
