namespace Tolvane.Engine;

/// <summary>Yielded by a routine: resume after this many seconds of real time, ignoring the time scale. Reusable.</summary>
public sealed class WaitForSecondsRealtime(float seconds)
{
    public float Seconds { get; } = seconds;
}
