/*
 * Checks the log file on disk: when it is created, how it shares the file with other writers, how
 * its size is bounded, and how Log feeds it. Each LogFile opened on the same path stands for one
 * run of the program, so disposing one and opening the next takes a test from run to run.
 */
namespace Tolvane.Engine.Tests;

public sealed class LogFileTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("tolvane-log").FullName;

    public void Dispose() => Directory.Delete(_dir, true);

    /// <summary>
    /// The sub folder is not created here, so LogFile has to make it. The property hides
    /// System.IO.Path, hence the full name.
    /// </summary>
    private string Path => System.IO.Path.Combine(_dir, "sub", "log.txt");

    [Fact]
    public void A_run_with_nothing_to_say_makes_no_file_and_lines_keep_what_others_appended_between_them()
    {
        using (new LogFile(Path)) { }
        Assert.False(File.Exists(Path));

        using var log = new LogFile(Path);
        // Ends in a line break while the second message has none; both must give exactly one line.
        log.Write("warning: first\n");
        // Native code appending through a descriptor of its own, as the sound library's standard error does.
        File.AppendAllText(Path, "ALSA lib pcm.c: no card\n");
        log.Write("error: second");
        var lines = File.ReadAllLines(Path);
        Assert.Equal(3, lines.Length);
        Assert.EndsWith(" warning: first", lines[0]);
        Assert.Equal("ALSA lib pcm.c: no card", lines[1]);
        Assert.EndsWith(" error: second", lines[2]);
    }

    [Fact]
    public void A_full_file_is_moved_aside_at_the_next_run_and_one_run_writes_at_most_the_bound()
    {
        var line = new string('x', 1000);
        // Offers twice the bound, so about half is dropped and a closing line ending in "left
        // out)" stands in for it.
        using (var log = new LogFile(Path))
            for (var i = 0; i < 2 * LogFile.MaxBytes / line.Length; i++) log.Write(line);
        var first = new FileInfo(Path).Length;
        Assert.InRange(first, LogFile.MaxBytes - 2 * line.Length, LogFile.MaxBytes);
        Assert.EndsWith("left out)", File.ReadAllLines(Path)[^1]);

        using (var log = new LogFile(Path)) log.Write("next run");
        Assert.Equal(first, new FileInfo(Path + ".1").Length);
        Assert.Single(File.ReadAllLines(Path));

        // Small runs share the file.
        using (var log = new LogFile(Path)) log.Write("and the one after");
        Assert.Equal(2, File.ReadAllLines(Path).Length);
    }

    [Fact]
    public void The_game_log_keeps_warnings_in_the_file_while_the_terminal_is_switched_off()
    {
        var (sink, enabled) = (Log.Sink, Log.Enabled);
        var shown = new List<string>();
        try
        {
            using var file = new LogFile(Path);
            (Log.Sink, Log.Enabled, Log.File) = (shown.Add, false, file);
            // Enabled governs the sink and not the file.
            Log.Warning("kept");
            Assert.Empty(shown);
            Assert.EndsWith("warning: kept", File.ReadAllText(Path).TrimEnd());
        }
        finally
        {
            (Log.Sink, Log.Enabled, Log.File) = (sink, enabled, null);
        }
    }
}
