/*
 * Checks how command line arguments become options or an error message, and how tab names map to
 * the buttons that open them. CommandLine.Parse returns the options and hands out a message: one
 * of the two is null in each case tried here. The tab tests hold the parser, TabOpener, the
 * English captions and the usage text to the same names, so a renamed tab has to change in all of
 * them.
 */
namespace Tolvane.Desktop.Tests;

using Tolvane.Game.Economy;
using Tolvane.Game.Ui;

public class CommandLineTests
{
    /// <summary>
    /// A null error marks a line that must be accepted. "--data-dir --headless" shows that a
    /// following flag is not taken as a value, and "--data-dir=" that an empty joined value counts
    /// as missing.
    /// </summary>
    [Theory]
    [InlineData("--frames 60 --screenshot shot.png", null)]
    [InlineData("--headless --frames 5 --data-dir d --lang ru --demo", null)]
    [InlineData("--frames", "--frames needs a positive whole number")]
    [InlineData("--frames 0", "--frames needs a positive whole number")]
    [InlineData("--screenshot shot.png", "--screenshot needs --frames and a window")]
    [InlineData("--headless --frames 3 --screenshot shot.png", "--screenshot needs --frames and a window")]
    [InlineData("--lang de", "--lang takes en or ru")]
    [InlineData("--data-dir --headless", "--data-dir needs a folder")]
    [InlineData("--fast", "unknown option --fast")]
    [InlineData("--window 1280x720 --frames 5", null)]
    [InlineData("--window 1280", "--window needs a size WxH of at least 480x600 (e.g. 1280x720)")]
    [InlineData("--window 200x200", "--window needs a size WxH of at least 480x600 (e.g. 1280x720)")]
    [InlineData("--window -5x700", "--window needs a size WxH of at least 480x600 (e.g. 1280x720)")]
    [InlineData("--headless --window 800x600", "--window needs a window")]
    [InlineData("--data-dir=", "--data-dir needs a folder")]
    [InlineData("--headless=yes", "--headless takes no value")]
    [InlineData("--simulate 168 --sim-data late", null)]
    [InlineData("--simulate 168 --sim-data", "--sim-data needs a folder")]
    public void Flags_parse_or_name_the_mistake(string line, string? error)
    {
        // Splitting at each space knows no quotes, so a value in these cases cannot contain a
        // space.
        var parsed = CommandLine.Parse(line.Split(' '), out var message);
        Assert.Equal(error, message);
        // Options must come back exactly when no error is expected.
        Assert.Equal(error == null, parsed != null);
    }

    [Theory]
    [InlineData("--headless --frames 5 --data-dir saves --lang ru")]
    [InlineData("--headless --frames=5 --data-dir=saves --lang=ru")]
    public void Parsed_values_are_kept_whether_apart_or_joined(string line)
    {
        // Both spellings, "--frames 5" and "--frames=5", must give the same options.
        var parsed = CommandLine.Parse(line.Split(' '), out _)!;
        Assert.True(parsed.Headless);
        Assert.Equal(5, parsed.Frames);
        Assert.Equal("saves", parsed.DataDir);
        Assert.Equal("ru", parsed.Language);
        Assert.Equal((1920, 1080), CommandLine.Parse(["--window", "1920x1080"], out _)!.Window);
    }

    [Fact]
    public void A_joined_value_keeps_its_own_equals_signs()
    {
        // Only the first equals sign separates flag from value, so "a=b" survives whole.
        Assert.Equal("a=b", CommandLine.Parse(["--data-dir=a=b"], out _)!.DataDir);
    }

    /// <summary>
    /// The expected text lists the buttons to press in order: "reborn/stars" opens TabReborn, then
    /// Sub_space. A sub-tab also works alone, as "stars" does, but not under another tab, and a
    /// third level is refused.
    /// </summary>
    [Theory]
    [InlineData("settings", "TabSettings")]
    [InlineData("awards", "TabAchievements")]
    [InlineData("achievements", "TabAchievements")]
    [InlineData("reborn", "TabReborn")]
    [InlineData("reborn/stars", "TabReborn Sub_space")]
    [InlineData("reborn/space", "TabReborn Sub_space")]
    [InlineData("stars", "TabReborn Sub_space")]
    [InlineData("colonization", "TabReborn Sub_colonization")]
    [InlineData("reborn/mine", "TabReborn Sub_miner")]
    [InlineData("stats/stars", null)]
    [InlineData("reborn/moon", null)]
    [InlineData("reborn/stars/army", null)]
    [InlineData("", null)]
    public void Tab_flag_takes_the_screens_names_and_the_old_ones(string tab, string? buttons)
    {
        var parsed = CommandLine.Parse(["--tab", tab], out var message);
        // Buttons returns null for an unknown name, which must match the null in the case.
        Assert.Equal(buttons, TabOpener.Buttons(tab) is { } b ? string.Join(" ", b) : null);
        // The flag must accept exactly the names that TabOpener can resolve, so a bad name fails
        // at parsing.
        Assert.Equal(buttons != null, parsed != null);
        if (buttons == null) Assert.StartsWith("--tab takes", message);
    }

    [Fact]
    public void Tab_names_are_the_captions_the_screen_shows_and_help_lists_them_all()
    {
        // The language is shared static state, so it is set here before the captions are compared
        // with the English names.
        Localization.SetLanguage("en");
        foreach (var tab in TabOpener.MainTabs.Concat(TabOpener.RebornTabs))
        {
            // A tab's name must be its caption in lower case, so changing an English caption alone
            // breaks this.
            Assert.Equal(Localization.Get(tab.CaptionKey).ToLowerInvariant(), tab.Name);
            Assert.Contains(tab.Name, CommandLine.Usage);
        }
    }

    [Theory]
    [InlineData("--export-save")]
    [InlineData("--import-save")]
    public void Help_tells_that_export_and_import_carry_the_run_history_beside_the_file(string flag)
    {
        string[] lines = CommandLine.Usage.Split('\n');
        // Finds the line where the flag's own entry starts; mentions of the flag further along a
        // line do not match.
        int at = Array.FindIndex(lines, l => l.TrimStart().StartsWith(flag, StringComparison.Ordinal));
        // The flag's entry runs on over the indented lines that follow it.
        string entry = string.Concat(lines.Skip(at).TakeWhile((l, i) => i == 0 || !l.TrimStart().StartsWith("--", StringComparison.Ordinal)));
        // The entry's lines are joined with their indentation kept, so the file name must stand
        // unbroken on one line of the help.
        Assert.Contains("FILE.runs.json", entry);
    }
}
