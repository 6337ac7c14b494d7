/*
 * Plays a year for each player style and collects the results into one Markdown report beside the
 * CSVs and a shared chart. Run fills the summary table during the loop and holds back the check
 * results, converter shares and two of the simulators, because their sections come after the
 * table. Achievements then reads the eager run's milestones, and Comparison plays new, shorter
 * runs of its own. The report is written last, so a failure on the way leaves the CSVs finished so
 * far but no new report.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text;

namespace Tolvane.Simulate;

using Tolvane.Game.Beyond;
using Tolvane.Game.Economy;
using Tolvane.Game.Extras;
using Tolvane.Game.Ui;

/// <summary>
/// The year of the balance section: every player style plays 365 days, each run's CSV is written, the
/// three share one chart, and a Markdown report gives the checks, when each achievement was reached,
/// and how the faster steps compare with one-second steps on a shorter run.
/// </summary>
internal static class YearReport
{
    private const double Days = 365;
    private const double CompareHours = 72;
    private static readonly CultureInfo C = CultureInfo.InvariantCulture;

    /// <summary>
    /// The prefix's directory must exist before the call. File errors aren't caught here; they pass
    /// to the caller, which turns an IOException into an exit code.
    /// </summary>
    public static int Run(int seed, string prefix)
    {
        var report = new StringBuilder();
        report.AppendLine(string.Format(C, "# A simulated year (seed {0})", seed)).AppendLine();
        report.AppendLine("Made by the simulation tool's `--year`; each player plays 365 days of the game model.").AppendLine();
        report.AppendLine("| Player | Resets | Longest stretch without a reset | Largest growth of a reset after day 1 | Largest amount | Multiplier at the end | Achievements | Seconds to simulate |");
        report.AppendLine("| --- | --- | --- | --- | --- | --- | --- | --- |");
        var runs = new List<(string, IReadOnlyList<SimulationSample>)>();
        var faults = new StringBuilder();
        var shares = new List<string>();
        BalanceSimulator? eager = null, casual = null;
        foreach (var style in PlayStyle.All)
        {
            // The watch covers the simulation alone; writing the CSV and running the checks stay
            // out of the reported seconds.
            var watch = Stopwatch.StartNew();
            var sim = new BalanceSimulator(seed, style);
            sim.Run(Days * 24);
            watch.Stop();
            File.WriteAllText($"{prefix}-{style.Name}.csv", sim.ToCsv());
            runs.Add((style.Name, sim.Samples));
            // Both values are in hours and are divided by 24 for the table.
            var (from, gap) = BalanceCheck.LongestWithoutReset(sim);
            // Resets of the first 24 hours are left out, as the column heading says. Max throws on
            // an empty sequence, so a run without later resets counts as growth 1 and shows as x1.
            double growth = BalanceCheck.Growths(sim).Where(g => g.Reset.Hours > 24).Select(g => g.Growth).DefaultIfEmpty(1).Max();
            // Needs at least one sample; an empty list would throw here.
            var last = sim.Samples[^1];
            // Placeholders follow the argument numbers, not the reading order: {9}, the size of
            // the achievement table, is printed before {8}, the seconds. The format 0.##e0 turns
            // 12345 into 1.23e4.
            report.AppendLine(string.Format(C, "| {0} | {1} | {2:0.0} days from day {3:0.0} | x{4:0.##} | {5:0.##e0} | {6:0.##e0} | {7} of {9} | {8:0.0} |",
                style.Name, sim.Resets.Count, gap / 24, from / 24, growth, sim.LargestAmount, last.Multiplier, last.Achievements, watch.Elapsed.TotalSeconds, AchievementTable.Create().Length));
            // Days count from 0, so 6 is the day the report calls day 7.
            shares.Add(string.Format(C, "{0} {1:0.#} %", style.Name, 100 * BalanceCheck.ConvertedShare(sim, 6)));
            // The casual player alone is asked for something new on each of the first 30 days; the
            // others pass 0.
            var found = BalanceCheck.Faults(sim, style == PlayStyle.Casual ? 30 : 0);
            // Lists at most 12 faults and counts the rest: 15 faults give 12 entries and "and 3
            // more".
            faults.AppendLine(string.Format(C, "- {0}: {1}", style.Name, found.Count == 0 ? "holds every check" : string.Join("; ", found.Take(12)) + (found.Count > 12 ? $"; and {found.Count - 12} more" : "")));
            if (style == PlayStyle.Eager) eager = sim;
            if (style == PlayStyle.Casual) casual = sim;
            Console.WriteLine(string.Format(C, "{0}: {1:0.0} s", style.Name, watch.Elapsed.TotalSeconds));
        }
        // Drawn after the loop because the chart's scales are taken from the largest values of all
        // the runs together.
        YearChart.Write(runs, prefix + ".png", string.Format(C, "A simulated year, seed {0}: greedy (20 min an hour), eager (45), casual (3 x 15 min a day)", seed));
        report.AppendLine().AppendLine("Checks (finite and below 1e250, a reset at least every 3 days, at most x10 a reset after day 1, casual: something new each of the first 30 days):").AppendLine();
        report.Append(faults).AppendLine();
        if (casual != null)
        {
            // Turns days counted from 0 into the day numbers a reader expects.
            var quiet = BalanceCheck.DaysWithNothingNew(casual, 30).Select(d => (d + 1).ToString(C)).ToList();
            report.AppendLine("Casual player, first 30 days, days with nothing new: " + (quiet.Count == 0 ? "none" : string.Join(", ", quiet)) + ".").AppendLine();
        }
        report.AppendLine("Day 7, the converters' share of the material earned that day: " + string.Join(", ", shares) + ".").AppendLine();
        if (eager != null) Achievements(report, eager);
        Comparison(report, seed);
        File.WriteAllText(prefix + ".md", report.ToString());
        Console.WriteLine($"wrote {Path.GetFullPath(prefix + ".md")}, {Path.GetFullPath(prefix + ".png")} and a CSV a player");
        return 0;
    }

    private static void Achievements(StringBuilder report, BalanceSimulator sim)
    {
        report.AppendLine("## When the eager player reaches each achievement").AppendLine();
        report.AppendLine("| Achievement | Reached |").AppendLine("| --- | --- |");
        foreach (var achievement in AchievementTable.Create())
        {
            // The key must match the text under which the simulator records the milestone, or the
            // row reads as not reached. Times under 48 hours stay in hours; later ones are elapsed
            // days, so 60 hours gives "day 2.5".
            string when = sim.Milestones.TryGetValue("achievement " + achievement.Id, out double h)
                ? (h < 48 ? string.Format(C, "{0:0.00} h", h) : string.Format(C, "day {0:0.0}", h / 24))
                : "not within the year";
            report.AppendLine($"| {achievement.Id}: {Localization.Get(achievement.Note)} | {when} |");
        }
        report.AppendLine();
    }

    /// <summary>The same runs with one-second steps and with the faster steps, side by side.</summary>
    private static void Comparison(StringBuilder report, int seed)
    {
        report.AppendLine(string.Format(C, "## Faster steps against one-second steps ({0:0} hours)", CompareHours)).AppendLine();
        report.AppendLine("| Player | Steps | Resets (hours of the first five) | Multiplier at the end | Gold earned | Achievements | Seconds to simulate |");
        report.AppendLine("| --- | --- | --- | --- | --- | --- | --- |");
        foreach (var style in new[] { PlayStyle.Greedy, PlayStyle.Eager })
        {
            // The one-second run goes first, so each player's reference row stands directly above
            // the row to compare with it.
            foreach (bool oneSecond in new[] { true, false })
            {
                var watch = Stopwatch.StartNew();
                // Each row gets a new simulator with the same seed and style, so the step mode is
                // the one setting that differs within a pair.
                var sim = new BalanceSimulator(seed, style) { OneSecondSteps = oneSecond };
                sim.Run(CompareHours);
                watch.Stop();
                var last = sim.Samples[^1];
                // Five reset times are enough to see where two runs drift apart; the full count
                // stands beside them in the same cell.
                string resets = string.Join(", ", sim.Resets.Take(5).Select(r => r.Hours.ToString("0.00", C)));
                report.AppendLine(string.Format(C, "| {0} | {1} | {2} ({3}) | {4:0.###} | {5:0.###e0} | {6} | {7:0.0} |", style.Name,
                    oneSecond ? "one second" : "faster", sim.Resets.Count, resets, last.Multiplier, sim.GoldEarned, last.Achievements, watch.Elapsed.TotalSeconds));
            }
        }
        report.AppendLine();
    }
}
