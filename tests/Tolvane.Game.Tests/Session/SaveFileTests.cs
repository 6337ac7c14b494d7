/*
 * Saves, reloads and damages the save file through one EconomyFixture, then checks the game, the
 * folder and the dialog. GameData.Dump writes the current game, the fixture's Restart forgets it,
 * and the next read of the fixture's Game loads whatever is then at SavePath. A test that plants
 * its own file must therefore do so between Restart and that read. Files the game refuses have to
 * survive beside the save under a prefixed name, and a write that fails or is refused has to leave
 * the stored save as it was.
 */
using System.Text.Json;
using Tolvane.Game.Tests.Economy;

namespace Tolvane.Game.Tests.Session;

using Tolvane.Game.Economy;
using Tolvane.Game.Extras;
using Tolvane.Game.Reborn;
using Tolvane.Game.Session;
using Tolvane.Game.Session.Backups;
using Tolvane.Game.Ui;

public class SaveFileTests : IDisposable
{
    private readonly EconomyFixture _fixture = new();

    public void Dispose() => _fixture.Dispose();

    /// <summary>A game far into play: every kind of saved field away from its starting value.</summary>
    private Game LateGame()
    {
        var game = _fixture.Game;
        // Pays for the purchases below; both amounts are overwritten at the end.
        game.Gold = game.Mat = 1e30;
        // The reload test counts on these forty: it expects OwnedBought 40 and a price of the base
        // times Scale to the 40th.
        foreach (var p in game.Producers.Take(14)) p.Buy(40);
        game.Producers[3].Add(12.5);
        game.TierUpgrades[0].Buy();
        game.ClickUpgrade.Buy();
        game.AutoClickUpgrade.Buy();
        for (int i = 0; i < 3; i++) game.PerformTick();
        game.AddGold(3e12);
        game.AddMat(2e7);
        game.Gems = 1e6;
        game.prestigeShop.Buy(PrestigeShopProductType.TierUnlock, 0);
        game.prestigeShop.Buy(PrestigeShopProductType.AutoClickUpgrade, 1);
        game.prestigeShop.Buy(PrestigeShopProductType.PrestigeMultUpgrade, 0);
        game.RegisterAchievement("ach7");
        game.overallStatistics.totalRawMatCollected[WarehouseItem.Stone] = 42;
        game.overallStatistics.LongestSession = 1.25;
        game.reborn.astronomy.Add(5);
        // Set last, so that no purchase or tick moves them before the comparison. Gold is near the
        // top of double's range, and JSON has no number for infinity, so Mat has to travel as a
        // string.
        game.Gold = 1.5e301;
        game.Mat = double.PositiveInfinity;
        return game;
    }

    /// <summary>
    /// Saves the current game, forgets it and serialises the one loaded from the file, so the
    /// result can be compared with a text taken before the call.
    /// </summary>
    private string Reload()
    {
        GameData.Dump();
        _fixture.Restart();
        return SaveSerializer.Serialize(_fixture.Game);
    }

    [Fact]
    public void A_saved_game_loads_with_every_saved_field_equal()
    {
        var game = LateGame();
        string before = SaveSerializer.Serialize(game);
        // Remembered from the live game, as the price itself is not written to the save.
        double goldPrice = game.Producers[5].GoldPrice;

        string after = Reload();

        var loaded = _fixture.Game;
        Assert.NotSame(game, loaded);
        Assert.Equal(before, after);
        Assert.Equal((1.5e301, double.PositiveInfinity, 1), (loaded.Gold, loaded.Mat, loaded._lastUnlockedProducerGroup));
        Assert.Equal(40, loaded.Producers[5].OwnedBought);
        // The live price and the one rebuilt at load may differ in rounding, hence the relative
        // tolerance of 1e-12. The next line allows none, because it repeats the rebuilding
        // formula.
        Assert.Equal(goldPrice, loaded.Producers[5].GoldPrice, goldPrice * 1e-12);
        Assert.Equal(BaseValues.Producers[5].GoldPrice * Math.Pow(BaseValues.Producers[5].Scale, 40), loaded.Producers[5].GoldPrice);
        Assert.Equal(40, loaded.ProducerPurchasedAmount[5] / 2);
        // 80 is twice the forty bought of each producer: 0.008 * 1 * 80 = 0.64, so the multiplier
        // must come back as 1.64.
        Assert.Equal(1 + 0.008 * 1 * 80, loaded.TierUpgrades[0].Multiplier, 12);
        Assert.Equal((50L, 1), (loaded.AutoClickUpgrade.Interval, loaded.AutoClickUpgrade.PrestigeUpgradeLevel));
        Assert.False(loaded.Producers[14].Locked);
        Assert.Equal(["ach7"], loaded.UnlockedAchievementIds);
        Assert.Equal(42, loaded.overallStatistics.totalRawMatCollected[WarehouseItem.Stone]);
        Assert.False(GameData.Cracked || GameData.Corrupted);
    }

