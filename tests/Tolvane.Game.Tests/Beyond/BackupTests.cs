/*
 * Checks that backups, restores, exports and imports keep a save complete, and that a refused one
 * leaves the running game alone. EconomyFixture supplies the game, its save folder, a dialog and a
 * clock that moves only when a test advances it, which is why serialized games can be compared as
 * text. Played prepares a game with much state, GameBackups writes and lists the files, and
 * SaveTransfer replaces the running game. A successful replacement creates a new Game.Instance, so
 * tests read that instead of the earlier reference.
 */
using Tolvane.Game.Tests.Economy;

namespace Tolvane.Game.Tests.Beyond;

using Tolvane.Game.Beyond.Runs;
using Tolvane.Game.Economy;
using Tolvane.Game.Extras;
using Tolvane.Game.Reborn;
using Tolvane.Game.Session;
using Tolvane.Game.Session.Backups;
using Tolvane.Game.Ui;

public class BackupTests : IDisposable
{
    private readonly EconomyFixture _fixture = new();

    public void Dispose() => _fixture.Dispose();

    /// <summary>A game with progress in both currencies, producers, upgrades and chapter two.</summary>
    private Game Played(double gold)
    {
        var game = _fixture.Game;
        // The large sums pay for the purchases below.
        game.Gold = game.Mat = 1e12;
        foreach (var p in game.Producers.Take(9)) p.Buy(15);
        game.TierUpgrades[1].Buy();
        game.ClickUpgrade.Buy();
        for (int i = 0; i < 5; i++) game.PerformTick();
        game.AddGold(4e10);
        game.reborn.astronomy.Add(3);
        game.overallStatistics.totalRawMatCollected[WarehouseItem.Food] = 9;
        // Set last, because purchases, ticks and AddGold all change the amount and the tests need
        // it exact.
        game.Gold = gold;
        return game;
    }

    /// <summary>
    /// A save file is a JSON envelope whose content property is a string holding the serialized
    /// game, itself JSON. Comparing only that part leaves version and checksum aside.
    /// </summary>
    private static string ContentOf(string fileText)
    {
        using var doc = System.Text.Json.JsonDocument.Parse(fileText);
        return doc.RootElement.GetProperty("content").GetString()!;
    }

    [Fact]
    public void A_backup_is_a_complete_save_that_the_loader_accepts()
    {
        var game = Played(1234.5);

        var backup = GameBackups.MakeOfCurrent(BackupKind.Rolling)!;

        Assert.Equal(Path.Combine(_fixture.Dir, "backups"), Path.GetDirectoryName(backup.Path));
        // The name carries the fixture clock's time and the kind, so it can be foretold exactly.
        Assert.Equal("save-20250101-120000-rolling", backup.Name);
        string text = File.ReadAllText(backup.Path);
        Assert.Equal(SaveSerializer.Serialize(game), ContentOf(text));
        var loaded = GameData.FromFileText(text);
        Assert.NotNull(loaded);
        Assert.Equal(1234.5, loaded.Gold);
        Assert.False(GameData.Cracked || GameData.Corrupted);
        loaded.Dispose();
    }

    [Fact]
    public void A_session_start_backs_up_the_save_it_found_and_a_prestige_the_game_before_it()
    {
        var game = Played(777);
        GameData.Dump();
        string stored = File.ReadAllText(_fixture.SavePath);
        // The restart ends the session, and the next read of the fixture's Game starts one from
        // the stored file. The start backup must equal that file's text, not a newly serialized
        // game.
        _fixture.Restart();
        _fixture.Clock.AdvanceSeconds(30);

        game = _fixture.Game;
        var start = Assert.Single(GameBackups.List(), b => b.Kind == BackupKind.Start);
        Assert.Equal(stored, File.ReadAllText(start.Path));

        game.AddGold(2e10);
        // Taken before the reset, since the reset changes the same game object. The backup must
        // match this state, with no prestige counted yet, while the live game already counts one.
        string beforeReset = SaveSerializer.Serialize(game);
        game.PerformPrestigeReset();

        var prestige = Assert.Single(GameBackups.List(), b => b.Kind == BackupKind.Prestige);
        Assert.Equal(beforeReset, ContentOf(File.ReadAllText(prestige.Path)));
        Assert.Equal(0, GameBackups.Inspect(prestige).PrestigeResets);
        Assert.Equal(1, game.overallStatistics.PrestigeResets);
    }

