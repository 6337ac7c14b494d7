namespace Tolvane.Engine;

/// <summary>
/// Frame time, set by the host at the start of each frame. Scaled values follow <see cref="TimeScale"/>;
/// one frame's scaled delta is capped at <see cref="MaximumDeltaTime"/> so a stall does not jump the game.
/// </summary>
public static class Time
{
    public static float DeltaTime { get; private set; }

    public static float UnscaledDeltaTime { get; private set; }

    public static float TimeScale { get; set; } = 1f;

    public static float MaximumDeltaTime { get; set; } = 1f;

    /// <summary>Scaled seconds since the host started.</summary>
    public static double TimeSinceStart { get; private set; }

    /// <summary>Real seconds since the host started.</summary>
    public static double UnscaledTimeSinceStart { get; private set; }

    /// <summary>Frames begun so far; 0 before the first frame.</summary>
    public static int FrameCount { get; private set; }

    public static IClock Clock { get; set; } = SystemClock.Instance;

    /// <summary>The local date-time now, in ticks.</summary>
    public static long NowTicks => Clock.NowTicks;

    /// <summary>The date-time on UTC now, in ticks.</summary>
    public static long UtcNowTicks => Clock.UtcNowTicks;

    /// <summary>Elapsed ticks that only real time moves (see <see cref="IClock.ElapsedTicks"/>).</summary>
    public static long ElapsedTicks => Clock.ElapsedTicks;

    /// <summary>Begins a frame that follows <paramref name="unscaledDelta"/> real seconds after the previous one.</summary>
    public static void BeginFrame(double unscaledDelta)
    {
        if (unscaledDelta < 0) unscaledDelta = 0;
        UnscaledDeltaTime = (float)unscaledDelta;
        UnscaledTimeSinceStart += unscaledDelta;
        DeltaTime = Math.Min((float)unscaledDelta, MaximumDeltaTime) * TimeScale;
        TimeSinceStart += DeltaTime;
        FrameCount++;
    }

    /// <summary>Back to the state before the first frame, with the system clock.</summary>
    public static void Reset()
    {
        DeltaTime = UnscaledDeltaTime = 0;
        TimeScale = 1f;
        MaximumDeltaTime = 1f;
        TimeSinceStart = UnscaledTimeSinceStart = 0;
        FrameCount = 0;
        Clock = SystemClock.Instance;
    }
}
