using System.Globalization;

namespace Tolvane.Game.Beyond;
/// <summary>
/// What a balance run must show to count as a game that stays finite and alive: every amount a finite
/// number, not negative and below <see cref="AmountLimit"/>; a reset worth taking at least every
/// <see cref="MaxHoursBetweenResets"/> hours; after the first day no reset multiplying the multiplier by more
/// than <see cref="MaxResetGrowth"/>; and, when asked, something new on every one of the first days.
/// </summary>
public static class BalanceCheck
{
    public const double AmountLimit = 1e250;
    public const double MaxHoursBetweenResets = 72;
    public const double MaxResetGrowth = 10;

    /// <summary>The run's faults, one line each; empty when it holds everything checked.</summary>
    public static List<string> Faults(BalanceSimulator sim, int newThingDays = 0)
    {
        var c = CultureInfo.InvariantCulture;
        var faults = new List<string>();
        if (sim.BadAmount is { } bad) faults.Add("an amount out of range: " + bad);
        if (sim.LargestAmount >= AmountLimit) faults.Add(string.Format(c, "an amount of {0:0.##e0}, not below {1:0e0}", sim.LargestAmount, AmountLimit));
        var (gapStart, gap) = LongestWithoutReset(sim);
        if (gap > MaxHoursBetweenResets) faults.Add(string.Format(c, "{0:0.#} hours without a reset from {1:0.#} h", gap, gapStart));
        foreach (var (reset, growth) in Growths(sim))
        {
            if (reset.Hours > 24 && growth > MaxResetGrowth) faults.Add(string.Format(c, "the reset at {0:0.#} h multiplied the multiplier by {1:0.#}", reset.Hours, growth));
        }
        foreach (int day in DaysWithNothingNew(sim, newThingDays)) faults.Add(string.Format(c, "nothing new on day {0}", day + 1));
        return faults;
    }

    /// <summary>
    /// Each reset with how much it raised the multiplier from the one before: the multiplier a run starts
    /// with (after the shop spent the reset's gems) over the one the run before started with, so what the
    /// shop sold in between counts too. The first reset is measured from its run's multiplier.
    /// </summary>
    public static IEnumerable<(PrestigeRecord Reset, double Growth)> Growths(BalanceSimulator sim)
    {
        double? previous = null;
        foreach (var reset in sim.Resets)
        {
            yield return (reset, reset.MultiplierAfter / (previous ?? reset.MultiplierBefore));
            previous = reset.MultiplierAfter;
        }
    }

    /// <summary>The longest stretch without a reset, counted from the start and up to the run's end: where it starts, and its hours.</summary>
    public static (double Start, double Hours) LongestWithoutReset(BalanceSimulator sim)
    {
        double previous = 0, end = sim.Samples.Count == 0 ? 0 : sim.Samples[^1].Hours;
        (double Start, double Hours) longest = (0, 0);
        foreach (double at in sim.Resets.Select(r => r.Hours).Append(end))
        {
            if (at - previous > longest.Hours) longest = (previous, at - previous);
            previous = at;
        }
        return longest;
    }

    /// <summary>
    /// The share of the material earned on day <paramref name="day"/> (from 0) that chapter two's converters
    /// made, from the samples nearest the day's start and end; 0 when the run earned none that day.
    /// </summary>
    public static double ConvertedShare(BalanceSimulator sim, int day)
    {
        if (sim.Samples.Count == 0) return 0;
        SimulationSample Nearest(double hours) => sim.Samples.MinBy(s => Math.Abs(s.Hours - hours))!;
        var (from, to) = (Nearest(day * 24), Nearest((day + 1) * 24));
        double earned = to.MaterialEarned - from.MaterialEarned;
        return earned > 0 ? (to.MaterialConverted - from.MaterialConverted) / earned : 0;
    }

    /// <summary>Days (from 0) among the first <paramref name="days"/> on which no milestone was first reached.</summary>
    public static IEnumerable<int> DaysWithNothingNew(BalanceSimulator sim, int days)
    {
        var busy = sim.Milestones.Values.Select(h => (int)Math.Floor(h / 24)).ToHashSet();
        double end = sim.Samples.Count == 0 ? 0 : sim.Samples[^1].Hours;
        return Enumerable.Range(0, days).Where(d => (d + 1) * 24 <= end + 1e-9 && !busy.Contains(d));
    }
}
