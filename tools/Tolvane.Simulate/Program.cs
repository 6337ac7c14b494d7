/*
 * Reads the options into locals, then either hands over to YearReport or plays one run and writes
 * its CSV, chart and summary. When an option repeats, the last value wins, and --hours and --days
 * set the same variable. A year run takes just the seed and the prefix from the options. The exit
 * code is 0 on success or help, 1 when a file can't be written and 2 for an unusable argument.
 */
using System.Globalization;

namespace Tolvane.Simulate;

using Tolvane.Game.Beyond;

/// <summary>
/// The balance simulation tool: plays the game model with a simulated player and writes the run's CSV, its
/// chart as a PNG and its key figures. Usage: Tolvane.Simulate [--hours H | --days D] [--seed N] [--out PREFIX].
/// </summary>
internal static class Program
{
    private const string Usage = """
        Usage: Tolvane.Simulate [options]

          --hours H       play H simulated hours (default 72)
          --days D        play D simulated days
          --seed N        the run's seed (default 1)
          --player NAME   greedy (20 active minutes an hour), eager (45) or casual (three 15-minute sessions a day, closed between)
          --out PREFIX    write PREFIX.csv and PREFIX.png (default: simulation)
          --one-second    step every second singly (slow; the reference for the faster steps)
          --year          every player plays 365 days: PREFIX-PLAYER.csv, one chart PREFIX.png and the report PREFIX.md
        """;

    public static int Main(string[] args)
    {
        double hours = 72;
        int seed = 1;
        string prefix = "simulation";
        PlayStyle? style = PlayStyle.Greedy;
        bool oneSecond = false, year = false;
        for (int i = 0; i < args.Length; i++)
        {
            if (args[i] is "--one-second" or "--year")
            {
                // These flags take no value, so the loop moves on by one argument; the |= keeps a
                // flag that was set earlier.
                oneSecond |= args[i] == "--one-second";
                year |= args[i] == "--year";
                continue;
            }
            // Null when the option is the last argument; a trailing --hours, --seed or --out then
            // fails its parse and ends in the usage text.
            string? value = i + 1 < args.Length ? args[i + 1] : null;
            bool ok = args[i] switch
            {
                "--hours" => TryNumber(value, 1, out hours),
                "--days" => TryNumber(value, 24, out hours),
                "--seed" => int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out seed),
                "--out" => !string.IsNullOrWhiteSpace(prefix = value ?? ""),
                "--player" => (style = PlayStyle.Named(value ?? "")) != null,
                _ => false,
            };
            if (!ok)
            {
                // Help arrives here as an unmatched option, which is why the failure branch
                // separates it from real errors by text and exit code.
                Console.Error.WriteLine(args[i] is "--help" or "-h" ? Usage : $"cannot use '{args[i]}' here\n{Usage}");
                return args[i] is "--help" or "-h" ? 0 : 2;
            }
            // Skips the value just used, so it isn't read as an option.
            i++;
        }
        try
        {
            if (year)
            {
                // The full path gives a bare prefix such as "simulation" a directory, the current
                // one, to create.
                Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(prefix))!);
                return YearReport.Run(seed, prefix);
            }
            var sim = new BalanceSimulator(seed, style) { OneSecondSteps = oneSecond };
            sim.Run(hours);
            // The extension is appended, not replaced, so "run.v2" becomes "run.v2.csv". Both
            // files share one directory, so creating it once is enough.
            string csv = Path.GetFullPath(prefix + ".csv");
            string png = Path.GetFullPath(prefix + ".png");
            Directory.CreateDirectory(Path.GetDirectoryName(csv)!);
            File.WriteAllText(csv, sim.ToCsv());
            SimulationChart.Write(sim.Samples, png,
                string.Format(CultureInfo.InvariantCulture, "Balance run: {0:0.#} hours, seed {1}, {2} player", hours, seed, style!.Name));
            Console.WriteLine($"wrote {csv} and {png}");
            foreach (var line in SimulationSummary.Lines(sim)) Console.WriteLine(line);
            return 0;
        }
        catch (IOException e)
        {
            Console.Error.WriteLine("The simulation could not write its files: " + e.Message);
            return 1;
        }
    }

    /// <summary>A positive number of hours (or days, with <paramref name="unitHours"/> 24), at most 2 years.</summary>
    private static bool TryNumber(string? text, double unitHours, out double hours)
    {
        hours = 0;
        if (!double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out double n)) return false;
        hours = n * unitHours;
        // The limit is 17520 hours: 730 days pass and 731 (17544) don't. NaN fails both
        // comparisons and infinity the second, so neither reaches the simulator.
        return hours > 0 && hours <= 2 * 365 * 24;
    }
}
