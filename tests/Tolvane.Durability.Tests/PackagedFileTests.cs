/*
 * Runs a copy of the program as a child process after spoiling one of its files, and judges it by
 * exit code and printed output. Each test makes a ProgramCopy under its own temporary folder,
 * edits or deletes a file through PathOf, then calls Run, which adds the headless arguments and a
 * data folder. The damage has to be done before Run, since the child reads the files itself. The
 * preference test also reopens the player's file afterwards to see what the run left in it.
 */
namespace Tolvane.Game.Durability;

using Tolvane.Game.Economy;
using Tolvane.Game.Session;
using Tolvane.Game.Ui;

/// <summary>
/// The real program started headless over damaged files. A broken packaged data file stops it with a
/// message that names the file, line and column and exit code 3, never a stack trace; a damaged or
/// missing language file or preference file is lived with, as their rules say, and the run ends well.
/// </summary>
public sealed class PackagedFileTests : IDisposable
{
    /// <summary>
    /// The time allowed for one child run; past it GameProcess.Run kills the program and throws, so
    /// a hang fails the test.
    /// </summary>
    private static readonly TimeSpan Limit = TimeSpan.FromMinutes(2);
    /// <summary>
    /// xUnit makes a new instance for each case, so no case meets another's program copy or player
    /// folder.
    /// </summary>
    private readonly string _dir = Directory.CreateTempSubdirectory("tolvane-packaged-").FullName;

    public void Dispose()
    {
        // A folder that cannot be deleted is left behind rather than failing a test that has
        // passed.
        try { Directory.Delete(_dir, recursive: true); } catch (IOException) { }
    }

    /// <summary>File, line (1-based record), column index to spoil, the text put there, and what the message must say.</summary>
    public static TheoryData<string, int, int, string, string> BrokenCells => new()
    {
        { GameData.DataProducers, 3, 7, "abc", "line 3, column " },
        { GameData.DataProducers, 2, 3, "gold", "'gold' is not a member of ProductType" },
        { GameData.DataProducers, 9, 5, "1.5", "line 9, column " },
        { GameData.DataProducers, 4, -1, "", "has no column" },
        { GameData.DataProducers, 5, 1, "9", "has tier 9; the tier upgrades cover tiers 0 to 6" },
        { GameData.DataGroupUnlocks, 2, 0, "1", "group 1 does not start locked" },
        { GameData.DataHouses, 2, 3, "many", "line 2, column " },
        { GameData.DataMining, 1, 6, "stone", "'stone' is not a member of WarehouseItem" },
        { GameData.DataFarming, 2, 15, "x", "line 2, column " },
        { GameData.DataLumber, 1, 2, "99999999999", "line 1, column " },
        { GameData.DataArmy, 2, 2, "soon", "line 2, column " },
        { GameData.DataArmy, 9, 0, "Fort", "'Fort' is not a member of ArmyRecord" },
        { GameData.DataZones, 3, 1, "5", "Each zone's defence must be above the one before" },
    };

    /// <summary>
    /// Spoils one cell, or cuts the record short when column is negative, and works out from the
    /// edited text the position the message must give.
    /// </summary>
    [Theory]
    [MemberData(nameof(BrokenCells))]
    public void A_broken_data_file_is_named_with_its_line_and_column(string resource, int line, int column, string text, string expected)
    {
        var program = new ProgramCopy(Path.Combine(_dir, "program"));
        string path = program.PathOf(resource);
        var lines = File.ReadAllLines(path);
        var fields = lines[line - 1].Split('\t');
        int at;
        if (column < 0)
        {
            // Too few columns: the record stops after its third.
            lines[line - 1] = string.Join('\t', fields.Take(3));
            // One past the last character left: a record cut to "a", "b", "c" is 5 characters long
            // with its tabs, so the fault stands at column 6.
            at = lines[line - 1].Length + 1;
        }
        else
        {
            fields[column] = text;
            lines[line - 1] = string.Join('\t', fields);
            // The field index counts from 0, the message's column counts characters from 1. With
            // fields "a" and "bc" before index 2, the sum is (1 + 1) + (2 + 1) + 1 = 6, each field
            // bringing its tab.
            at = fields.Take(column).Sum(f => f.Length + 1) + 1;
        }
        File.WriteAllText(path, string.Join("\r\n", lines));

        var (exit, output) = Run(program);

        Assert.True(exit == 3, $"exit {exit}: {output}");
        Assert.Contains($"{resource}, line {line}, column {at}:", output);
        Assert.Contains(expected, output);
        // .NET starts each stack trace frame with this text.
        Assert.DoesNotContain("   at ", output);
    }

