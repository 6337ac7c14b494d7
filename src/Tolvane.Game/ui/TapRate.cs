namespace Tolvane.Game.Ui;

using Tolvane.Game.Economy;

/// <summary>The player's manual taps a second over the last minute of economy ticks.</summary>
public sealed class TapRate
{
    private const int Window = 60;

    private readonly double[] _clicks = new double[Window + 1];
    private int _count, _next;
    private long _lastTick = -1;

    public double PerSecond { get; private set; }

    public void Clear()
    {
        _count = _next = 0;
        _lastTick = -1;
        PerSecond = 0;
    }

    /// <summary>Takes the click count once per economy tick; a reset (ticks counted from zero again) starts over.</summary>
    public void Sample(Game game)
    {
        long tick = game._totalTicksMade;
        if (tick == _lastTick) return;
        if (tick < _lastTick) Clear();
        _lastTick = tick;
        _clicks[_next] = game.overallStatistics.ManualClicksMade;
        _next = (_next + 1) % _clicks.Length;
        if (_count < _clicks.Length) _count++;
        int oldest = (_next - _count + _clicks.Length) % _clicks.Length;
        int newest = (_next - 1 + _clicks.Length) % _clicks.Length;
        PerSecond = _count < 2 ? 0 : (_clicks[newest] - _clicks[oldest]) / (_count - 1);
    }
}
