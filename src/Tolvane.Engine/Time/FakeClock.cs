namespace Tolvane.Engine;

/// <summary>
/// A clock that moves only when told; tests and the headless host advance it. Advancing moves the wall
/// clock and the elapsed count together; setting <see cref="NowTicks"/> or <see cref="UtcOffset"/> is a
/// change of the wall clock alone, as when the player sets the clock or travels.
/// </summary>
public sealed class FakeClock(long startTicks) : IClock
{
    public FakeClock() : this(new DateTime(2025, 1, 1, 12, 0, 0).Ticks) { }

    public long NowTicks { get; set; } = startTicks;

    /// <summary>How far local time is ahead of UTC.</summary>
    public TimeSpan UtcOffset { get; set; }

    public long UtcNowTicks => NowTicks - UtcOffset.Ticks;

    public long ElapsedTicks { get; private set; }

    public void Advance(TimeSpan span) => AdvanceTicks(span.Ticks);

    public void AdvanceSeconds(double seconds) => AdvanceTicks((long)Math.Round(seconds * TimeSpan.TicksPerSecond));

    private void AdvanceTicks(long ticks)
    {
        NowTicks += ticks;
        ElapsedTicks += ticks;
    }
}
