/*
 * Runs the export and import commands against a save in the fixture's folder. Each returns 0 on
 * success or 1 on refusal and writes its messages to the two writers passed in, which the tests
 * read back. GameData.Dump has to come before a command that needs a save, as the commands work on
 * the stored file. A refused import must leave the save unchanged and make no backup of it.
 */
using Tolvane.Game.Tests.Economy;

namespace Tolvane.Game.Tests.Beyond;

using Tolvane.Game.Session;
using Tolvane.Game.Session.Backups;

public class SaveCommandTests : IDisposable
{
    private readonly EconomyFixture _fixture = new();
    private readonly StringWriter _out = new(), _err = new();

    public void Dispose() => _fixture.Dispose();

    /// <summary>
    /// Hides System.IO.File inside this class, which is why the calls below spell out the full
    /// name.
    /// </summary>
    private string File(string name) => Path.Combine(_fixture.Dir, name);

    [Fact]
    public void Export_then_import_round_trips_the_stored_save_and_backs_up_the_one_replaced()
    {
        // Nothing has been dumped yet, so there is no stored save and the command has to refuse.
        Assert.Equal(1, SaveCommands.Export(File("out.txt"), _out, _err));
        Assert.Contains("No save to export", _err.ToString());

        _fixture.Game.Gold = 808;
        GameData.Dump();
        string stored = System.IO.File.ReadAllText(_fixture.SavePath);
        Assert.Equal(0, SaveCommands.Export(File("out.txt"), _out, _err));
        Assert.Equal(stored, System.IO.File.ReadAllText(File("out.txt")));

        _fixture.Game.Gold = 1;
        GameData.Dump();
        // The exact text is kept, because the backup of the replaced save must match it in full
        // and not only in its gold.
        string replaced = System.IO.File.ReadAllText(_fixture.SavePath);
        Assert.Equal(0, SaveCommands.Import(File("out.txt"), _out, _err));
        Assert.Equal(stored, System.IO.File.ReadAllText(_fixture.SavePath));
        Assert.Contains(GameBackups.List(), b => b.Kind == BackupKind.Replaced && System.IO.File.ReadAllText(b.Path) == replaced);
        _fixture.Restart();
        Assert.Equal(808, _fixture.Game.Gold);
    }

    [Fact]
    public void Export_of_a_save_that_exists_but_cannot_be_read_says_why()
    {
        _fixture.Game.Gold = 5;
        GameData.Dump();
        // Another program holds the file without sharing it.
        using (new FileStream(_fixture.SavePath, FileMode.Open, FileAccess.Read, FileShare.None))
            Assert.Equal(1, SaveCommands.Export(File("out.txt"), _out, _err));

        // A locked file must not be reported as a missing one, and the failed export must leave no
        // output file behind.
        Assert.DoesNotContain("there is no file", _err.ToString());
        Assert.Contains($"The stored save {_fixture.SavePath} cannot be exported: the file cannot be read: ", _err.ToString());
        Assert.False(System.IO.File.Exists(File("out.txt")));
    }

    [Theory]
    [InlineData("missing", "Cannot read")]
    [InlineData("tampered", "checksum")]
    [InlineData("garbage", "not well-formed")]
    public void A_bad_file_is_refused_with_a_message_naming_it_and_the_save_stays(string kind, string reason)
    {
        _fixture.Game.Gold = 77;
        GameData.Dump();
        string stored = System.IO.File.ReadAllText(_fixture.SavePath);
        string path = File(kind + ".txt");
        // The game sits in the save as JSON within a JSON string, hence the escaped quotes.
        // Turning 77.0 into 78.0 leaves the file well-formed, but its checksum no longer matches.
        if (kind == "tampered") System.IO.File.WriteAllText(path, stored.Replace("\\\"Gold\\\":77.0", "\\\"Gold\\\":78.0"));
        if (kind == "garbage") System.IO.File.WriteAllText(path, "{\"content\":");

        // Nothing was written for "missing", so here the path leads to no file.
        Assert.Equal(1, SaveCommands.Import(path, _out, _err));

        Assert.Contains(path, _err.ToString());
        Assert.Contains(reason, _err.ToString());
        Assert.Equal(stored, System.IO.File.ReadAllText(_fixture.SavePath));
        // The file is checked before anything is replaced, so a refusal keeps no copy of the
        // current save.
        Assert.DoesNotContain(GameBackups.List(), b => b.Kind == BackupKind.Replaced);
    }
}
