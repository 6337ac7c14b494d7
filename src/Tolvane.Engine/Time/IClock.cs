namespace Tolvane.Engine;

/// <summary>
/// The clocks of the machine: the local wall clock and UTC (ticks of 100 ns since midnight, 1 January
/// of year 1), and a count of elapsed ticks that no change of the wall clock moves.
/// </summary>
public interface IClock
{
    /// <summary>The local date-time.</summary>
    long NowTicks { get; }

    /// <summary>The date-time on UTC: time zones and daylight saving do not move it.</summary>
    long UtcNowTicks { get; }

    /// <summary>Ticks elapsed since some fixed moment, counting the time the machine slept; never set back or forward.</summary>
    long ElapsedTicks { get; }
}
