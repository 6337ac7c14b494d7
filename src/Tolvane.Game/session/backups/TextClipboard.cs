namespace Tolvane.Game.Session.Backups;
/// <summary>
/// The system clipboard as the desktop gives it; without one, a clipboard of this program only. Both
/// belong to the program: they stay when another save is put in place.
/// </summary>
public static class TextClipboard
{
    private static Clipboard Current => GameRun.Current.Program.Get<Clipboard>();

    public static Func<string?> Get
    {
        get => Current.Get;
        set => Current.Get = value;
    }

    public static Action<string> Set
    {
        get => Current.Set;
        set => Current.Set = value;
    }

    private sealed class Clipboard
    {
        public Func<string?> Get;
        public Action<string> Set;
        private string? _local;

        public Clipboard()
        {
            Get = () => _local;
            Set = text => _local = text;
        }
    }
}
