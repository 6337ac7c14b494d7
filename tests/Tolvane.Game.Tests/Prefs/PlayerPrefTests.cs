/*
 * Checks how the values of PlayerPrefManager travel to and from the KeyValueStore: the defaults
 * written at first start, the parsing of stored text, and what reaches the disk. Tests write
 * either through a pref or straight into the shared store, then call Reset to read the store again
 * or Reopen to start the game anew. The fixture supplies the directory, clock and captured
 * warnings.
 */
using Tolvane.Game.Tests.Economy;

namespace Tolvane.Game.Tests.Prefs;

using Tolvane.Game.Extras;
using Tolvane.Game.Session;

public class PlayerPrefTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for every test case, so each one starts with its
    /// own fixture and disposes it afterwards.
    /// </summary>
    private readonly EconomyFixture _fixture = new();

    public void Dispose() => _fixture.Dispose();

    private static string PrefsFile(string dir) => Path.Combine(dir, KeyValueStore.DefaultFileName);

    private static void Reopen() => GameRun.Start();

    [Fact]
    public void A_fresh_store_receives_every_default_in_its_stored_form()
    {
        // A second store opened on the same file shows what was flushed to disk, whereas
        // KeyValueStore.Shared also holds pending writes.
        var stored = new KeyValueStore(PrefsFile(_fixture.Dir));
        var expected = new Dictionary<string, string>
        {
            ["pg"] = "0",
            ["bam"] = "1",
            ["vconfirmed"] = "False",
            ["lv"] = "0.1",
            ["numf"] = "False",
            ["numn"] = "-1",
            ["gpgs"] = "False",
            ["m0"] = "True",
            ["m1"] = "True",
            ["m2"] = "True",
            ["scd"] = "-1",
            ["rads"] = "True",
            ["ppolicy"] = "0",
            ["avolume"] = "0.25",
            ["tmutec"] = "False",
            ["tmutea"] = "False",
            ["tshake"] = "True",
            ["ticons"] = "True",
            ["uiscale"] = "100",
            ["rmotion"] = "False",
            ["amarks"] = "False",
            ["p2w"] = "False",
            ["review"] = "0",
            ["payback"] = "True",
        };
        Assert.All(expected, e => Assert.Equal(e.Value, stored.GetString(e.Key, "<none>")));
        Assert.Equal(_fixture.Clock.NowTicks.ToString(), stored.GetString("ts"));
        // The analytics flag is written without a flush of its own, so the file lacks it.
        Assert.False(stored.HasKey("GA"));
        Assert.True(KeyValueStore.Shared.HasKey("GA"));
        Assert.Equal(0.25f, PlayerPrefManager.audioVolume.Value);
    }

    /// <summary>
    /// The cases cover a non-number, a number beyond the int range, a bad float and a bad boolean.
    /// </summary>
    [Theory]
    [InlineData("bam", "abc")]
    [InlineData("bam", "99999999999")]
    [InlineData("avolume", "loud")]
    [InlineData("m0", "yes")]
    public void A_stored_text_that_does_not_parse_reads_the_default_and_stays(string key, string text)
    {
        KeyValueStore.Shared.SetString(key, text);
        _fixture.Warnings.Clear();
        PlayerPrefManager.Reset();

        // One tuple serves all cases: the pref under test falls back to its default, and the other
        // two were never changed from theirs.
        Assert.Equal((1, 0.25f, true), (PlayerPrefManager.BuyAmountMultiplier.Value, PlayerPrefManager.audioVolume.Value, PlayerPrefManager.ModuleRepeaterEnabled.Value));
        string warning = Assert.Single(_fixture.Warnings);
        string defaultText = key switch { "bam" => "1", "avolume" => "0.25", _ => "True" };
        Assert.StartsWith($"warning: PlayerPref parsing failed, key={key}, strVal={text}, defaultVal={defaultText}, error=", warning);
        // Reading the default must not overwrite the stored text.
        Assert.Equal(text, KeyValueStore.Shared.GetString(key));
    }

    [Theory]
    [InlineData(" false ", false)]
    [InlineData("TRUE", true)]
    public void Booleans_read_in_any_case(string text, bool value)
    {
        KeyValueStore.Shared.SetString("numf", text);
        PlayerPrefManager.Reset();
        Assert.Equal(value, PlayerPrefManager.NumberFormatScienceNotation.Value);
    }

    [Fact]
    public void Values_survive_a_restart_in_their_exact_form()
    {
        // The values test the round trip: a float with no exact binary form, a long beyond the int
        // range, a text with a space, and a negative int.
        PlayerPrefManager.audioVolume.Value = 0.1f;
        PlayerPrefManager.LastCheckIn.Value = -5_000_000_000_000L;
        PlayerPrefManager.LastPlayedVersion.Value = "2.0 beta";
        PlayerPrefManager.PreventScreenDarken.Value = -2;
        Reopen();
        Assert.Equal((0.1f, -5_000_000_000_000L, "2.0 beta", -2),
            (PlayerPrefManager.audioVolume.Value, PlayerPrefManager.LastCheckIn.Value, PlayerPrefManager.LastPlayedVersion.Value, PlayerPrefManager.PreventScreenDarken.Value));
    }

    [Fact]
    public void The_analytics_flag_is_durable_only_after_a_later_flush()
    {
        PlayerPrefManager.allowAnalytics.Value = false;
        Assert.Equal("False", KeyValueStore.Shared.GetString("GA"));
        Reopen();
        // The unflushed False was lost with the restart, so the flag is back at True.
        Assert.True(PlayerPrefManager.allowAnalytics.Value);

        PlayerPrefManager.allowAnalytics.Value = false;
        // Writing this other pref flushes the store, which carries the pending analytics flag to
        // disk with it.
        PlayerPrefManager.muteAllSounds.Value = false;
        Reopen();
        Assert.False(PlayerPrefManager.allowAnalytics.Value);
    }
}
