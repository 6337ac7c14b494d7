using System.Text.Json;

namespace Tolvane.Game.Beyond.Progress;

using Tolvane.Game.Economy;

/// <summary>
/// The current run's progress, one point a minute, kept in a small file of its own ("progress.json")
/// beside the save, not in it. A point of another game (its seed) or another run (its prestige resets)
/// starts the log afresh; a long run is thinned to every other point so the file stays small.
/// </summary>
public sealed class ProgressLog
{
    public const string FileName = "progress.json";
    public const int MaxPoints = 1440;

    public long Seed;
    public int PrestigeResets;
    public List<ProgressPoint> Points = [];

    /// <summary>The stored log, or an empty one when there is none or it cannot be read.</summary>
    public static ProgressLog Load()
    {
        try
        {
            if (DataFolder.Exists(FileName) && JsonSerializer.Deserialize(DataFolder.ReadAllText(FileName), ProgressLogJson.Default.ProgressLog) is { } log)
            {
                // An edited file may hold null for the list: it counts as empty.
                log.Points ??= [];
                return log;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or NotSupportedException)
        {
            Log.Warning(string.Format("Progress log unreadable: {0}", e.Message));
        }
        return new ProgressLog();
    }

    /// <summary>
    /// Writes a throwaway log to text on a worker thread, so that the serializer's first-use cost
    /// (its code compiled on first use) is not paid by the frame of the session's first sample.
    /// </summary>
    public static Task WarmUp() =>
        Task.Run(() => JsonSerializer.Serialize(new ProgressLog { Points = [default] }, ProgressLogJson.Default.ProgressLog));

    public void Save()
    {
        try
        {
            DataFolder.WriteAllText(FileName, JsonSerializer.Serialize(this, ProgressLogJson.Default.ProgressLog));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning(string.Format("WriteToFile failed with: {0}", e.Message));
        }
    }

    /// <summary>Adds a point of <paramref name="game"/> now, first forgetting the points of another game or run.</summary>
    public void Add(Game game, long nowTicks)
    {
        int resets = game.overallStatistics.PrestigeResets;
        if (game.Seed != Seed || resets != PrestigeResets)
        {
            Points.Clear();
            Seed = game.Seed;
            PrestigeResets = resets;
        }
        Points.Add(new ProgressPoint(nowTicks, game.CalculatedGoldPerTick, game.Prestige._goldCollected));
        if (Points.Count > MaxPoints)
            Points = Points.Where((_, i) => i % 2 == 0 || i == Points.Count - 1).ToList();
    }

    /// <summary>The points that belong to <paramref name="game"/>'s current run.</summary>
    public IReadOnlyList<ProgressPoint> PointsOf(Game game) =>
        game.Seed == Seed && game.overallStatistics.PrestigeResets == PrestigeResets ? Points : [];
}
