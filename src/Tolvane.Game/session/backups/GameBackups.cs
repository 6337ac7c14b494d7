namespace Tolvane.Game.Session.Backups;

using Tolvane.Game.Beyond.Runs;
using Tolvane.Game.Session;

/// <summary>
/// Backups of the save in the data folder's "backups" folder, each a complete save file (envelope and
/// checksum) named by its time, with the run history of that moment beside it: the save as it was when
/// a session started, rolling ones made every few minutes of play, one before every prestige reset and
/// one before a restore or import replaces the game.
/// Each kind keeps a bounded number; the rolling ones are thinned so that about 10 minutes, 1 hour,
/// 6 hours and a day back stay covered.
/// </summary>
public static class GameBackups
{
    public const string FolderName = "backups";

    public static readonly TimeSpan RollEvery = TimeSpan.FromMinutes(5);

    /// <summary>Rolling backups keep the oldest of each age band (the last band keeps its newest).</summary>
    private static readonly TimeSpan[] RollingBands =
        [TimeSpan.FromMinutes(10), TimeSpan.FromHours(1), TimeSpan.FromHours(6), TimeSpan.FromDays(1)];

    private static readonly IReadOnlyDictionary<BackupKind, int> Kept = new Dictionary<BackupKind, int>
    {
        [BackupKind.Start] = 3,
        [BackupKind.Prestige] = 5,
        [BackupKind.Replaced] = 3,
    };

    /// <summary>The program's last rolling backup and its folder; a restore keeps them.</summary>
    private static Rolling Last => GameRun.Current.Program.Get<Rolling>();

    public static string FolderPath => DataFolder.GetPath(FolderName);

    private static DateTime Now => new(Time.NowTicks);

    /// <summary>
    /// Makes and reads back a backup name on a worker thread, so that the first save of a session,
    /// whose rolling backup lists the folder, does not pay the date formatting and parsing's first-use
    /// cost in its frame.
    /// </summary>
    public static Task WarmUp() =>
        Task.Run(() => Backup.FromPath(Backup.FileName(DateTime.Now, BackupKind.Rolling, 0)));

    /// <summary>Every backup, newest first.</summary>
    public static List<Backup> List()
    {
        if (!Directory.Exists(FolderPath)) return [];
        return Directory.EnumerateFiles(FolderPath).Select(Backup.FromPath).OfType<Backup>()
            .OrderByDescending(b => b.Time).ThenByDescending(b => b.Name, StringComparer.Ordinal).ToList();
    }

    /// <summary>
    /// Writes a backup of a save file's text, with the stored run history beside it, and thins its kind;
    /// null when a write failed (logged).
    /// </summary>
    public static Backup? Make(BackupKind kind, string fileText)
    {
        var now = Now;
        try
        {
            Directory.CreateDirectory(FolderPath);
            string path;
            int duplicate = 0;
            do path = Path.Combine(FolderPath, Backup.FileName(now, kind, duplicate++));
            while (File.Exists(path));
            AtomicFile.WriteAllText(path, fileText);
            RunHistoryCompanion.Write(path);
            if (kind == BackupKind.Rolling) Last.Time = now;
            Prune(now);
            return Backup.FromPath(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning(string.Format("Backup failed with: {0}", e.Message));
            return null;
        }
    }

    /// <summary>A backup of the game being played now.</summary>
    public static Backup? MakeOfCurrent(BackupKind kind) => Make(kind, GameData.CurrentFileText());

    /// <summary>Called after each save: a rolling backup when the last one is <see cref="RollEvery"/> old.</summary>
    public static void AfterSave(string fileText)
    {
        var last = Last;
        if (last.Folder != FolderPath) (last.Time, last.Folder) = (null, FolderPath);
        last.Time ??= List().FirstOrDefault(b => b.Kind == BackupKind.Rolling)?.Time ?? DateTime.MinValue;
        var now = Now;
        // A clock set back would otherwise stop the rolling backups until it caught up.
        if (now - last.Time.Value >= RollEvery || now < last.Time.Value) Make(BackupKind.Rolling, fileText);
    }

    /// <summary>The newest backup that passes the loader's checks, with what it holds; null when none does.</summary>
    public static (Backup Backup, SaveInspection Inspection)? NewestGood()
    {
        foreach (var backup in List())
        {
            var inspection = Inspect(backup);
            if (inspection.IsGood) return (backup, inspection);
        }
        return null;
    }

    public static SaveInspection Inspect(Backup backup) => SaveInspection.OfFile(backup.Path);

    private static void Prune(DateTime now)
    {
        var all = List();
        var keep = new HashSet<string>();
        foreach (var (kind, count) in Kept)
            foreach (var b in all.Where(b => b.Kind == kind).Take(count)) keep.Add(b.Path);

        var rolling = all.Where(b => b.Kind == BackupKind.Rolling).ToList();
        if (rolling.Count > 0) keep.Add(rolling[0].Path);
        var lower = TimeSpan.MinValue;
        foreach (var upper in RollingBands)
        {
            var oldest = rolling.LastOrDefault(b => now - b.Time >= lower && now - b.Time < upper);
            if (oldest != null) keep.Add(oldest.Path);
            lower = upper;
        }
        var dayOld = rolling.FirstOrDefault(b => now - b.Time >= lower);
        if (dayOld != null) keep.Add(dayOld.Path);

        foreach (var b in all.Where(b => !keep.Contains(b.Path)))
        {
            try
            {
                File.Delete(b.Path);
                File.Delete(RunHistoryCompanion.PathFor(b.Path));
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { Log.Warning(string.Format("Backup failed with: {0}", e.Message)); }
        }
    }

    private sealed class Rolling
    {
        public DateTime? Time;
        public string? Folder;
    }
}