    [Fact]
    public void The_file_is_a_compact_envelope_with_an_upper_case_md5_of_the_content()
    {
        var game = _fixture.Game;
        game.Gold = 1520.5;
        GameData.Dump();

        string text = File.ReadAllText(_fixture.SavePath);
        byte[] bytes = File.ReadAllBytes(_fixture.SavePath);
        // 0xEF would be the first byte of a UTF-8 byte order mark, which the writer must not put
        // in front.
        Assert.NotEqual(0xEF, bytes[0]);
        using var doc = JsonDocument.Parse(text);
        Assert.Equal(["content", "hash", "version"], doc.RootElement.EnumerateObject().Select(p => p.Name));
        string content = doc.RootElement.GetProperty("content").GetString()!;
        Assert.Equal(Convert.ToHexString(System.Security.Cryptography.MD5.HashData(System.Text.Encoding.UTF8.GetBytes(content))),
            doc.RootElement.GetProperty("hash").GetString());
        Assert.Equal(Application.Version, doc.RootElement.GetProperty("version").GetString());
        // The version is taken out first, so a space inside it could not fail the check for
        // compact JSON.
        Assert.DoesNotContain(' ', text.Replace(Application.Version, ""));
        // Doubles keep a decimal even when whole, as in 0.0, while integers such as Trophy are
        // written bare. The text is compared as it stands, so a reordered or renamed member fails
        // here.
        Assert.StartsWith("{\"Seed\":" + game.Seed + ",\"TicksToProduce\":10,\"Gold\":1520.5,\"Mat\":0.0,\"Gems\":0.0,\"Trophy\":0,\"Prestige\":{\"_gemsCreatedWithGold\":0.0,", content);

        using var contentDoc = JsonDocument.Parse(content);
        Assert.Equal(
            ["Seed", "TicksToProduce", "Gold", "Mat", "Gems", "Trophy", "Prestige", "AutoClickUpgrade", "ClickUpgrade", "TierUpgrades", "Producers",
             "UnlockedAchievementIds", "overallStatistics", "_totalTicksMade", "_lastUnlockedProducerGroup", "reborn", "PurchasedPrestigeShopProducts", "SessionStart", "SessionStartUtc", "CheckInUtc"],
            contentDoc.RootElement.EnumerateObject().Select(p => p.Name));
        var root = contentDoc.RootElement;
        Assert.Equal("{\"PrestigeUpgradeLevel\":0,\"Owned\":0}", root.GetProperty("AutoClickUpgrade").GetRawText());
        Assert.Equal("{\"Locked\":false,\"OwnedTotal\":0.0,\"OwnedBought\":0.0,\"ClicksStored\":0.0}", root.GetProperty("Producers")[0].GetRawText());
        // Purchases are keyed by the enum's names in the order of their values, and each type has
        // an entry though nothing has been bought yet.
        Assert.Equal(Enum.GetNames<PrestigeShopProductType>(), root.GetProperty("PurchasedPrestigeShopProducts").EnumerateObject().Select(p => p.Name));
        Assert.Equal(["Wood", "Stone", "Crops", "Food"], root.GetProperty("overallStatistics").GetProperty("totalRawMatConverted").EnumerateObject().Select(p => p.Name));
    }

    private void WriteSave(string text) => File.WriteAllText(_fixture.SavePath, text);

    /// <summary>
    /// Leaves a save with 777 gold on disk and no game in memory, so the caller can alter the file
    /// before the next read of Game loads it. A new game has 0 gold, so the amount tells which of
    /// the two was started.
    /// </summary>
    private string ValidFile()
    {
        _fixture.Game.Gold = 777;
        GameData.Dump();
        _fixture.Restart();
        return File.ReadAllText(_fixture.SavePath);
    }

