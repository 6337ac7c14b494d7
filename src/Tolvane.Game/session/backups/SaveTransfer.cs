namespace Tolvane.Game.Session.Backups;

using Tolvane.Game.Beyond.Runs;
using Tolvane.Game.Economy;
using Tolvane.Game.Session;

/// <summary>
/// The save as text, out and in: exported to the clipboard or a file, imported from either with the
/// loader's checks. An import or a restore replaces the game only after the player confirms, and the
/// game being replaced is backed up first, with its run history. A file or a backup carries its run
/// history beside it, which comes back with the save; the clipboard carries the save only.
/// </summary>
public static class SaveTransfer
{
    /// <summary>The save file text of the game being played now.</summary>
    public static string Export() => GameData.CurrentFileText();

    public static void ExportToClipboard() => TextClipboard.Set(Export());

    /// <summary>Writes the save text to a file and the run history beside it; throws as file writes do, so the caller can say why.</summary>
    public static void ExportToFile(string path)
    {
        AtomicFile.WriteAllText(path, Export());
        RunHistoryCompanion.Write(path);
    }

    /// <summary>
    /// Replaces the game with a checked save text, after backing up the current one; the refusal otherwise.
    /// When that backup cannot be written nothing is replaced and the player is told, so the game being
    /// played is never lost. A usable <paramref name="runs"/> replaces the run history too.
    /// </summary>
    public static SaveInspection Replace(string? text, RunHistoryCompanion? runs = null)
    {
        var inspection = SaveInspection.Of(text);
        if (!inspection.IsGood) return inspection;
        if (!SavePolicy.BeforeReplace())
        {
            var refusal = SaveInspection.CurrentNotKept();
            Notices.Refuse("ui-err_import");
            Notices.Ask(Localization.Get(refusal.ReasonKey), DialogButton.OK, null, Localization.Get("ui-set_backups"));
            return refusal;
        }
        SaveSwapper.Swap(text!, runs is { IsGood: true } ? runs : null);
        return inspection;
    }

    /// <summary>Restores a backup and the run history kept with it; a backup gone or unreadable since it was listed is refused.</summary>
    public static SaveInspection Restore(Backup backup, RunHistoryCompanion runs) => Replace(SaveEnvelope.ReadFile(backup.Path).Text, runs);

    /// <summary>Checks the text, asks the player, and replaces the game on Yes; a refused text is told with its reason.</summary>
    public static void AskToReplace(string? text)
    {
        var inspection = SaveInspection.Of(text);
        if (!inspection.IsGood)
        {
            Notices.Refuse("ui-err_import");
            Notices.Ask(Localization.Get(inspection.ReasonKey), DialogButton.OK, null, Localization.Get("ui-set_backups"));
            return;
        }
        Notices.Ask(Localization.GetFormat("ui-import_confirm", Misc.F(inspection.Gold), inspection.PrestigeResets)
                + "\n\n" + Localization.Get("ui-runs_paste_note"),
            DialogButton.YesCancel, answer =>
            {
                if (answer == DialogButton.Yes) Replace(text);
            }, Localization.Get("ui-set_backups"), destructive: true);
    }

    /// <summary>Asks the player, then restores a backup on Yes.</summary>
    public static void AskToRestore(Backup backup)
    {
        var inspection = GameBackups.Inspect(backup);
        if (!inspection.IsGood)
        {
            Notices.Ask(Localization.Get(inspection.ReasonKey), DialogButton.OK, null, Localization.Get("ui-set_backups"));
            return;
        }
        var runs = RunHistoryCompanion.Read(backup.Path);
        Notices.Ask(Localization.GetFormat("ui-backup_confirm", BackupTime(backup), Misc.F(inspection.Gold), inspection.PrestigeResets)
                + RunsNote(runs),
            DialogButton.YesCancel, answer =>
            {
                if (answer == DialogButton.Yes) Restore(backup, runs);
            }, Localization.Get("ui-set_backups"), destructive: true);
    }

    /// <summary>After a rejected save: offers the newest good backup, when there is one.</summary>
    public static void OfferNewestBackup()
    {
        if (GameBackups.NewestGood() is not var (backup, inspection)) return;
        var runs = RunHistoryCompanion.Read(backup.Path);
        Notices.Ask(
            Localization.GetFormat("ui-backup_offer", BackupTime(backup), Misc.F(inspection.Gold), inspection.PrestigeResets) + RunsNote(runs),
            DialogButton.YesCancel, answer =>
            {
                if (answer == DialogButton.Yes) Restore(backup, runs);
            }, Localization.Get("ui-set_backups"), destructive: true);
    }

    /// <summary>Why a restore keeps the current run history, as a paragraph of its question; empty when it does not.</summary>
    private static string RunsNote(RunHistoryCompanion runs) => runs.IsGood ? "" : "\n\n" + Localization.Get(runs.ReasonKey);

    public static string BackupTime(Backup backup) => backup.Time.ToString("yyyy-MM-dd HH:mm", System.Globalization.CultureInfo.InvariantCulture);
}
