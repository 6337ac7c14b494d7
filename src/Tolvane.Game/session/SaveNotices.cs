namespace Tolvane.Game.Session;

using Tolvane.Game.Economy;
using Tolvane.Game.Session.Backups;

/// <summary>
/// Everything the player is told about the save file, in one place: why the stored game could not be
/// continued, a save that failed, and the answers of the save and quit buttons. Messages are questions
/// for the main screen's dialog (<see cref="Notices"/>) and lines of the log, which hears of failed
/// saves even while it is otherwise quiet.
/// </summary>
public static class SaveNotices
{
    private const string ContactColor = "#58CDFF";

    private static bool FailureShown
    {
        get => GameRun.Current.Get<Told>().FailureShown;
        set => GameRun.Current.Get<Told>().FailureShown = value;
    }

    /// <summary>After a start that could not continue the stored game: why, and what can be done.</summary>
    public static void ShowLoadOutcome()
    {
        if (GameData.ReadError is { } reason)
        {
            // Nothing is written over the file; the player tries again or leaves.
            Notices.Ask(Localization.GetFormat("ui-save_unreadable", reason), DialogButton.YesNo, answer =>
            {
                if (answer == DialogButton.Yes) SaveSwapper.Reload();
                else Application.Quit();
            }, Localization.Get("ui-dlg_save"));
            return;
        }
        // The contact in a colour that reads on the dark dialog: the blue of the material readout.
        string contact = string.Format("<color={0}>{1}</color>", ContactColor, Game.SupportContact);
        var title = Localization.Get("ui-dlg_save");
        if (GameData.Cracked) Notices.Ask(Localization.GetFormat("ui-game_was_cracked", contact), DialogButton.OK, null, title);
        if (GameData.Corrupted) Notices.Ask(Localization.GetFormat("ui-game_was_corrupted", contact), DialogButton.OK, null, title);
        if (GameData.Cracked || GameData.Corrupted) SaveTransfer.OfferNewestBackup();
    }

    /// <summary>A save that did not reach the disk: logged always, shown once until a save succeeds again.</summary>
    public static void SaveFailed(string reason)
    {
        Log.Alert(string.Format("WriteToFile failed with: {0}", reason));
        if (FailureShown) return;
        FailureShown = true;
        Notices.Ask(Localization.GetFormat("ui-save_failed", reason), DialogButton.OK, null, Localization.Get("ui-dlg_save"));
    }

    /// <summary>A save reached the disk: the next failure is shown again.</summary>
    public static void Saved() => FailureShown = false;

    /// <summary>The save button (and Ctrl+S): saves and says whether it worked, a success in a toast that fades.</summary>
    public static void SaveNow()
    {
        bool toldBefore = FailureShown;
        bool saved = SavePolicy.PlayerAsked();
        if (saved) Notices.Report("ui-game_saved");
        // A first failure was just told by SaveFailed; a repeated one or a held save is told here.
        else if (toldBefore || GameData.ReadError != null)
            Notices.Ask(Localization.GetFormat("ui-save_failed", NotSavedReason()), DialogButton.OK, null, Localization.Get("ui-dlg_save"));
    }

    /// <summary>The quit button: saves and quits; when the save fails the player may stay or quit anyway.</summary>
    public static void SaveAndQuit()
    {
        if (SavePolicy.PlayerAsked() || GameData.ReadError != null)
        {
            Application.Quit();
            return;
        }
        Notices.Ask(Localization.GetFormat("ui-save_failed_quit", NotSavedReason()), DialogButton.YesCancel, answer =>
        {
            if (answer == DialogButton.Yes) Application.Quit();
        }, Localization.Get("ui-dlg_save"), destructive: true);
    }

    private static string NotSavedReason() => GameData.SaveError ?? GameData.ReadError ?? "";

    private sealed class Told
    {
        public bool FailureShown;
    }
}
