using Tolvane.Desktop;

namespace Tolvane.Desktop.Tests;

public class CommandLineTests
{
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
    public void Flags_parse_or_name_the_mistake(string line, string? error)
    {
        var parsed = CommandLine.Parse(line.Split(' '), out var message);
        Assert.Equal(error, message);
        Assert.Equal(error == null, parsed != null);
    }

    [Fact]
    public void Parsed_values_are_kept()
    {
        var parsed = CommandLine.Parse(["--headless", "--frames", "5", "--data-dir", "saves", "--lang", "ru"], out _)!;
        Assert.True(parsed.Headless);
        Assert.Equal(5, parsed.Frames);
        Assert.Equal("saves", parsed.DataDir);
        Assert.Equal("ru", parsed.Language);
        Assert.Equal((1920, 1080), CommandLine.Parse(["--window", "1920x1080"], out _)!.Window);
    }

    [Theory]
    [InlineData("settings", true)]
    [InlineData("reborn", true)]
    [InlineData("reborn/space", true)]
    [InlineData("stats/space", false)]
    [InlineData("reborn/moon", false)]
    [InlineData("reborn/space/army", false)]
    [InlineData("", false)]
    public void Tab_flag_takes_a_main_tab_or_a_chapter_two_sub_tab(string tab, bool valid)
    {
        var parsed = CommandLine.Parse(["--tab", tab], out var message);
        Assert.Equal(valid, parsed != null);
        if (valid) Assert.Equal(tab, parsed!.Tab);
        else Assert.StartsWith("--tab takes", message);
    }
}
