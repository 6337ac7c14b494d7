/*
 * Drives the backup list and the clipboard buttons of the settings tab through taps on a whole
 * main screen. xUnit builds the class anew for each test, so each one gets its own scene, with the
 * privacy panel already accepted because it stands in front of the tabs. A restore or a paste
 * first asks in a dialog, and a yes swaps in another game and rebuilds the screen. After that the
 * tests read Game.Instance and UI.Instance afresh, since objects fetched earlier belong to the old
 * screen.
 */
using Tolvane.Game.Tests.Views;

namespace Tolvane.Game.Tests.Beyond;

using Tolvane.Game.Economy;
using Tolvane.Game.Session;
using Tolvane.Game.Session.Backups;
using Tolvane.Game.Ui;
using Tolvane.Game.Session.Backups.Ui;

public class BackupsPanelTests : IDisposable
{
    private readonly MainScreenScene _scene = new();

    public BackupsPanelTests()
    {
        Assert.True(_scene.Tap("PrivacyPolicy", "Panel/Card/Buttons/Accept"));
    }

    public void Dispose() => _scene.Dispose();

    /// <summary>
    /// Looked up on each use, because a restore replaces UI.Instance and with it the panel.
    /// </summary>
    private UIBackupsPanel Panel => UI.Instance!.Node.GetComponentInChildren<UIBackupsPanel>(includeInactive: true)!;

    [Fact]
    public void A_backup_tapped_in_the_settings_is_restored_after_a_yes_into_a_rebuilt_screen()
    {
        var game = _scene.Game;
        game.Gold = 100;
        game.Producers[0].Buy(1);
        // Set after the purchase, so the backup holds exactly 111 whatever the producer cost.
        game.Gold = 111;
        string kept = SaveSerializer.Serialize(game);
        long keptCheckIn = game.CheckInUtc;
        GameBackups.MakeOfCurrent(BackupKind.Rolling);
        // Differs from the backup's 111, so the later checks can tell the restored game from the
        // replaced one.
        game.Gold = 999_999;
        Assert.True(_scene.Tap("TabSettings"));
        _scene.Host.Step();

        var row = Assert.Single(Panel.Shown);
        string shown = _scene.Host.FindNode("Backup0")!.GetComponentInChildren<Text>()!.Content;
        Assert.True(shown.Contains(Misc.F(111)), shown);
        // A switch of language rewrites the row from its key.
        Localization.SetLanguage("ru");
        Assert.Contains("золота", _scene.Host.FindNode("Backup0")!.GetComponentInChildren<Text>()!.Content);
        Localization.SetLanguage("en");
        Assert.True(_scene.Tap("Backup0"));
        Assert.Equal(Localization.GetFormat("ui-backup_confirm", SaveTransfer.BackupTime(row), Misc.F(111), 0), _scene.Dialog.Message);
        _scene.Answer(DialogButton.Yes);
        _scene.Host.Step(2);

        var restored = Game.Instance;
        Assert.NotSame(game, restored);
        // The restored game runs now, so its check-in is this moment; every other field is the backup's.
        restored.CheckInUtc = keptCheckIn;
        Assert.Equal(kept, SaveSerializer.Serialize(restored));
        // The label holds more than the number, so only its first word is compared.
        Assert.Equal(Misc.F(111), UI.Instance!.GoldText.Label!.Content.Split(' ')[0]);
        Assert.Single(_scene.Host.Root.Children, n => n.GetComponent<UI>() != null);
        // The replaced game was kept first; the rebuilt screen starts a session, which keeps the save it loads.
        Assert.Contains(GameBackups.List(), b => b.Kind == BackupKind.Replaced && GameBackups.Inspect(b).Gold == 999_999);
        Assert.True(_scene.Tap("TabSettings"));
        // Order() sorts by the enum's values, so this checks which kinds are listed and not the
        // order of the rows.
        Assert.Equal([BackupKind.Start, BackupKind.Rolling, BackupKind.Replaced], Panel.Shown.Select(b => b.Kind).Order());
    }

    [Fact]
    public void Copy_then_paste_replaces_the_game_only_after_a_yes()
    {
        _scene.Game.Gold = 222;
        Assert.True(_scene.Tap("TabSettings"));
        Assert.True(_scene.Tap("ExportClipboard"));
        Assert.False(_scene.Dialog.IsShowing);
        _scene.Host.Step(2);
        Assert.Contains(EffectsManager.Instance!.popup!.Items, i => i.Node.ActiveSelf && i.label.Content == Localization.Get("ui-exported_clipboard"));
        var game = _scene.Game;
        // With 5 in the running game, a later 222 can only have come from the clipboard.
        game.Gold = 5;

        Assert.True(_scene.Tap("ImportClipboard"));
        _scene.Answer(DialogButton.Cancel);
        _scene.Host.Step(2);
        // Cancel must leave the very same Game object in place, not an equal copy.
        Assert.Same(game, Game.Instance);

        Assert.True(_scene.Tap("ImportClipboard"));
        _scene.Answer(DialogButton.Yes);
        _scene.Host.Step(2);
        Assert.Equal(222, Game.Instance.Gold);
    }
}
