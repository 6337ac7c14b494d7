namespace Tolvane.Engine;

/// <summary>A clock that moves only when told; tests and the headless host advance it.</summary>
public sealed class FakeClock(long startTicks) : IClock
{
    public FakeClock() : this(new DateTime(2025, 1, 1, 12, 0, 0).Ticks) { }

    public long NowTicks { get; set; } = startTicks;

    public void Advance(TimeSpan span) => NowTicks += span.Ticks;

    public void AdvanceSeconds(double seconds) => NowTicks += (long)Math.Round(seconds * TimeSpan.TicksPerSecond);
}
