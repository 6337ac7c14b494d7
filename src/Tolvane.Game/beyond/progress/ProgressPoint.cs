namespace Tolvane.Game.Beyond.Progress;
/// <summary>One minute of the current run: when (local ticks), gold per tick and gold earned in the run.</summary>
public readonly record struct ProgressPoint(long Ticks, double GoldPerTick, double RunGold);
