/*
 * Follows the history file that RunHistoryCompanion places beside each saved game. The tests
 * record runs, take a backup or an export, change both the game and the history, and then bring
 * the saved one back through the dialog or through SaveCommands. Runs are told apart by their
 * EndedTicks alone. A companion that is missing or unreadable, or a pasted text that has none,
 * leaves the current history in place while the save itself is still restored.
 */
using Tolvane.Game.Tests.Economy;

namespace Tolvane.Game.Tests.Beyond;

using Tolvane.Game.Beyond.Runs;
using Tolvane.Game.Economy;
using Tolvane.Game.Session;
using Tolvane.Game.Session.Backups;
using Tolvane.Game.Ui;

/// <summary>The run history goes with the save into backups and exported files, and comes back with it.</summary>
public class RunHistoryTravelTests : IDisposable
{
    private readonly EconomyFixture _fixture = new();
    private readonly StringWriter _out = new(), _err = new();

    public void Dispose() => _fixture.Dispose();

    /// <summary>
    /// Only the end time varies, so a list such as 1, 2, 3 is enough to tell which runs a history
    /// holds.
    /// </summary>
    private static RunRecord Run(long ended) => new(ended, 60, 10, 1e9, 2, 1, 2);

    private static long[] Stored() => RunHistory.Load().Runs.Select(r => r.EndedTicks).ToArray();

    /// <summary>
    /// Expects a readable companion: History is null-forgiven, so a missing one makes the test fail
    /// here.
    /// </summary>
    private static long[] In(Backup backup) =>
        RunHistoryCompanion.Read(backup.Path).History!.Runs.Select(r => r.EndedTicks).ToArray();

    /// <summary>
    /// Also checks that exactly one replaced game was kept.
    /// </summary>
    private Backup Replaced() => Assert.Single(GameBackups.List(), b => b.Kind == BackupKind.Replaced);

    [Fact]
    public void A_restored_backup_brings_back_the_history_of_its_moment_and_the_replaced_one_is_kept_aside()
    {
        _fixture.Game.Gold = 10;
        RunHistory.Record(Run(1));
        var backup = GameBackups.MakeOfCurrent(BackupKind.Rolling)!;
        _fixture.Game.Gold = 20;
        // Runs 2 and 3 come after the backup. They must leave the current history and turn up
        // beside the replaced game.
        RunHistory.Record(Run(2));
        RunHistory.Record(Run(3));

        SaveTransfer.AskToRestore(backup);
        Assert.Equal(Localization.GetFormat("ui-backup_confirm", SaveTransfer.BackupTime(backup), Misc.F(10), 0), _fixture.Dialog.Message);
        // Calls the dialog's callback directly, which stands for the player pressing Yes.
        _fixture.Dialog.Finished!(DialogButton.Yes);

        Assert.Equal(10, Game.Instance.Gold);
        Assert.Equal([1L], Stored());
        Assert.Equal([1L, 2L, 3L], In(Replaced()));
    }

    [Fact]
    public void A_prestige_backup_holds_the_history_before_its_reset_and_pruned_backups_take_their_history_along()
    {
        var game = _fixture.Game;
        game.AddGold(2e10);
        game.PerformPrestigeReset();
        game.AddGold(2e10);
        game.PerformPrestigeReset();

        var prestige = GameBackups.List().Where(b => b.Kind == BackupKind.Prestige).ToList();
        // The newest backup comes first. Each is taken before its reset is recorded, so the second
        // one holds 1 run and the first holds 0.
        Assert.Equal([1, 0], prestige.Select(b => RunHistoryCompanion.Read(b.Path).History!.Runs.Count));

        string text = GameData.ToFileText(game, "1.0");
        for (int i = 0; i < 8; i++) GameBackups.Make(BackupKind.Prestige, text);
        var names = Directory.GetFiles(GameBackups.FolderPath).Select(Path.GetFileName).Order().ToArray();
        // The folder must hold exactly one companion for each listed backup. A history left behind
        // by a pruned backup would show up as an extra name.
        Assert.Equal(GameBackups.List().Select(b => b.Name + RunHistoryCompanion.Suffix).Concat(GameBackups.List().Select(b => b.Name)).Order(),
            names);
    }

