namespace Tolvane.Game.Durability;
/// <summary>TOLVANE_LONG=1 runs the durability tests at full length; CI runs them bounded.</summary>
internal static class LongMode
{
    public static bool On => Environment.GetEnvironmentVariable("TOLVANE_LONG") == "1";

    public static int Pick(int ci, int full) => On ? full : ci;

    /// <summary>The seed of a randomized test: TOLVANE_SEED when given, else a fixed one, so CI runs repeat.</summary>
    public static int Seed(int fixedSeed) =>
        int.TryParse(Environment.GetEnvironmentVariable("TOLVANE_SEED"), out var seed) ? seed : fixedSeed;
}
