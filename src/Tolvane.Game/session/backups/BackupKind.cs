namespace Tolvane.Game.Session.Backups;
/// <summary>Why a backup was made; each kind keeps its own number of copies.</summary>
public enum BackupKind
{
    /// <summary>The save as it was when a session started.</summary>
    Start,

    /// <summary>Made every few minutes of play, thinned to about 10 minutes, 1 hour, 6 hours and 1 day back.</summary>
    Rolling,

    /// <summary>The game just before a prestige reset.</summary>
    Prestige,

    /// <summary>The game just before a restore or an import replaced it.</summary>
    Replaced,
}