    [Fact]
    public void An_exported_file_carries_the_history_beside_it_and_an_import_brings_it_back()
    {
        _fixture.Game.Gold = 808;
        RunHistory.Record(Run(1));
        RunHistory.Record(Run(2));
        // The export command reads the stored save, so the game has to be written out first.
        GameData.Dump();
        string file = Path.Combine(_fixture.Dir, "out.txt");
        Assert.Equal(0, SaveCommands.Export(file, _out, _err));
        Assert.True(File.Exists(file + ".runs.json"));
        // The exported save stays a plain save file, as older builds read it.
        Assert.Equal(File.ReadAllText(_fixture.SavePath), File.ReadAllText(file));

        _fixture.Game.Gold = 1;
        GameData.Dump();
        // Run 3 is recorded after the export, so it must be gone after the import and still be
        // found beside the replaced save.
        RunHistory.Record(Run(3));
        Assert.Equal(0, SaveCommands.Import(file, _out, _err));

        Assert.Contains("and its run history (2 runs)", _out.ToString());
        Assert.Equal([1L, 2L], Stored());
        Assert.Equal([1L, 2L, 3L], In(Replaced()));
        // The import writes to the stored files, so a restart shows what the game really loads
        // from them.
        _fixture.Restart();
        Assert.Equal(808, _fixture.Game.Gold);

        // The settings screen's file export writes the same pair, and the game takes both back.
        string second = Path.Combine(_fixture.Dir, "second.txt");
        SaveTransfer.ExportToFile(second);
        RunHistory.Record(Run(4));
        // Save text and history are passed separately, since the text alone carries no runs. Run 4
        // is dropped in favour of the pair's 1 and 2.
        Assert.True(SaveTransfer.Replace(File.ReadAllText(second), RunHistoryCompanion.Read(second)).IsGood);
        Assert.Equal([1L, 2L], Stored());
    }

    /// <summary>
    /// "not json" is cut off in the middle of the list, while "wrong shape" is valid JSON with an
    /// object where the list of runs belongs. Both count as broken and share one message, and only
    /// an absent file gets the other.
    /// </summary>
    [Theory]
    [InlineData("missing", "ui-runs_companion_missing", " beside it")]
    [InlineData("not json", "ui-runs_companion_broken", " beside it cannot be read")]
    [InlineData("wrong shape", "ui-runs_companion_broken", " beside it cannot be read")]
    public void A_missing_or_broken_history_never_blocks_the_save_and_the_current_history_stays(string fault, string key, string reason)
    {
        _fixture.Game.Gold = 50;
        GameData.Dump();
        var backup = GameBackups.MakeOfCurrent(BackupKind.Rolling)!;
        string file = Path.Combine(_fixture.Dir, "out.txt");
        Assert.Equal(0, SaveCommands.Export(file, _out, _err));
        // Damages both companions, because the backup is restored through the dialog below and the
        // file through the import command.
        foreach (string saved in new[] { backup.Path, file })
        {
            string runs = RunHistoryCompanion.PathFor(saved);
            if (fault == "missing") File.Delete(runs);
            else File.WriteAllText(runs, fault == "not json" ? "{\"Runs\":[{" : "{\"Runs\":{\"x\":1}}");
        }
        // Recorded last, run 7 stands for the current history that both restores must leave alone.
        RunHistory.Record(Run(7));
        _fixture.Game.Gold = 1;
        GameData.Dump();

        SaveTransfer.AskToRestore(backup);
        // The note about the history comes last, after a blank line, so the player reads it before
        // answering.
        Assert.EndsWith("\n\n" + Localization.Get(key), _fixture.Dialog.Message);
        _fixture.Dialog.Finished!(DialogButton.Yes);
        Assert.Equal(50, Game.Instance.Gold);
        Assert.Equal([7L], Stored());

        // Moves the stored save away from 50 again, so that the 50 at the end comes from the
        // import.
        Game.Instance.Gold = 2;
        GameData.Dump();
        Assert.Equal(0, SaveCommands.Import(file, _out, _err));
        string told = _out.ToString();
        Assert.Contains("the current run history is kept: ", told);
        Assert.Contains(RunHistoryCompanion.PathFor(file) + reason, told);
        Assert.Equal([7L], Stored());
        _fixture.Restart();
        Assert.Equal(50, _fixture.Game.Gold);
    }

    [Fact]
    public void A_pasted_save_says_it_carries_no_history_and_leaves_the_history_as_it_is()
    {
        _fixture.Game.Gold = 30;
        SaveTransfer.ExportToClipboard();
        // Recorded after the copy. It would be lost if the paste touched the history.
        RunHistory.Record(Run(5));

        SaveTransfer.AskToReplace(TextClipboard.Get());
        Assert.EndsWith("\n\n" + Localization.Get("ui-runs_paste_note"), _fixture.Dialog.Message);
        _fixture.Dialog.Finished!(DialogButton.Yes);

        Assert.Equal(30, Game.Instance.Gold);
        Assert.Equal([5L], Stored());
    }
}
