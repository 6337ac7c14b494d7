namespace Tolvane.Engine;

/// <summary>The local wall clock: ticks of 100 ns since midnight, 1 January of year 1, local time.</summary>
public interface IClock
{
    long NowTicks { get; }
}
