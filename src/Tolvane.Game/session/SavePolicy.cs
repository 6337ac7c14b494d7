namespace Tolvane.Game.Session;

using Tolvane.Game.Economy;
using Tolvane.Game.Extras;
using Tolvane.Game.Session.Backups;

/// <summary>
/// When the game is written, decided here alone. The game being played goes through the one writer,
/// <see cref="GameData.Dump"/> (which also makes the rolling backup every few minutes): every minute of
/// play (sooner again after a failed save), when the window loses focus or the application pauses, when
/// the main scene closes (the window, the quit button, SIGTERM, SIGINT or SIGHUP, a swap of the save),
/// after a prestige reset, when the player asks, and at the end of a simulation that keeps its folder.
/// Backups keep what is about to change: the save a session starts from, the game before a prestige
/// reset, and the game or stored file before a chosen save replaces it. A chosen save (a restore, a paste, an import) is put in place by
/// <see cref="GameData.PutInPlace"/> and read by the next start as any save is.
/// </summary>
public static class SavePolicy
{
    /// <summary>Seconds until a save that failed is tried again.</summary>
    public const float RetryDelay = 10;

    /// <summary>Seconds until the next autosave: <paramref name="period"/>, or <see cref="RetryDelay"/> while the last save failed.</summary>
    public static float NextAutosave(float period) => GameData.SaveError != null ? RetryDelay : period;

    /// <summary>The autosave came due.</summary>
    public static void Autosave() => GameData.Dump();

    /// <summary>The window lost focus or the application was paused: the player may not come back.</summary>
    public static void LeftForeground() => GameData.Dump();

    /// <summary>The main scene closes (the window, the quit, a signal, a swap): saves, then notes the check-in.</summary>
    public static void Closing()
    {
        GameData.Dump();
        PlayerPrefManager.LastCheckIn.Value = Time.NowTicks;
    }

    /// <summary>The player asked (the save button, Ctrl+S, the quit button); true when the game is on disk.</summary>
    public static bool PlayerAsked() => GameData.Dump();

    /// <summary>A simulation that keeps its data folder leaves its late game there; true when it is on disk.</summary>
    public static bool SimulationEnded() => GameData.Dump();

    /// <summary>Every frame of a headless run with the save loop, which the durability tests kill mid-write.</summary>
    public static void EveryFrame() => GameData.Dump();

    /// <summary>A session continues a stored save: a backup of it as found, before this session's saves replace it.</summary>
    public static void SessionStarted(string fileText) => GameBackups.Make(BackupKind.Start, fileText);

    /// <summary>A prestige reset is about to start the game over: a backup of it as it was.</summary>
    public static void BeforePrestigeReset(Game game) => GameBackups.Make(BackupKind.Prestige, GameData.ToFileText(game, Application.Version));

    /// <summary>A prestige reset ended.</summary>
    public static void AfterPrestigeReset() => GameData.Dump();

    /// <summary>A chosen save is about to replace the game being played: a backup of it; false when none could be kept, and then nothing may be replaced.</summary>
    public static bool BeforeReplace() => GameBackups.MakeOfCurrent(BackupKind.Replaced) != null;

    /// <summary>A chosen save is about to replace the stored file while no game runs (the command line): a backup of the file as it is.</summary>
    public static bool BeforeReplace(string storedFileText) => GameBackups.Make(BackupKind.Replaced, storedFileText) != null;
}
