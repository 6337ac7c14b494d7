namespace Tolvane.Game.Session.Backups;
/// <summary>The system clipboard as the desktop gives it; without one, a clipboard of this program only.</summary>
public static class TextClipboard
{
    private static string? _local;

    public static Func<string?> Get { get; set; } = () => _local;

    public static Action<string> Set { get; set; } = text => _local = text;

    /// <summary>Back to the program's own clipboard (tests).</summary>
    public static void Reset()
    {
        _local = null;
        Get = () => _local;
        Set = text => _local = text;
    }
}
