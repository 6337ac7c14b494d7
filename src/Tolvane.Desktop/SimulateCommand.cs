
namespace Tolvane.Desktop;

using Tolvane.Game.Beyond;
using Tolvane.Game.Session;

/// <summary>
/// The --simulate run: a balance run in a folder of its own, its CSV, and its key figures on the console.
/// The chart of a run is drawn by the simulation tool, which keeps the drawing library out of the game.
/// With a data folder to keep, the run plays there on a clock that ends now and leaves its game behind,
/// ready to be opened with --data-dir (the late game that the performance measurements use).
/// </summary>
internal static class SimulateCommand
{
    public static int Run(double hours, int seed, string prefix, string? keepFolder = null)
    {
        try
        {
            if (keepFolder != null)
            {
                keepFolder = Path.GetFullPath(keepFolder);
                if (File.Exists(Path.Combine(keepFolder, Path.GetFileName(GameData.SavePath))))
                {
                    Console.Error.WriteLine($"{keepFolder} already holds a game; the simulation writes only into a folder without one.");
                    return 1;
                }
                Directory.CreateDirectory(keepFolder);
            }
            var sim = new BalanceSimulator(seed)
            {
                KeepFolder = keepFolder,
                StartsAt = keepFolder == null ? BalanceSimulator.Start : DateTime.UtcNow.AddHours(-hours),
            };
            sim.Run(hours);
            if (keepFolder != null) Console.WriteLine($"left the game in {keepFolder} (play it with --data-dir)");
            string csv = Path.GetFullPath(prefix + ".csv");
            Directory.CreateDirectory(Path.GetDirectoryName(csv)!);
            File.WriteAllText(csv, sim.ToCsv());
            Console.WriteLine($"wrote {csv} (the simulation tool in tools/Tolvane.Simulate also draws a chart)");
            foreach (var line in SimulationSummary.Lines(sim)) Console.WriteLine(line);
            return 0;
        }
        catch (IOException e)
        {
            Console.Error.WriteLine("The simulation could not write its files: " + e.Message);
            return 1;
        }
    }
}
