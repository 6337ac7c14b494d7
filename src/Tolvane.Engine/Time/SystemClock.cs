namespace Tolvane.Engine;

/// <summary>The machine's local clock.</summary>
public sealed class SystemClock : IClock
{
    public static readonly SystemClock Instance = new();

    public long NowTicks => DateTime.Now.Ticks;
}
