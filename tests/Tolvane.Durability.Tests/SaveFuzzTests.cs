using System.Diagnostics;
using System.Text;
using Xunit.Abstractions;

namespace Tolvane.Game.Durability;

using Tolvane.Game.Economy;
using Tolvane.Game.Extras;
using Tolvane.Game.Session;
using Tolvane.Game.Session.Backups;
using Tolvane.Game.Ui;

/// <summary>
/// The save loader against hostile files made from a real save: it never throws or hangs, keeps the
/// rejected file aside exactly where the load rules say, and the game that starts is playable (a few
/// ticks, chapter two, a save) — the stored one or a clean new one.
/// </summary>
public sealed class SaveFuzzTests(ITestOutputHelper output) : IDisposable
{
    private readonly Sandbox _sandbox = new();

    public void Dispose() => _sandbox.Dispose();

    [Fact]
    public void Hostile_save_files_never_break_the_start()
    {
        int seed = LongMode.Seed(20261223);
        int cases = LongMode.Pick(10_000, 200_000);
        string fileText = GameData.ToFileText(PlayedGame.Make(), "0.1.0");
        var tally = new Dictionary<string, int>();
        var slowest = TimeSpan.Zero;
        for (int i = 0; i < cases; i++)
        {
            var mutator = new SaveMutator(new Random(unchecked(seed * 7919 + i)), fileText);
            byte[] bytes = mutator.Next();
            var watch = Stopwatch.StartNew();
            string outcome;
            try
            {
                outcome = StartFrom(bytes);
            }
            catch (Exception e)
            {
                throw new Xunit.Sdk.XunitException(
                    $"seed {seed} (TOLVANE_SEED={seed}), case {i}: {mutator.Description}\n{Preview(bytes)}\n{e}");
            }
            if (watch.Elapsed > slowest) slowest = watch.Elapsed;
            tally[outcome] = tally.GetValueOrDefault(outcome) + 1;
        }
        output.WriteLine($"save fuzzer: {cases} cases, seed {seed}, slowest {slowest.TotalMilliseconds:F0} ms; " +
            string.Join(", ", tally.OrderBy(t => t.Key).Select(t => $"{t.Key} {t.Value}")));
        // A loop or a quadratic blow-up shows as one case taking seconds (a whole save loads in milliseconds).
        Assert.True(slowest < TimeSpan.FromSeconds(5), $"one case took {slowest}");
        // The mix reaches every rule, not just the first check.
        Assert.All(new[] { "corrupt", "cracked", "welcome", "stored", "dropped" }, o => Assert.True(tally.GetValueOrDefault(o) > 0, o + " never happened"));
    }

    [Fact]
    public void Edited_and_signed_saves_open_the_whole_main_screen()
    {
        int seed = LongMode.Seed(4242);
        int cases = LongMode.Pick(250, 3000);
        string fileText = GameData.ToFileText(PlayedGame.Make(), "0.1.0");
        var thrown = new List<Exception>();
        Scene.ExceptionHandler = thrown.Add;
        try
        {
            for (int i = 0; i < cases; i++)
            {
                var mutator = new SaveMutator(new Random(unchecked(seed * 7919 + i)), fileText);
                File.WriteAllBytes(GameData.SavePath, mutator.NextSigned());
                try
                {
                    Scene.Unload();
                    Sandbox.ForgetGame();
                    var host = new HeadlessHost();
                    MainSceneBuilder.Build();
                    host.Step();
                    foreach (var tab in Scene.FindComponents<UITabButton>().ToList())
                    {
                        host.Canvas.UpdateLayout();
                        host.TapAt(new System.Numerics.Vector2(tab.Node.Bounds.CenterX, tab.Node.Bounds.CenterY));
                        host.Step(5, 0.5f);
                    }
                    if (thrown.Count > 0) throw new AggregateException("frame code threw", thrown);
                }
                catch (Exception e)
                {
                    throw new Xunit.Sdk.XunitException($"seed {seed} (TOLVANE_SEED={seed}), case {i}: {mutator.Description}\n{e}");
                }
            }
        }
        finally
        {
            Scene.ExceptionHandler = null;
        }
    }

