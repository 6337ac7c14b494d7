namespace Tolvane.Game.Durability;

using Tolvane.Game.Economy;
using Tolvane.Game.Session;

/// <summary>
/// The real program, headless, against the ways a game can still be lost around it: the system's
/// signals, a second program on the same data folder, a data folder that cannot be used, saves that
/// cannot be written and a save that cannot be read. Each says what happened in one message, keeps
/// the save that exists, and never ends with a stack trace.
/// </summary>
public sealed class ProgramSafetyTests : IDisposable
{
    private static readonly TimeSpan Limit = TimeSpan.FromMinutes(1);
    private readonly Sandbox _sandbox = new();

    public void Dispose() => _sandbox.Dispose();

    private string Folder(string name)
    {
        string dir = Path.Combine(_sandbox.Dir, name);
        Directory.CreateDirectory(dir);
        File.WriteAllText(Path.Combine(dir, KeyValueStore.DefaultFileName), "{\"GA\":\"False\"}");
        return dir;
    }

    /// <summary>A headless game in the folder, running until told otherwise, once it holds the folder and has had time to start.</summary>
    private static GameProcess Running(string dir)
    {
        var child = GameProcess.Start(GameProcess.Executable(), "--headless", "--data-dir", dir);
        var deadline = DateTime.UtcNow + Limit;
        while (!File.Exists(Path.Combine(dir, DataFolderLock.FileName)) && DateTime.UtcNow < deadline && !child.HasExited) Thread.Sleep(20);
        Thread.Sleep(2000);
        Assert.False(child.HasExited, child.Output);
        return child;
    }

    private static Game Stored(string dir)
    {
        Sandbox.ForgetGame();
        return Assert.IsType<Game>(GameData.FromFileText(File.ReadAllText(Path.Combine(dir, "save"))));
    }

    [Theory]
    [InlineData("SIGTERM", 15)]
    [InlineData("SIGINT", 2)]
    [InlineData("SIGHUP", 1)]
    public void A_signal_closes_the_game_with_its_close_save(string name, int signal)
    {
        string dir = Folder(name);
        // What writes cut short by a kill leave behind goes at the start.
        File.WriteAllText(Path.Combine(dir, "save.tmp"), "");
        File.WriteAllText(Path.Combine(dir, KeyValueStore.DefaultFileName + ".tmp"), "");
        using var child = Running(dir);
        // Long before the first autosave: only the close save can write the file.
        Assert.False(File.Exists(Path.Combine(dir, "save")));

        child.Signal(signal);

        Assert.True(child.ExitCode(TimeSpan.FromSeconds(10)) == 0, $"{name}\n{child.Output}");
        Stored(dir).Dispose();
        Assert.Empty(Directory.GetFiles(dir, "*.tmp"));
    }

    [Fact]
    public void A_second_program_on_the_same_folder_stops_without_writing_and_a_killed_one_leaves_no_lock()
    {
        string dir = Folder("shared");
        string other = Folder("other");
        Assert.Equal(0, GameProcess.Run(GameProcess.Executable(), Limit, "--headless", "--frames", "120", "--speed", "60", "--data-dir", other).ExitCode);
        string import = Path.Combine(other, "save");
        using (var first = Running(dir))
        {
            foreach (var args in new[] { new[] { "--headless", "--frames", "5" }, ["--import-save", import] })
            {
                var (exit, output) = GameProcess.Run(GameProcess.Executable(), Limit, [.. args, "--data-dir", dir]);
                Assert.Equal(1, exit);
                Assert.Contains("already running", output);
                Assert.DoesNotContain("   at ", output);
            }
            Assert.False(File.Exists(Path.Combine(dir, "save")), "the import was written while the game ran");
            first.Kill();
        }
        // Killed outright, the first program's lock went with it.
        var (code, text) = GameProcess.Run(GameProcess.Executable(), Limit, "--import-save", import, "--data-dir", dir);
        Assert.True(code == 0, text);
    }

    [Theory]
    [InlineData("a file", "--headless")]
    [InlineData("a file", "--export-save")]
    [InlineData("a file", "--import-save")]
    [InlineData("under a file", "--headless")]
    public void A_data_folder_that_cannot_be_used_gives_one_message_and_exit_code_1(string what, string command)
    {
        string file = Path.Combine(_sandbox.Dir, "not-a-folder");
        File.WriteAllText(file, "x");
        string dir = what == "a file" ? file : Path.Combine(file, "game");
        string[] args = command == "--headless" ? ["--headless", "--frames", "5"] : [command, Path.Combine(_sandbox.Dir, "exported")];

        var (exit, output) = GameProcess.Run(GameProcess.Executable(), Limit, [.. args, "--data-dir", dir]);

        Assert.Equal(1, exit);
        Assert.Contains("cannot use the data folder", output);
        Assert.DoesNotContain("   at ", output);
        Assert.Equal("x", File.ReadAllText(file));
    }

    [Fact]
    public void Saves_that_cannot_be_written_are_told_even_while_the_log_is_quiet_and_end_with_exit_code_1()
    {
        string dir = Folder("unwritable");
        // A folder in the save's place: every save of the run fails.
        Directory.CreateDirectory(Path.Combine(dir, "save"));

        var (exit, output) = GameProcess.Run(GameProcess.Executable(), Limit, "--headless", "--frames", "240", "--speed", "60", "--data-dir", dir);

        Assert.Equal(1, exit);
        Assert.Contains("WriteToFile failed with:", output);
        Assert.Contains("could not be saved", output);
        Assert.DoesNotContain("   at ", output);
        Assert.Empty(Directory.GetFiles(dir, "*.tmp"));
    }

    [Fact]
    public void A_save_that_cannot_be_read_is_left_as_it_is_and_the_run_stops_with_its_reason()
    {
        string dir = Folder("held");
        string save = Path.Combine(dir, "save");
        Assert.Equal(0, GameProcess.Run(GameProcess.Executable(), Limit, "--headless", "--frames", "120", "--speed", "60", "--data-dir", dir).ExitCode);
        byte[] before = File.ReadAllBytes(save);

        (int, string) run;
        // Another program holds the save without sharing it.
        using (new FileStream(save, FileMode.Open, FileAccess.Read, FileShare.None))
            run = GameProcess.Run(GameProcess.Executable(), Limit, "--headless", "--frames", "120", "--speed", "60", "--data-dir", dir);

        var (exit, output) = run;
        Assert.Equal(1, exit);
        Assert.Contains("cannot be read", output);
        Assert.Equal(before, File.ReadAllBytes(save));
        Assert.Empty(Directory.GetFiles(dir, "orv_*"));
    }
}
