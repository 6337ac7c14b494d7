using Xunit.Abstractions;
using System.Collections.Concurrent;

namespace Tolvane.Game.Durability;

using Tolvane.Game.Session;

/// <summary>
/// The real executable, headless, saving as fast as it can, killed with SIGKILL at random moments
/// (mostly in the middle of its save loop, sometimes while it starts). After every kill the save is a
/// good game that the next start continues: never tampered, never unreadable, never lost, never older
/// than the one before.
/// </summary>
public sealed class CrashDurabilityTests(ITestOutputHelper output) : IDisposable
{
    private readonly Sandbox _sandbox = new();

    public void Dispose() => _sandbox.Dispose();

    [Fact]
    public void Saves_survive_being_killed_at_any_moment()
    {
        int seed = LongMode.Seed(7);
        int workers = Math.Clamp(Environment.ProcessorCount / 2, 2, 8);
        int kills = LongMode.Pick(208, 2000);
        var failures = new ConcurrentQueue<string>();
        var survived = 0;
        var midWrite = 0;
        Parallel.For(0, workers, new ParallelOptions { MaxDegreeOfParallelism = workers }, w =>
        {
            var random = new Random(seed * 100 + w);
            string dir = Path.Combine(_sandbox.Dir, "player" + w);
            Directory.CreateDirectory(dir);
            // Analytics off, so the loop spends its time saving rather than logging events.
            File.WriteAllText(Path.Combine(dir, KeyValueStore.DefaultFileName), "{\"GA\":\"False\"}");
            string save = Path.Combine(dir, "save");
            long lastTicks = -1;
            for (int k = w; k < kills && failures.IsEmpty; k += workers)
            {
                var before = File.Exists(save) ? File.GetLastWriteTimeUtc(save) : DateTime.MinValue;
                File.Delete(save + ".tmp");
                using (var child = GameProcess.Start(GameProcess.Executable(), "--headless", "--save-loop", "--frames", "100000000", "--data-dir", dir))
                {
                    bool duringStart = random.Next(8) == 0;
                    if (duringStart) Thread.Sleep(random.Next(400));
                    else if (!WaitForNewSave(save, before, child)) failures.Enqueue($"kill {k}: no save within a minute\n{child.Output}");
                    Thread.Sleep(random.Next(40));
                    bool exitedEarly = child.HasExited;
                    child.Kill();
                    if (exitedEarly) failures.Enqueue($"kill {k}: the game ended by itself\n{child.Output}");
                }
                // A file written aside and not yet moved over: this kill cut a save short.
                if (File.Exists(save + ".tmp")) Interlocked.Increment(ref midWrite);
                if (!File.Exists(save))
                {
                    if (lastTicks >= 0) failures.Enqueue($"kill {k}: the save is gone");
                    continue;
                }
                string? problem = Check(File.ReadAllBytes(save), ref lastTicks);
                if (problem != null) failures.Enqueue($"kill {k} (seed {seed}): {problem}");
                else Interlocked.Increment(ref survived);
                if (File.Exists(Path.Combine(dir, KeyValueStore.DefaultFileName + ".unreadable"))) failures.Enqueue($"kill {k}: the preferences were torn");
            }
        });
        output.WriteLine($"crash durability: {survived} kills survived with a good save ({midWrite} of them cut a save short), {workers} players, seed {seed}");
        Assert.True(failures.IsEmpty, string.Join("\n", failures));
        Assert.True(survived >= kills * 9 / 10, $"only {survived} of {kills} kills left a save to check");
    }

    [Fact]
    public void A_headless_run_at_speed_plays_that_much_game_time()
    {
        string dir = Path.Combine(_sandbox.Dir, "fast");
        // 120 frames of 1/60 s at sixty times the speed: two minutes of game time, so two autosaves' worth of ticks.
        var (exit, text) = GameProcess.Run(GameProcess.Executable(), TimeSpan.FromMinutes(2),
            "--headless", "--frames", "120", "--speed", "60", "--data-dir", dir);
        Assert.True(exit == 0, text);
        Sandbox.ForgetGame();
        using var game = GameData.FromFileText(File.ReadAllText(Path.Combine(dir, "save")));
        Assert.NotNull(game);
        Assert.InRange(game._totalTicksMade, 118, 120);
    }

    private static bool WaitForNewSave(string save, DateTime before, GameProcess child)
    {
        var deadline = DateTime.UtcNow.AddMinutes(1);
        while (DateTime.UtcNow < deadline && !child.HasExited)
        {
            if (File.Exists(save) && File.GetLastWriteTimeUtc(save) != before) return true;
            Thread.Sleep(2);
        }
        return false;
    }

    private static readonly object LoadLock = new();

    /// <summary>Null when the file loads as a good game at least as far on as the last one.</summary>
    private static string? Check(byte[] bytes, ref long lastTicks)
    {
        var expected = LoadRules.Expect(bytes);
        if (expected != LoadOutcome.StoredOrDropped) return $"the save reads as {expected} ({bytes.Length} bytes)";
        lock (LoadLock)
        {
            Sandbox.ForgetGame();
            using var game = GameData.FromFileText(System.Text.Encoding.UTF8.GetString(bytes));
            if (game == null || GameData.Cracked || GameData.Corrupted) return "the save did not load as a game";
            long ticks = game._totalTicksMade;
            if (ticks < lastTicks) return $"the save went back from {lastTicks} to {ticks} ticks";
            lastTicks = ticks;
        }
        return null;
    }
}
