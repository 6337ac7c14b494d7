namespace Tolvane.Game.Extras;
/// <summary>
/// This installation's identifier: a random id made on first use and kept in the data folder.
/// It never derives from the hardware, so it identifies an install, not a person or a machine.
/// </summary>
public static class DeviceIdentifier
{
    public const string FileName = "device_id";

    private static string? _value;

    public static string Value => _value ??= LoadOrCreate();

    /// <summary>Forgets the cached id, so the next read goes to the (possibly changed) data folder.</summary>
    public static void Reset() => _value = null;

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
}
