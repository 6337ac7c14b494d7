
namespace Tolvane.Desktop;

using Tolvane.Game.Beyond;

/// <summary>
/// The --simulate run: a balance run in a folder of its own, its CSV, and its key figures on the console.
/// The chart of a run is drawn by the simulation tool, which keeps the drawing library out of the game.
/// </summary>
internal static class SimulateCommand
{
    public static int Run(double hours, int seed, string prefix)
    {
        try
        {
            var sim = new BalanceSimulator(seed);
            sim.Run(hours);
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
