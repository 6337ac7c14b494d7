/*
 * Checks that the analytics log gathers lines in memory and writes them in batches without
 * changing what ends up on disk. Tests build a LocalAnalyticsService on a folder with a controlled
 * clock, log events, and compare the current log and the old part set aside when the size cap is
 * reached. Lines reach the disk on Flush, when enough bytes have gathered, or when collection is
 * switched off. One test goes through the running game instead, to see that leaving the foreground
 * also writes them.
 */
namespace Tolvane.Game.Tests.Extras;

using Tolvane.Game.Extras;

public class AnalyticsBatchingTests
{
    /// <summary>
    /// The clock stands still, so two services given the same events produce identical lines and
    /// their files can be compared as text. Collection has to be on, or events are dropped.
    /// </summary>
    private static LocalAnalyticsService Service(string folder, long maxBytes = LocalAnalyticsService.DefaultMaxBytes) =>
        new(folder, () => new DateTime(2025, 1, 1), maxBytes) { CollectionEnabled = true };

    /// <summary>
    /// A missing file reads as empty text, so "nothing written yet" and "no old part" can be
    /// compared like any other content.
    /// </summary>
    private static (string Current, string Old) Files(string folder)
    {
        static string Read(string path) => File.Exists(path) ? File.ReadAllText(path) : "";
        return (Read(Path.Combine(folder, LocalAnalyticsService.FileName)), Read(Path.Combine(folder, LocalAnalyticsService.OldFileName)));
    }

    /// <summary>
    /// 7 does not divide 200 and leaves four lines for the last flush; 200 flushes explicitly only
    /// at the very end.
    /// </summary>
    [Theory]
    [InlineData(7)]
    [InlineData(50)]
    [InlineData(200)]
    public void Written_in_batches_the_log_and_its_old_part_hold_what_one_write_per_event_would(int batch)
    {
        using var fx = new ExtrasFixture();
        var one = Directory.CreateDirectory(Path.Combine(DataFolder.Path, "one")).FullName;
        var batched = Directory.CreateDirectory(Path.Combine(DataFolder.Path, "batched")).FullName;
        // The cap is far below the size of 200 lines, so the log is moved aside during the run.
        // That has to happen at the same line whether lines arrive singly or in batches.
        var eachEvent = Service(one, maxBytes: 2000);
        var inBatches = Service(batched, maxBytes: 2000);
        for (var i = 0; i < 200; i++)
        {
            eachEvent.LogEvent("tick", new AnalyticsParameter("i", (long)i));
            eachEvent.Flush();
            inBatches.LogEvent("tick", new AnalyticsParameter("i", (long)i));
            if ((i + 1) % batch == 0) inBatches.Flush();
        }
        inBatches.Flush();

        var expected = Files(one);
        // Without an old part the comparison would pass and say nothing about moving the log
        // aside.
        Assert.NotEmpty(expected.Old);
        Assert.Equal(expected, Files(batched));
        Assert.Equal(0, inBatches.PendingBytes);
    }

    [Fact]
    public void Lines_wait_in_memory_until_enough_have_gathered()
    {
        using var fx = new ExtrasFixture();
        // A subfolder keeps this service's lines apart from the log the game itself writes in the
        // data folder.
        var folder = Directory.CreateDirectory(Path.Combine(DataFolder.Path, "own")).FullName;
        var service = Service(folder);
        service.LogEvent("first", new AnalyticsParameter("value", 1.0));
        Assert.Equal(("", ""), Files(folder));

        var logged = 1;
        while (Files(folder).Current == "") service.LogEvent("more", new AnalyticsParameter("value", (double)++logged));
        var lines = File.ReadAllLines(Path.Combine(folder, LocalAnalyticsService.FileName));
        Assert.Equal(logged, lines.Length);
        // Adds one byte per line for the line break; the text is plain ASCII, so characters equal
        // bytes. The margin of 200 leaves room for the line that crossed the limit.
        Assert.InRange(lines.Sum(l => l.Length + 1), LocalAnalyticsService.FlushBytes, LocalAnalyticsService.FlushBytes + 200);
        Assert.Equal(0, service.PendingBytes);
    }

    [Fact]
    public void Switching_collection_off_writes_what_was_collected_and_keeps_nothing_after()
    {
        using var fx = new ExtrasFixture();
        var folder = Directory.CreateDirectory(Path.Combine(DataFolder.Path, "own")).FullName;
        var service = Service(folder);
        service.LogEvent("allowed");
        service.CollectionEnabled = false;
        service.LogEvent("refused");
        // Had the refused event been kept in memory, this flush would write it and the single-line
        // check below would fail.
        service.Flush();
        var lines = File.ReadAllLines(Path.Combine(folder, LocalAnalyticsService.FileName));
        Assert.Contains("\"allowed\"", Assert.Single(lines));
    }

    public static TheoryData<string, Action<HeadlessHost>> LeavingTheForeground => new()
    {
        { "focus lost", h => h.SetFocus(false) },
        { "paused", h => h.SetPause(true) },
        { "quit", h => h.Quit() },
    };

    [Theory]
    [MemberData(nameof(LeavingTheForeground))]
    public void The_game_writes_the_waiting_lines_when_it_leaves_the_foreground(string _, Action<HeadlessHost> leave)
    {
        using var fx = new ExtrasFixture();
        Assert.NotNull(AnalyticsWrapper.Instance);
        AnalyticsWrapper.LogEventLevelUp(3, "Lumberjack");
        var log = DataFolder.GetPath(LocalAnalyticsService.FileName);
        // The event is still only in memory here, so the text found afterwards must have been
        // written by leaving the foreground.
        Assert.False(File.Exists(log));

        leave(fx.Host);
        Assert.Contains("Lumberjack", File.ReadAllText(log));
    }

    [Fact]
    public void Each_line_carries_its_own_time_to_the_millisecond()
    {
        using var fx = new ExtrasFixture();
        var folder = DataFolder.Path;
        // The first two times share their second and differ only in milliseconds, so a time text
        // reused for the whole second would be caught. The values 9, 40 and the year 999 need
        // leading zeros.
        DateTime[] times = [new(2025, 1, 2, 3, 4, 5, 678), new(2025, 1, 2, 3, 4, 5, 9), new(2025, 1, 2, 3, 4, 6, 40), new(999, 12, 31, 23, 59, 59, 999)];
        var next = 0;
        // The clock moves on with each reading. A service that read it more than once per event
        // would shift the times and run past the end of the array.
        var service = new LocalAnalyticsService(folder, () => times[next++]) { CollectionEnabled = true };
        foreach (var _ in times) service.LogEvent("e");
        service.Flush();
        var logged = File.ReadAllLines(Path.Combine(folder, LocalAnalyticsService.FileName))
            .Select(l => System.Text.Json.JsonDocument.Parse(l).RootElement.GetProperty("time").GetString());
        Assert.Equal(["2025-01-02T03:04:05.678", "2025-01-02T03:04:05.009", "2025-01-02T03:04:06.040", "0999-12-31T23:59:59.999"], logged);
    }
}
