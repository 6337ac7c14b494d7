namespace Tolvane.Game.Beyond.Runs;

using Tolvane.Game.Economy;

/// <summary>
/// One finished run, recorded at its prestige reset: when it ended (local ticks), how long it lasted
/// (seconds since its start, and economy ticks), the gold it earned, the gems the reset granted and the
/// prestige multiplier before and after.
/// </summary>
public readonly record struct RunRecord(long EndedTicks, double Seconds, long Ticks, double Gold, double Gems, double MultiplierBefore, double MultiplierAfter)
{
    /// <summary>The run of <paramref name="game"/> as it stands just before its reset; the multiplier after is filled in by the reset.</summary>
    public static RunRecord Ending(Game game, long nowTicks) => new(
        nowTicks,
        game.SessionSeconds,
        game._totalTicksMade,
        game.Prestige._goldCollected,
        game.Prestige.PendingGems,
        game.Prestige.Multiplier,
        game.Prestige.Multiplier);
}
