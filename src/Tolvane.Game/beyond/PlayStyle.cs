namespace Tolvane.Game.Beyond;
/// <summary>
/// When a simulated player plays: for part of every hour with the game left open in between, or in a few
/// short sessions a day with the game closed in between (the absence then paid as the game pays it).
/// </summary>
public sealed record PlayStyle(string Name, double ActiveMinutesPerHour, double[] SessionHours, double SessionMinutes)
{
    /// <summary>Plays 20 minutes of every hour; the game stays open.</summary>
    public static readonly PlayStyle Greedy = Hourly("greedy", 20);

    /// <summary>Plays 45 minutes of every hour; the game stays open.</summary>
    public static readonly PlayStyle Eager = Hourly("eager", 45);

    /// <summary>Opens the game three times a day for 15 minutes; it is closed in between.</summary>
    public static readonly PlayStyle Casual = new("casual", 0, [8, 13, 20], 15);

    public static IReadOnlyList<PlayStyle> All { get; } = [Greedy, Eager, Casual];

    /// <summary>The game is closed between sessions, so time away is paid on the next start.</summary>
    public bool ClosedWhenAway => SessionHours.Length > 0;

    /// <summary>A player active <paramref name="minutes"/> of every hour.</summary>
    public static PlayStyle Hourly(string name, double minutes) => new(name, minutes, [], 0);

    /// <summary>The style of that name (greedy, eager, casual), or null.</summary>
    public static PlayStyle? Named(string name) => All.FirstOrDefault(s => s.Name == name);

    /// <summary>
    /// The next active stretch starting at or after <paramref name="now"/> (seconds since the run's start,
    /// which is 9:00 local time): within each hour, or at the day's session hours, at a slightly varying
    /// start and length. The first session starts at once: a new player opens the game and plays.
    /// </summary>
    public (long Start, long End) NextSession(long now, Random random)
    {
        if (!ClosedWhenAway)
        {
            long hour = (now + 3599) / 3600 * 3600;
            long length = Math.Clamp((long)(ActiveMinutesPerHour * 60 * (0.8 + 0.4 * random.NextDouble())), 60, 3600);
            long offset = now == 0 ? 0 : random.Next(0, (int)(3600 - length) + 1);
            return (hour + offset, hour + offset + length);
        }
        long sessionLength = (long)(SessionMinutes * 60 * (0.8 + 0.4 * random.NextDouble()));
        if (now == 0) return (0, sessionLength);
        const long day = 24 * 3600;
        long startOfRun = (long)(BalanceSimulator.Start.TimeOfDay.TotalSeconds);
        for (long d = (now + startOfRun) / day; ; d++)
        {
            foreach (double h in SessionHours)
            {
                long start = d * day + (long)(h * 3600) - startOfRun + random.Next(-1800, 1801);
                if (start >= now) return (start, start + sessionLength);
            }
        }
    }
}