    private string[] Kept(string prefix) => Directory.GetFiles(_fixture.Dir, prefix + "*");

    [Fact]
    public void A_tampered_save_is_kept_aside_and_a_new_game_starts_with_a_notice()
    {
        // The amount is changed inside the content string, where quotes are escaped, and the hash
        // is left alone. The envelope still parses, but its checksum no longer matches.
        string text = ValidFile().Replace("\\\"Gold\\\":777.0", "\\\"Gold\\\":778.0");
        WriteSave(text);

        var game = _fixture.Game;

        Assert.Equal(0, game.Gold);
        Assert.True(GameData.Cracked);
        string copy = Assert.Single(Kept("orv_cracked_"));
        // The suffix is the fixture clock's ticks in upper-case hexadecimal; 255 ticks would give
        // FF.
        Assert.Equal("orv_cracked_" + _fixture.Clock.NowTicks.ToString("X"), Path.GetFileName(copy));
        Assert.Equal(text, File.ReadAllText(copy));
        Assert.Contains(_fixture.Events(), e => e.Name == "save_corruption" && e.Params.GetProperty("id").GetString() == GameData.UID);
        // The text is formatted with an empty argument here, so only the part before the first '<'
        // is compared.
        Assert.StartsWith(Localization.GetFormat("ui-game_was_cracked", "").Split('<')[0], _fixture.Dialog.Message);
        Assert.Contains(Game.SupportContact, _fixture.Dialog.Message);
    }

    [Fact]
    public void A_lower_case_hash_counts_as_tampered()
    {
        string text = ValidFile();
        using var doc = JsonDocument.Parse(text);
        string hash = doc.RootElement.GetProperty("hash").GetString()!;
        // The digest is the same number in other letters, but checksums are compared with case, so
        // the file is refused.
        WriteSave(text.Replace(hash, hash.ToLowerInvariant()));

        Assert.Equal(0, _fixture.Game.Gold);
        Assert.True(GameData.Cracked);
    }

    [Fact]
    public void A_truncated_save_is_kept_aside_as_corrupt()
    {
        string text = ValidFile();
        // Half an envelope is not valid JSON, so there is no checksum to compare and the file
        // counts as corrupt, not cracked.
        string truncated = text[..(text.Length / 2)];
        WriteSave(truncated);

        Assert.Equal(0, _fixture.Game.Gold);
        Assert.True(GameData.Corrupted);
        Assert.False(GameData.Cracked);
        Assert.Equal(truncated, File.ReadAllText(Assert.Single(Kept("orv_corrupt_"))));
        Assert.StartsWith(Localization.GetFormat("ui-game_was_corrupted", "").Split('<')[0], _fixture.Dialog.Message);
        Assert.Contains(Game.SupportContact, _fixture.Dialog.Message);
    }

    [Fact]
    public void A_save_without_version_gives_the_welcome_gift()
    {
        string text = ValidFile();
        using var doc = JsonDocument.Parse(text);
        // Content and hash are carried over unchanged, so the checksum still holds and the missing
        // version alone decides the outcome.
        string old = JsonSerializer.Serialize(new { content = doc.RootElement.GetProperty("content").GetString(), hash = doc.RootElement.GetProperty("hash").GetString() });
        WriteSave(old);

        var game = _fixture.Game;

        Assert.Equal(0, game.Gold);
        Assert.False(GameData.Cracked || GameData.Corrupted);
        Assert.False(PlayerPrefManager.Patch2Welcome.Value);
        // The stored 777 gold is not taken over; the new game gets twelve stars on top of the base
        // amount instead.
        Assert.Equal(BaseValues.astronomy.stars + 12, game.reborn.astronomy.stars);
        Assert.Equal(Localization.Get("reborn_update_header") + "\n\n" + Localization.Get("reborn_update_note"), _fixture.Dialog.Message);
        Assert.Contains(_fixture.Events(), e => e.Name == "release_1_update");
        // The old file is not lost to the new game: it stays beside it, byte for byte.
        Assert.Equal(old, File.ReadAllText(Assert.Single(Kept("orv_old_"))));
    }

    /// <summary>A signed envelope around the content text, as someone editing the file and fixing its checksum writes it.</summary>
    private static string Signed(string content) => JsonSerializer.Serialize(new { content, hash = SaveEnvelope.Checksum(content), version = "1" });

