using System.Globalization;
using Tolvane.Game;

namespace Tolvane.Desktop;

/// <summary>The --simulate run: a balance run in a folder of its own, its CSV and chart, and its key figures on the console.</summary>
internal static class SimulateCommand
{
    public static int Run(double hours, int seed, string prefix)
    {
        try
        {
            var sim = new BalanceSimulator(seed);
            sim.Run(hours);
            string csv = Path.GetFullPath(prefix + ".csv");
            string png = Path.GetFullPath(prefix + ".png");
            Directory.CreateDirectory(Path.GetDirectoryName(csv)!);
            File.WriteAllText(csv, sim.ToCsv());
            SimulationChart.Write(sim.Samples, png,
                string.Format(CultureInfo.InvariantCulture, "Balance run: {0:0.#} hours, seed {1}, active {2:0} min an hour", hours, seed, sim.ActiveMinutesPerHour));
            Console.WriteLine($"wrote {csv} and {png}");
            foreach (var (name, at) in sim.Milestones.OrderBy(m => m.Value))
                Console.WriteLine(string.Format(CultureInfo.InvariantCulture, "{0,-36} {1,8:0.00} h", name, at));
            var last = sim.Samples[^1];
            Console.WriteLine(string.Format(CultureInfo.InvariantCulture,
                "end: gold {0}, gold per tick {1}, gems {2}, prestige resets {3}, multiplier {4:0.###}, highest tier {5}",
                Misc.F(last.Gold), Misc.F(last.GoldPerTick), Misc.FS(last.Gems), last.PrestigeResets, last.Multiplier, last.HighestTier));
            Console.WriteLine(sim.GoldInfiniteAt is { } inf
                ? string.Format(CultureInfo.InvariantCulture, "gold became infinite at {0:0.00} h", inf)
                : "gold stayed finite");
            return 0;
        }
        catch (IOException e)
        {
            Console.Error.WriteLine("The simulation could not write its files: " + e.Message);
            return 1;
        }
    }
}
