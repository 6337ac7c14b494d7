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

    /// <summary>The program's count: a restore or an import begins it again but never measures time away.</summary>
    private static Counting Clock => GameRun.Current.Program.Get<Counting>();

    /// <summary>The time away measured when the program started: from the save's check-in to now, never negative.</summary>
    public static double SecondsAwayAtStart => Clock.SecondsAwayAtStart;

    /// <summary>Now, on UTC, as this run counts it.</summary>
    public static long NowUtc
    {
        get
        {
            var clock = Clock;
            return clock.Begun ? clock.BaseUtc + Math.Max(0, Time.ElapsedTicks - clock.BaseElapsed) : Time.UtcNowTicks;
        }
    }

    /// <summary>
    /// Starts counting from the check-in of the save that was loaded (0 for none). Only the program's
    /// first game measures time away; a game put in place later in the run (a restore, an import) does not.
    /// </summary>
    public static void Begin(long savedUtc)
    {
        var clock = Clock;
        long now = Time.UtcNowTicks;
        if (!clock.Measured)
        {
            clock.Measured = true;
            clock.SecondsAwayAtStart = savedUtc > 0 && now > savedUtc ? (now - savedUtc) / (double)TimeSpan.TicksPerSecond : 0;
        }
        clock.BaseUtc = savedUtc > now && savedUtc - now <= TrustAhead.Ticks ? savedUtc : now;
        clock.BaseElapsed = Time.ElapsedTicks;
        clock.Begun = true;
    }

    private sealed class Counting
    {
        public long BaseUtc;
        public long BaseElapsed;
        public bool Begun;
        public bool Measured;
        public double SecondsAwayAtStart;
    }
}