    /// <summary>
    /// Apart from the first and last cases, the content is signed with a right checksum, so the
    /// refusal comes from the content itself. 3000000000, for one, exceeds the int maximum of
    /// 2147483647, and the text null is signed content that holds no game.
    /// </summary>
    [Theory]
    [InlineData("no checksum", "{\"content\":\"{}\",\"version\":\"1\"}")]
    [InlineData("a word for gold", "{\"Gold\":\"lots\"}")]
    [InlineData("trophies beyond an int", "{\"Trophy\":3000000000}")]
    [InlineData("two producers", "{\"Producers\":[1,2]}")]
    [InlineData("a star time that is no time", "{\"reborn\":{\"astronomy\":{\"lastCollect\":\"garbage\"}}}")]
    [InlineData("no content at all", "null")]
    [InlineData("bytes that are not UTF-8", "\u00ff")]
    public void A_save_the_game_cannot_use_is_kept_aside_byte_for_byte_and_told(string what, string content)
    {
        byte[] bytes = content.StartsWith('{') && content.Contains("version") ? System.Text.Encoding.UTF8.GetBytes(content)
            : content == "\u00ff" ? [0x7B, 0xFF, 0xFE, 0x7D]
            : System.Text.Encoding.UTF8.GetBytes(Signed(content));
        File.WriteAllBytes(_fixture.SavePath, bytes);

        Assert.Equal(0, _fixture.Game.Gold);
        Assert.True(GameData.Corrupted, what);
        Assert.Equal(bytes, File.ReadAllBytes(Assert.Single(Kept("orv_corrupt_"))));
        Assert.StartsWith(Localization.GetFormat("ui-game_was_corrupted", "").Split('<')[0], _fixture.Dialog.Message);
        // The same text is refused by an import, so nothing an import takes is dropped at the next start.
        Assert.False(SaveInspection.Of(bytes).IsGood, what);
    }

    /// <summary>
    /// An empty file holds nothing to keep, so unlike a refused one it sets no flag, leaves no copy
    /// and shows no message.
    /// </summary>
    [Fact]
    public void An_empty_file_starts_a_new_game_quietly()
    {
        WriteSave("");
        Assert.Equal(0, _fixture.Game.Gold);
        Assert.False(GameData.Cracked || GameData.Corrupted);
        Assert.Empty(Kept("orv_"));
        Assert.Equal("", _fixture.Dialog.Message);
    }

    [Fact]
    public void A_save_from_before_chapter_two_starts_it_fresh_with_a_notice()
    {
        var game = _fixture.Game;
        game.Gold = 55;
        string content = SaveSerializer.Serialize(game);
        using (var doc = JsonDocument.Parse(content))
        {
            // Leaving out both members gives the shape of a save that never had them. The content
            // is signed anew below, so its checksum holds and only their absence is tested.
            var members = doc.RootElement.EnumerateObject().Where(p => p.Name != "reborn" && p.Name != "PurchasedPrestigeShopProducts")
                .ToDictionary(p => p.Name, p => p.Value.Clone());
            content = JsonSerializer.Serialize(members);
        }
        _fixture.Restart();
        WriteSave(JsonSerializer.Serialize(new { content, hash = SaveEnvelope.Checksum(content), version = "1.0" }));

        var loaded = _fixture.Game;

        Assert.Equal(55, loaded.Gold);
        Assert.NotNull(loaded.reborn);
        Assert.Equal(Localization.Get("reborn_update_note"), _fixture.Dialog.Message);
        // Each product type gets an array of false as long as its price list, so later purchases
        // have a slot to mark.
        Assert.All(loaded.prestigeShop.Prices, p => Assert.Equal(new bool[p.Value.Length], loaded.PurchasedPrestigeShopProducts[p.Key]));
    }

    [Fact]
    public void A_failed_write_keeps_the_previous_save()
    {
        var game = _fixture.Game;
        game.Gold = 10;
        GameData.Dump();
        string previous = File.ReadAllText(_fixture.SavePath);
        // A directory where the temporary file would go makes the write fail before the move.
        Directory.CreateDirectory(_fixture.SavePath + ".tmp");
        game.Gold = 20;

        GameData.Dump();

        // The write goes to the .tmp path first and reaches the save only by a move, so the file
        // still holds the 10 gold and not the 20.
        Assert.Equal(previous, File.ReadAllText(_fixture.SavePath));
        Assert.Contains(_fixture.Warnings, w => w.Contains("WriteToFile failed with: "));
    }

