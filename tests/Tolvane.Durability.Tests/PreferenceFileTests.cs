using System.Text;

namespace Tolvane.Game.Durability;

using Tolvane.Game.Extras;
using Tolvane.Game.Session;

/// <summary>
/// A preference file that is damaged, of the wrong shape or holding values that do not parse: the
/// settings come up (stored values where they read, defaults elsewhere), nothing throws, an unreadable
/// file is kept aside as "prefs.json.unreadable", and the next flush writes a good file again.
/// </summary>
public sealed class PreferenceFileTests : IDisposable
{
    private readonly Sandbox _sandbox = new();

    public void Dispose() => _sandbox.Dispose();

    private string PrefsPath => Path.Combine(_sandbox.Dir, KeyValueStore.DefaultFileName);

    public static TheoryData<string, bool> Unreadable => new()
    {
        { "", true },
        { "{\"bam\":\"3\"", true },
        { "{\"bam\":3}", true },
        { "[\"bam\",\"3\"]", true },
        { "null", true },
        { "\"bam\"", true },
        { "\0\0\0\u0001\u00ff garbage", true },
        { new string('[', 100_000), true },
        { "{\"bam\":{\"x\":\"1\"}}", true },
        // Read as a table: a bad value falls back to its default, the file stays where it is.
        { "{\"bam\":\"abc\",\"avolume\":\"loud\",\"ts\":\"99999999999999999999\",\"tmutea\":\"yes\"}", false },
        { "{\"bam\":null,\"lv\":null}", false },
        { "\uFEFF{\"bam\":\"7\"}", false },
    };

    [Theory]
    [MemberData(nameof(Unreadable))]
    public void A_damaged_file_gives_the_defaults_and_never_throws(string text, bool keptAside)
    {
        File.WriteAllText(PrefsPath, text, new UTF8Encoding(false));
        GameRun.Start();

        bool seven = text.Contains("\"7\"");
        Assert.Equal(seven ? 7 : 1, PlayerPrefManager.BuyAmountMultiplier.Value);
        Assert.Equal(0.25f, PlayerPrefManager.audioVolume.Value);
        Assert.False(PlayerPrefManager.muteAllSounds.Value);
        Assert.Equal("0.1", PlayerPrefManager.LastPlayedVersion.Value);
        Assert.Equal(keptAside, File.Exists(PrefsPath + ".unreadable"));
        if (keptAside) Assert.Equal(text, File.ReadAllText(PrefsPath + ".unreadable"));

        // The next write leaves a file that reads back whole.
        PlayerPrefManager.BuyAmountMultiplier.Value = 10;
        GameRun.Start();
        Assert.Equal(10, PlayerPrefManager.BuyAmountMultiplier.Value);
        Assert.Equal(0.25f, PlayerPrefManager.audioVolume.Value);
    }

    [Fact]
    public void A_value_that_does_not_parse_is_named_in_the_warning_and_kept_until_set()
    {
        File.WriteAllText(PrefsPath, "{\"bam\":\"abc\"}");
        GameRun.Start();
        Assert.Equal(1, PlayerPrefManager.BuyAmountMultiplier.Value);
        Assert.Contains(_sandbox.Logged, m => m.Contains("PlayerPref parsing failed, key=bam, strVal=abc, defaultVal=1"));
        Assert.Equal("abc", KeyValueStore.Shared.GetString("bam"));
    }

    [Fact]
    public void A_folder_in_place_of_the_file_is_survived()
    {
        GameRun.Start();
        File.Delete(PrefsPath);
        Directory.CreateDirectory(PrefsPath);
        PlayerPrefManager.BuyAmountMultiplier.Value = 10;
        Assert.Equal(10, PlayerPrefManager.BuyAmountMultiplier.Value);
        Assert.Contains(_sandbox.Logged, m => m.Contains("Preferences not written"));
    }
}