    [Theory]
    [InlineData(GameData.DataProducers, false, "Data file TextAssets/Ch1Producers is missing")]
    [InlineData(GameData.DataMining, false, "Data file TextAssets/SpMining is missing")]
    [InlineData(GameData.DataProducers, true, "The producer table has 0 records")]
    public void A_missing_or_empty_data_file_stops_the_program_with_a_message(string resource, bool empty, string expected)
    {
        var program = new ProgramCopy(Path.Combine(_dir, "program"));
        // Blank lines only: the file is found but yields no record, so the message differs from
        // that for a missing file.
        if (empty) File.WriteAllText(program.PathOf(resource), "\r\n\r\n");
        else File.Delete(program.PathOf(resource));

        var (exit, output) = Run(program);

        Assert.True(exit == 3, $"exit {exit}: {output}");
        Assert.Contains(expected, output);
        Assert.DoesNotContain("   at ", output);
    }

    /// <summary>
    /// Null means the file is deleted. The last case is a single record of 200,001 empty fields.
    /// </summary>
    public static TheoryData<string?> LanguageFiles => new()
    {
        null,
        "",
        "key\ten\tru",
        "\0\u0001garbage without tabs\r\r\r",
        "key\ten\tru\ngold\tgold\tзолото\textra\tmore\ngold\tагаин\n{0}\t{1\t}{\n",
        new string('\t', 200_000),
    };

    [Theory]
    [MemberData(nameof(LanguageFiles))]
    public void A_damaged_or_missing_language_file_still_runs(string? text)
    {
        var program = new ProgramCopy(Path.Combine(_dir, "program"));
        string path = program.PathOf(Localization.ResourcePath);
        if (text == null) File.Delete(path);
        else File.WriteAllText(path, text);

        var (exit, output) = Run(program, "--lang", "ru");

        Assert.True(exit == 0, $"exit {exit}: {output}");
        Assert.DoesNotContain("   at ", output);
    }

    /// <summary>
    /// Only text that is not JSON is expected to be kept aside; well-formed JSON with unfitting
    /// values stays in place.
    /// </summary>
    [Theory]
    [InlineData("{\"bam\":", true)]
    [InlineData("{\"bam\":null,\"avolume\":\"loud\",\"ppolicy\":\"-\"}", false)]
    [InlineData("\u00ff\u00fe\0\0", true)]
    public void A_damaged_preference_file_still_runs(string text, bool keptAside)
    {
        var program = new ProgramCopy(Path.Combine(_dir, "program"));
        string data = Path.Combine(_dir, "player");
        Directory.CreateDirectory(data);
        string prefs = Path.Combine(data, KeyValueStore.DefaultFileName);
        File.WriteAllText(prefs, text);

        var (exit, output) = Run(program, "--data-dir", data);

        Assert.True(exit == 0, $"exit {exit}: {output}");
        Assert.Equal(keptAside, File.Exists(prefs + ".unreadable"));
        // The run wrote a good file again: a missing or null setting has its default, a bad text stays until set.
        var store = new KeyValueStore(prefs);
        // The default comes back both when the setting was null and when the whole file was set
        // aside.
        Assert.Equal("1", store.GetString("bam"));
        Assert.Equal(keptAside ? "0.25" : "loud", store.GetString("avolume"));
    }

    private (int ExitCode, string Output) Run(ProgramCopy program, params string[] args)
    {
        string[] all = ["--headless", "--frames", "30", .. args];
        // Without a folder from the test, the run gets one under the temporary folder, so it
        // leaves the user's own data alone.
        if (!args.Contains("--data-dir")) all = [.. all, "--data-dir", Path.Combine(_dir, "player")];
        return GameProcess.Run(program.Executable, Limit, all);
    }
}