    [Fact]
    public void A_file_of_many_megabytes_is_read_without_hanging_and_one_beyond_any_save_is_not_read()
    {
        string content = SaveSerializer.Serialize(PlayedGame.Make());
        // A signed save whose achievement list alone takes megabytes loads as the game it is.
        string signed = SignedWithAchievements(content, 6 << 20);
        Sandbox.ForgetGame();
        File.WriteAllText(GameData.SavePath, signed);
        var game = Game.Instance;
        Assert.False(GameData.Cracked || GameData.Corrupted);
        Assert.True(game.UnlockedAchievementIds.Count > 1000);

        // Beyond the limit the file is kept aside as it is, without being read, and a new game starts.
        byte[] huge = Encoding.UTF8.GetBytes(SignedWithAchievements(content, SaveEnvelope.MaxBytes + (1 << 20)));
        Sandbox.ForgetGame();
        // Without the backup of the save above, which the start would offer (and read) in its place.
        Directory.Delete(GameBackups.FolderPath, recursive: true);
        File.WriteAllBytes(GameData.SavePath, huge);
        long allocated = GC.GetTotalAllocatedBytes(precise: true);
        Assert.Equal(0, Game.Instance.Gold);
        Assert.True(GC.GetTotalAllocatedBytes(precise: true) - allocated < huge.Length, $"the large file was read: {GC.GetTotalAllocatedBytes(precise: true) - allocated} bytes allocated");
        Assert.True(GameData.Corrupted);
        Assert.Equal(huge, File.ReadAllBytes(Path.Combine(_sandbox.Dir, Assert.Single(_sandbox.KeptAside("orv_corrupt_")))));

        // Junk of many megabytes is unreadable: kept aside, and a new game starts.
        Sandbox.ForgetGame();
        foreach (var old in Directory.GetFiles(_sandbox.Dir, "orv_*")) File.Delete(old);
        File.WriteAllBytes(GameData.SavePath, Encoding.UTF8.GetBytes(new string('[', 8 << 20)));
        Assert.Equal(0, Game.Instance.Gold);
        Assert.True(GameData.Corrupted);
        Assert.Single(_sandbox.KeptAside("orv_corrupt_"));
    }

    private static string SignedWithAchievements(string content, int length)
    {
        var ids = new StringBuilder("\"UnlockedAchievementIds\":[");
        while (ids.Length < length) ids.Append("\"ach7\",");
        string signed = content.Replace("\"UnlockedAchievementIds\":[", ids.ToString());
        return "{\"content\":" + System.Text.Json.JsonSerializer.Serialize(signed) + ",\"hash\":\"" + SaveEnvelope.Checksum(signed) + "\",\"version\":\"0.1.0\"}";
    }

    /// <summary>Starts a run from the file's bytes and checks it against the load rules; the outcome's name.</summary>
    private string StartFrom(byte[] bytes)
    {
        var expected = LoadRules.Expect(bytes);
        foreach (var old in Directory.GetFiles(_sandbox.Dir, "orv_*")) File.Delete(old);
        File.WriteAllBytes(GameData.SavePath, bytes);
        Sandbox.ForgetGame();
        PlayerPrefManager.Patch2Welcome.Value = false;
        _sandbox.Logged.Clear();
        _sandbox.Host.Clock.AdvanceSeconds(1);

        var game = Game.Instance;
        bool stored = game.Seed != Time.NowTicks;
        for (int t = 0; t < 3; t++)
        {
            game.PerformTick();
            game.reborn.Tick(1);
        }
        game.PerformClick();
        // Every shop level, bought with gems to spare, and a prestige reset.
        game.AddGems(1e9);
        foreach (var (product, prices) in game.prestigeShop.Prices)
            for (int level = 0; level < prices.Length; level++) game.prestigeShop.Buy(product, level);
        game.PerformPrestigeReset();
        GameData.Dump();

        // Whatever the start did not continue is kept aside, byte for byte, under the one name its rule gives.
        string? keptAs = expected switch
        {
            LoadOutcome.Corrupt => "orv_corrupt_",
            LoadOutcome.Cracked => "orv_cracked_",
            LoadOutcome.Welcome => "orv_old_",
            LoadOutcome.StoredOrDropped when !stored => "orv_corrupt_",
            _ => null,
        };
        string[] kept = _sandbox.KeptAside("orv_");
        if (keptAs == null) Assert.Empty(kept);
        else Assert.Equal(bytes, File.ReadAllBytes(Path.Combine(_sandbox.Dir, Assert.Single(kept, k => k.StartsWith(keptAs, StringComparison.Ordinal)))));
        Assert.Equal(keptAs == null ? 0 : 1, kept.Length);
        Assert.Equal(keptAs == "orv_corrupt_", GameData.Corrupted);
        Assert.Equal(keptAs == "orv_cracked_", GameData.Cracked);
        // An import takes exactly what a start continues (the other rules are settled before the content is read).
        if (expected == LoadOutcome.StoredOrDropped) Assert.Equal(stored, SaveInspection.Of(bytes).IsGood);
        if (expected != LoadOutcome.StoredOrDropped) Assert.False(stored, $"{expected}: the rejected file was loaded");
        if (!stored)
        {
            // A clean new game: nothing owned, nothing but the tap just made.
            Assert.All(game.Producers, p => Assert.Equal(0, p.OwnedTotal));
            Assert.Equal(expected == LoadOutcome.Welcome ? 12 : 0, game.reborn.astronomy.stars);
        }
        return expected switch
        {
            LoadOutcome.StoredOrDropped => stored ? "stored" : "dropped",
            _ => expected.ToString().ToLowerInvariant(),
        };
    }

    private static string Preview(byte[] bytes)
    {
        string text = Encoding.UTF8.GetString(bytes);
        return text.Length <= 600 ? text : text[..600] + $"... ({bytes.Length} bytes)";
    }
}
