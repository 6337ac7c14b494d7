using System.Text.Json;

namespace Tolvane.Game.Beyond.Runs;

using Tolvane.Game.Session;

/// <summary>
/// The finished runs, one record per prestige reset, kept in a small file of its own ("runs.json")
/// beside the save and the progress file. The newest <see cref="MaxRuns"/> are kept.
/// </summary>
public sealed class RunHistory
{
    public const string FileName = "runs.json";

    /// <summary>Where an unreadable history is kept aside before a new one is written over it.</summary>
    public const string UnreadableName = "runs.json.unreadable";
    public const int MaxRuns = 500;

    public List<RunRecord> Runs = [];

    /// <summary>Counts the histories stored in this process (a run recorded, one restored), so a screen rereads the file only after one.</summary>
    public static int Recorded
    {
        get => GameRun.Current.Program.Get<Count>().Recorded;
        private set => GameRun.Current.Program.Get<Count>().Recorded = value;
    }

    /// <summary>The stored history, or an empty one when there is none or it cannot be read.</summary>
    public static RunHistory Load()
    {
        try
        {
            if (DataFolder.Exists(FileName))
            {
                var history = JsonSerializer.Deserialize(DataFolder.ReadAllText(FileName), RunHistoryJson.Default.RunHistory) ?? new RunHistory();
                history.Runs ??= [];
                return history;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or NotSupportedException)
        {
            Log.Warning(string.Format("Run history unreadable: {0}", e.Message));
        }
        return new RunHistory();
    }

    /// <summary>Adds a finished run to the stored history and stores it again; an unreadable file is kept aside first.</summary>
    public static void Record(RunRecord run)
    {
        var history = Load();
        if (history.Runs.Count == 0 && DataFolder.Exists(FileName)) KeepAside();
        history.Add(run);
        history.Save();
    }

    private static void KeepAside()
    {
        try
        {
            DataFolder.Replace(FileName, UnreadableName);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning(string.Format("Run history could not be kept aside: {0}", e.Message));
        }
    }

    public void Add(RunRecord run)
    {
        Runs.Add(run);
        Bound();
    }

    /// <summary>Drops the oldest runs beyond <see cref="MaxRuns"/>.</summary>
    public void Bound()
    {
        if (Runs.Count > MaxRuns) Runs.RemoveRange(0, Runs.Count - MaxRuns);
    }

    /// <summary>Stores the history; false when the write failed (logged).</summary>
    public bool Save()
    {
        try
        {
            DataFolder.WriteAllText(FileName, JsonSerializer.Serialize(this, RunHistoryJson.Default.RunHistory));
            Recorded++;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning(string.Format("WriteToFile failed with: {0}", e.Message));
            return false;
        }
    }

    private sealed class Count
    {
        public int Recorded;
    }
}