    [Fact]
    public void Rolling_backups_cover_ten_minutes_an_hour_six_hours_and_a_day_and_stay_bounded()
    {
        Played(1);
        string text = GameData.ToFileText(_fixture.Game, "1.0");
        // A save every minute for 30 hours, long enough for a backup older than a day to exist.
        // The few that remain must thin out with age.
        for (int minute = 0; minute < 30 * 60; minute++)
        {
            GameBackups.AfterSave(text);
            _fixture.Clock.AdvanceSeconds(60);
        }
        // All nine are made at one instant, yet the limit of five for their kind still holds.
        for (int i = 0; i < 9; i++) GameBackups.Make(BackupKind.Prestige, text);

        var now = new DateTime(_fixture.Clock.NowTicks);
        var ages = GameBackups.List().Where(b => b.Kind == BackupKind.Rolling).Select(b => now - b.Time).ToList();
        Assert.InRange(ages.Count, 4, 6);
        Assert.Contains(ages, a => a <= TimeSpan.FromMinutes(10));
        Assert.Contains(ages, a => a > TimeSpan.FromMinutes(10) && a <= TimeSpan.FromHours(1));
        Assert.Contains(ages, a => a > TimeSpan.FromHours(1) && a <= TimeSpan.FromHours(6));
        Assert.Contains(ages, a => a > TimeSpan.FromHours(6) && a <= TimeSpan.FromDays(1));
        Assert.Contains(ages, a => a > TimeSpan.FromDays(1));
        Assert.Equal(5, GameBackups.List().Count(b => b.Kind == BackupKind.Prestige));
    }

    [Fact]
    public void Restoring_a_backup_keeps_every_saved_field_and_backs_up_the_game_it_replaces()
    {
        var game = Played(555);
        string kept = SaveSerializer.Serialize(game);
        long keptCheckIn = game.CheckInUtc;
        var backup = GameBackups.MakeOfCurrent(BackupKind.Rolling)!;
        game.Gold = 9e20;
        game.Producers[0].Buy(3);
        string replaced = SaveSerializer.Serialize(game);
        // Moves the clock so that the check-in written during the restore differs from the first
        // backup's; the comparisons below have to allow for that.
        _fixture.Clock.AdvanceSeconds(5);

        Assert.True(SaveTransfer.Replace(File.ReadAllText(backup.Path)).IsGood);

        var restored = Game.Instance;
        Assert.NotSame(game, restored);
        // The restored game runs now, so its check-in is this moment; every other field is the backup's.
        restored.CheckInUtc = keptCheckIn;
        Assert.Equal(kept, SaveSerializer.Serialize(restored));
        var before = Assert.Single(GameBackups.List(), b => b.Kind == BackupKind.Replaced);
        // The game replaced, as it was when the restore backed it up (its check-in that moment).
        Assert.Equal(replaced.Replace($"\"CheckInUtc\":{keptCheckIn}", $"\"CheckInUtc\":{game.CheckInUtc}"), ContentOf(File.ReadAllText(before.Path)));
    }

    [Fact]
    public void A_backup_gone_since_it_was_listed_is_refused_and_the_game_stays()
    {
        var game = Played(555);
        var backup = GameBackups.MakeOfCurrent(BackupKind.Rolling)!;
        // The companion data is read while the file still exists, as when a list is shown, and
        // only then is the file deleted.
        var runs = RunHistoryCompanion.Read(backup.Path);
        File.Delete(backup.Path);

        Assert.Equal(SaveVerdict.Missing, GameBackups.Inspect(backup).Verdict);
        Assert.False(SaveTransfer.Restore(backup, runs).IsGood);
        Assert.Same(game, Game.Instance);
        // The refusal comes before the current game is backed up, so no needless copy appears.
        Assert.DoesNotContain(GameBackups.List(), b => b.Kind == BackupKind.Replaced);
    }

    [Fact]
    public void A_restore_that_cannot_back_up_the_game_being_played_replaces_nothing()
    {
        var game = Played(555);
        // Holds 555 gold, so a replacement that went through would show against the 9e20 set
        // below.
        string good = GameData.ToFileText(game, "1");
        GameData.Dump();
        byte[] stored = File.ReadAllBytes(GameData.SavePath);
        game.Gold = 9e20;
        // A file where the backups folder belongs: no backup can be written.
        string folder = Path.Combine(_fixture.Dir, "backups");
        // The folder must go first, because a file cannot be created under the name of an existing
        // folder.
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        File.WriteAllText(folder, "");

        var result = SaveTransfer.Replace(good);

        Assert.Equal(SaveVerdict.CurrentNotKept, result.Verdict);
        Assert.Equal("ui-replace_not_kept", result.ReasonKey);
        Assert.Same(game, Game.Instance);
        Assert.Equal(9e20, game.Gold);
        // The stored save must keep its very bytes, not merely load to the same game.
        Assert.Equal(stored, File.ReadAllBytes(GameData.SavePath));
    }

    [Fact]
    public void Export_and_import_through_the_clipboard_keep_every_saved_field()
    {
        var game = Played(42);
        string kept = SaveSerializer.Serialize(game);
        SaveTransfer.ExportToClipboard();
        string file = Path.Combine(_fixture.Dir, "exported.txt");
        SaveTransfer.ExportToFile(file);
        game.Gold = 1;

        Assert.Equal(TextClipboard.Get(), File.ReadAllText(file));
        Assert.True(SaveTransfer.Replace(TextClipboard.Get()).IsGood);

        // The clock has not moved since the text was taken, so even the check-in matches and needs
        // no correction.
        Assert.Equal(kept, SaveSerializer.Serialize(Game.Instance));
    }

