namespace Tolvane.Game.Session;
/// <summary>
/// The moment the game was last known to run, kept on UTC in the signed save ("CheckInUtc"), and the
/// time away it gives at start. While the game runs the moment moves with the elapsed clock, not the
/// wall clock, so setting the clock, a time-zone or a daylight-saving change neither pays nor takes
/// away anything; the next start pays only the time since the last save's check-in.
/// </summary>
public static class CheckIn
{
    /// <summary>
    /// A stored check-in this far ahead of the clock is taken as written by a clock that was wrong, and
    /// the run counts from now; closer, the run counts on from the stored one, so a clock set back
    /// pays no absence twice.
    /// </summary>
    public static readonly TimeSpan TrustAhead = TimeSpan.FromDays(2);

    private static long _baseUtc;
    private static long _baseElapsed;
    private static bool _begun;
    private static bool _measured;

    /// <summary>The time away measured when the program started: from the save's check-in to now, never negative.</summary>
    public static double SecondsAwayAtStart { get; private set; }

    /// <summary>Now, on UTC, as this run counts it.</summary>
    public static long NowUtc => _begun ? _baseUtc + Math.Max(0, Time.ElapsedTicks - _baseElapsed) : Time.UtcNowTicks;

    /// <summary>
    /// Starts counting from the check-in of the save that was loaded (0 for none). Only the program's
    /// first game measures time away; a game put in place later in the run (a restore, an import) does not.
    /// </summary>
    public static void Begin(long savedUtc)
    {
        long now = Time.UtcNowTicks;
        if (!_measured)
        {
            _measured = true;
            SecondsAwayAtStart = savedUtc > 0 && now > savedUtc ? (now - savedUtc) / (double)TimeSpan.TicksPerSecond : 0;
        }
        _baseUtc = savedUtc > now && savedUtc - now <= TrustAhead.Ticks ? savedUtc : now;
        _baseElapsed = Time.ElapsedTicks;
        _begun = true;
    }

    /// <summary>Forgets the run, as a new start of the program does.</summary>
    public static void Reset()
    {
        _begun = _measured = false;
        SecondsAwayAtStart = 0;
        _baseUtc = _baseElapsed = 0;
    }
}
