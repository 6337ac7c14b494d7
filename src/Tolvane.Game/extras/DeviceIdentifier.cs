namespace Tolvane.Game.Extras;

using Tolvane.Game.Session;

/// <summary>
/// This installation's identifier: a random id made on first use and kept in the data folder.
/// It never derives from the hardware, so it identifies an install, not a person or a machine.
/// </summary>
public static class DeviceIdentifier
{
    public const string FileName = "device_id";

    /// <summary>The id, read or made once per program start (a restore keeps it).</summary>
    public static string Value => GameRun.Current.Program.Get<Cached>().Value ??= LoadOrCreate();

    private static string LoadOrCreate()
    {
        try
        {
            if (DataFolder.Exists(FileName))
            {
                var stored = DataFolder.ReadAllText(FileName).Trim();
                if (Guid.TryParseExact(stored, "N", out _)) return stored;
            }
            var id = Guid.NewGuid().ToString("N");
            DataFolder.WriteAllText(FileName, id);
            return id;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Without a writable folder the id lasts for this run only.
            Log.Warning($"WriteToFile failed with: {e.Message}");
            return Guid.NewGuid().ToString("N");
        }
    }

    private sealed class Cached
    {
        public string? Value;
    }
}
