/*
 * Turns a balance simulator's milestones and last sample into console text. The lines come from a
 * lazy iterator, so the simulator is read while the caller enumerates, not when the method is
 * called, and the run should be finished by then.
 */
using System.Globalization;

namespace Tolvane.Game.Beyond;

using Tolvane.Game.Economy;

/// <summary>The key figures of a finished balance run as console lines: milestones in order, then the end state.</summary>
public static class SimulationSummary
{
    public static IEnumerable<string> Lines(BalanceSimulator sim)
    {
        var c = CultureInfo.InvariantCulture;
        foreach (var (name, at) in sim.Milestones.OrderBy(m => m.Value))
            yield return string.Format(c, "{0,-36} {1,8:0.00} h", name, at);
        // Without samples there is no end state, so the closing line about infinite gold is left
        // out too.
        if (sim.Samples.Count == 0) yield break;
        var last = sim.Samples[^1];
        yield return string.Format(c,
            "end: gold {0}, gold per tick {1}, gems {2}, prestige resets {3}, multiplier {4:0.###}, highest tier {5}",
            Misc.F(last.Gold), Misc.F(last.GoldPerTick), Misc.FS(last.Gems), last.PrestigeResets, last.Multiplier, last.HighestTier);
        yield return sim.GoldInfiniteAt is { } inf
            ? string.Format(c, "gold became infinite at {0:0.00} h", inf)
            : "gold stayed finite";
    }
}