    public static TheoryData<string, string> BadImports => new()
    {
        { "tampered", "ui-import_checksum" },
        { "lower-case hash", "ui-import_checksum" },
        { "truncated", "ui-import_malformed" },
        { "no version", "ui-import_no_version" },
        { "not json", "ui-import_malformed" },
        { "empty", "ui-import_empty" },
    };

    [Theory]
    [MemberData(nameof(BadImports))]
    public void A_bad_import_is_refused_with_its_reason_and_changes_nothing(string fault, string reasonKey)
    {
        var game = Played(100);
        string good = SaveTransfer.Export();
        string hash = SaveEnvelope.Checksum(ContentOf(good));
        // Quotes inside the content are escaped, so the tampered case searches for backslash-quote
        // pairs. It changes the content but not its checksum. The hash case shows that letter case
        // counts. Cutting at the version property and closing the brace leaves valid JSON, so that
        // case is refused for the missing version and not as malformed.
        string text = fault switch
        {
            "tampered" => good.Replace("\\\"Gold\\\":100.0", "\\\"Gold\\\":900.0"),
            "lower-case hash" => good.Replace(hash, hash.ToLowerInvariant()),
            "truncated" => good[..(good.Length / 2)],
            "no version" => good[..good.IndexOf(",\"version\"", StringComparison.Ordinal)] + "}",
            "not json" => "hello",
            _ => "",
        };
        // Replace returns the text unchanged when nothing matches; this catches a case that has
        // stopped damaging the save.
        Assert.NotEqual(good, text);

        var result = SaveTransfer.Replace(text);

        Assert.False(result.IsGood);
        Assert.Equal(reasonKey, result.ReasonKey);
        Assert.False(string.IsNullOrEmpty(result.Reason));
        Assert.Same(game, Game.Instance);
        Assert.Equal(100, game.Gold);
        // A refusal comes before any side effect: no backup of the current game, no further files
        // and no changed preference.
        Assert.Empty(GameBackups.List());
        Assert.Empty(Directory.GetFiles(_fixture.Dir, "orv_*"));
        Assert.False(PlayerPrefManager.Patch2Welcome.Value);
    }

    [Fact]
    public void An_import_asks_first_and_a_refused_one_names_its_reason()
    {
        var game = Played(100);
        string good = SaveTransfer.Export();
        var box = _fixture.Dialog;

        // A save that fails its check brings up the reason at once, with no question to answer.
        SaveTransfer.AskToReplace(good.Replace("\\\"Gold\\\":100.0", "\\\"Gold\\\":900.0"));
        Assert.Equal(Localization.Get("ui-import_checksum"), box.Message);
        box.Hide();

        // Differs from the 100 in the import, so the message shows that it describes the incoming
        // save and not the running game.
        game.Gold = 5;
        SaveTransfer.AskToReplace(good);
        Assert.Equal(Localization.GetFormat("ui-import_confirm", Misc.F(100), 0) + "\n\n" + Localization.Get("ui-runs_paste_note"), box.Message);
        box.Finished!(DialogButton.Cancel);
        Assert.Same(game, Game.Instance);

        // The same callback is called again, this time with Yes, to show that only this answer
        // replaces the game.
        box.Finished!(DialogButton.Yes);
        Assert.Equal(100, Game.Instance.Gold);
    }

    [Fact]
    public void A_tampered_save_at_start_is_followed_by_an_offer_of_the_newest_good_backup()
    {
        Played(321);
        GameData.Dump();
        _fixture.Restart();
        // Read only for its effect: it starts the session, which backs up the good save at 12:00.
        _ = _fixture.Game;
        _fixture.Clock.AdvanceSeconds(60);
        // The content no longer fits its checksum, so the next start rejects the save and begins
        // with no gold.
        File.WriteAllText(_fixture.SavePath, File.ReadAllText(_fixture.SavePath).Replace("\\\"Gold\\\":321.0", "\\\"Gold\\\":322.0"));
        _fixture.Restart();

        var fresh = _fixture.Game;
        Assert.Equal(0, fresh.Gold);
        var box = _fixture.Dialog;
        Assert.Contains(Game.SupportContact, box.Message);
        box.Hide();
        // The offer follows the first message after a short delay, so the host has to run on. It
        // names the backup's own time, 12:00, although the clock now stands a minute later.
        _fixture.Host.RunFor(1.5);
        Assert.Equal(Localization.GetFormat("ui-backup_offer", "2025-01-01 12:00", Misc.F(321), 0), box.Message);

        box.Finished!(DialogButton.Yes);

        Assert.Equal(321, Game.Instance.Gold);
    }
}