    [Fact]
    public void A_save_that_cannot_be_read_is_never_written_over_and_can_be_tried_again()
    {
        string text = ValidFile();
        // Another program holds the file without sharing it.
        using (new FileStream(_fixture.SavePath, FileMode.Open, FileAccess.Read, FileShare.None))
        {
            var game = _fixture.Game;
            Assert.NotNull(GameData.ReadError);
            Assert.StartsWith(Localization.Get("ui-save_unreadable").Split('{')[0], _fixture.Dialog.Message);
            game.Gold = 5;
            // The game in memory is a new one and not the stored one, so neither Dump nor the
            // prestige reset may put it over the file.
            Assert.False(GameData.Dump());
            game.PerformPrestigeReset();
        }
        Assert.Equal(text, File.ReadAllText(_fixture.SavePath));
        // A file that cannot be opened is not judged damaged, so no copy is set aside.
        Assert.Empty(Kept("orv_"));

        // Trying again once the file can be read continues the stored game.
        _fixture.Dialog.Hide();
        // Yes on this dialog means trying again; the using block above has released the file, so
        // the load now finds the 777 gold.
        _fixture.Dialog.Finished!(DialogButton.Yes);
        Assert.Equal(777, Game.Instance.Gold);
        Assert.Null(GameData.ReadError);
    }

    [Fact]
    public void A_save_chosen_while_the_stored_one_cannot_be_read_sets_the_old_file_aside_untouched()
    {
        ValidFile();
        // Read before the file is locked, as the lock would refuse this read too.
        byte[] old = File.ReadAllBytes(_fixture.SavePath);
        using (new FileStream(_fixture.SavePath, FileMode.Open, FileAccess.Read, FileShare.None))
        {
            var game = _fixture.Game;
            game.Gold = 888;
            // Choosing another save explicitly may take the place of the unreadable one, which
            // Dump may not, provided the old file is moved aside first.
            Assert.True(SaveTransfer.Replace(GameData.ToFileText(game, "1")).IsGood);
        }
        Assert.Equal(888, Game.Instance.Gold);
        Assert.Equal(old, File.ReadAllBytes(Assert.Single(Kept("unreadable_"))));
    }

    [Fact]
    public void Writes_never_follow_a_link_at_the_file_aside_and_a_failed_one_leaves_no_file_aside()
    {
        var game = _fixture.Game;
        string elsewhere = Path.Combine(_fixture.Dir, "elsewhere");
        File.WriteAllText(elsewhere, "not the game's");
        // The link sits at the path of the temporary file; a writer that opened it in place would
        // overwrite the file it points to.
        File.CreateSymbolicLink(_fixture.SavePath + ".tmp", elsewhere);
        game.Gold = 12;

        Assert.True(GameData.Dump());

        Assert.Equal("not the game's", File.ReadAllText(elsewhere));
        // Shows that the save was really written, and not merely that the link was avoided.
        Assert.Equal(12, Assert.IsType<Game>(GameData.FromFileText(File.ReadAllText(_fixture.SavePath))).Gold);
        Assert.False(File.Exists(_fixture.SavePath + ".tmp"));

        // A folder in the save's place: the write aside is made, the move fails, and the file aside goes.
        File.Delete(_fixture.SavePath);
        Directory.CreateDirectory(_fixture.SavePath);
        Assert.False(GameData.Dump());
        Assert.False(File.Exists(_fixture.SavePath + ".tmp"));
        Assert.Contains(_fixture.Warnings, w => w.Contains("WriteToFile failed with: "));
    }

    [Fact]
    public void A_version_written_as_a_number_is_a_version_to_the_start_and_to_an_import_alike()
    {
        // The checksum covers the content only, so it still holds after the version becomes a bare
        // number.
        string text = ValidFile().Replace($"\"version\":\"{Application.Version}\"", "\"version\":5");
        // Guards the setup: had the Replace found nothing, the checks below would pass on an
        // unchanged file.
        Assert.Contains("\"version\":5", text);
        Assert.True(SaveInspection.Of(text).IsGood);
        WriteSave(text);
        Assert.Equal(777, _fixture.Game.Gold);
    }
}
