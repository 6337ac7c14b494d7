namespace Tolvane.Desktop.Tests;

public sealed class SmokeTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("tolvane-smoke").FullName;

    public void Dispose() => Directory.Delete(_dir, true);

    private string Data => Path.Combine(_dir, "data");

    [WindowFact]
    public void Window_runs_its_frames_and_saves_a_picture_that_is_not_blank()
    {
        var shot = Path.Combine(_dir, "shots", "frame.png");
        var (exit, output) = VirtualScreen.Run(true, "--frames", "60", "--screenshot", shot, "--data-dir", Data);
        Assert.True(exit == 0, output);
        var picture = Screenshot.Load(shot);
        Assert.Equal((540, 960), (picture.Width, picture.Height));
        // Background, panels, anti-aliased text and art give far more than a handful of colours.
        Assert.True(picture.DistinctColors > 50, $"only {picture.DistinctColors} colours");
    }

    [WindowFact(needsXdotool: true)]
    public void Clicks_on_the_real_window_reach_the_button_and_play_its_sound()
    {
        // The demonstration's counter label sits at 270..314 units (240..279 pixels in a 960-pixel
        // window), its button below it at 330..426 units; the title at the top never changes.
        // Each tap plays a sound; a null sound device lets that run on machines without a sound card.
        var (before, after) = StillAndAfterInput("--demo", 150, """
            xdotool mousemove --window "$wid" 270 336 mousedown 1 sleep 0.1 mouseup 1
            xdotool mousemove --window "$wid" 270 336 mousedown 1 sleep 0.05 mouseup 1
            """);
        Assert.True(before.SameRows(after, 20, 84), "the title changed");
        Assert.False(before.SameRows(after, 240, 280), "the tap count did not change");
    }

    [WindowFact(needsXdotool: true, needsImport: true)]
    public void What_the_display_shows_after_a_partial_drawing_is_the_whole_picture()
    {
        // The window paints only the tap counter's area after a tap and shows only that: the display
        // itself, read a moment later, must hold the same picture as the window's own full one.
        var before = Path.Combine(_dir, "before.png");
        var shown = Path.Combine(_dir, "shown.png");
        var own = Path.Combine(_dir, "own.png");
        var (exit, output) = VirtualScreen.RunScript($"""
            game --demo --data-dir '{Data}' --frames 150 --screenshot '{own}' &
            pid=$!
            wid=$(xdotool search --sync --name 'Tolvane Kingdom' | head -1)
            sleep 1
            xdotool mousemove --window "$wid" 270 336
            sleep 0.5
            import -window "$wid" '{before}'
            xdotool mousedown 1 sleep 0.1 mouseup 1
            sleep 0.8
            import -window "$wid" '{shown}'
            wait $pid
            """, VirtualScreen.NullSoundHome(_dir));
        Assert.True(exit == 0, output);
        var display = Screenshot.Load(shown);
        var picture = Screenshot.Load(own);
        Assert.False(Screenshot.Load(before).SameRows(display, 240, 280), "the tap count did not change on the display");
        Assert.True(display.SameRows(picture, 0, picture.Height), "the display shows another picture than the window painted");
    }

    [WindowFact(needsXdotool: true)]
    public void A_number_key_on_the_real_window_opens_its_tab()
    {
        // With the policy accepted the game opens on the producers tab; key 2 opens the upgrades,
        // whose cards replace the group buttons at 410..470 pixels. The top of the header never changes.
        Directory.CreateDirectory(Data);
        File.WriteAllText(Path.Combine(Data, "prefs.json"), "{\"ppolicy\":\"1\"}");
        var (before, after) = StillAndAfterInput("", 200, """
            xdotool windowfocus --sync "$wid"
            xdotool keydown 2 sleep 0.05 keyup 2
            """);
        Assert.True(before.SameRows(after, 4, 24), "the header changed");
        Assert.False(before.SameRows(after, 410, 470), "the tab did not change");
    }

    /// <summary>
    /// Pictures of two runs of the game with <paramref name="flags"/>: one left alone for 90 frames, and
    /// one of <paramref name="frames"/> frames that gets <paramref name="input"/> (xdotool commands on
    /// the window "$wid") a second after its window opens.
    /// </summary>
    private (Screenshot Before, Screenshot After) StillAndAfterInput(string flags, int frames, string input)
    {
        var still = Path.Combine(_dir, "still.png");
        var acted = Path.Combine(_dir, "acted.png");
        var (exit, output) = VirtualScreen.RunScript($"""
            game {flags} --data-dir '{Data}' --frames 90 --screenshot '{still}' || exit 1
            game {flags} --data-dir '{Data}' --frames {frames} --screenshot '{acted}' &
            pid=$!
            wid=$(xdotool search --sync --name 'Tolvane Kingdom' | head -1)
            sleep 1
            {input}
            wait $pid
            """, VirtualScreen.NullSoundHome(_dir));
        Assert.True(exit == 0, output);
        return (Screenshot.Load(still), Screenshot.Load(acted));
    }

    [WindowFact]
    public void Closing_after_the_frames_keeps_the_settings_as_a_window_close_would()
    {
        var (exit, output) = VirtualScreen.Run(true, "--demo", "--frames", "10", "--lang", "ru", "--data-dir", Data);
        Assert.True(exit == 0, output);
        var prefs = File.ReadAllText(Path.Combine(Data, "prefs.json"));
        Assert.Contains("\"lang\": \"ru\"", prefs);
    }

    [Theory]
    [InlineData("--version", 0, "Tolvane Kingdom 0.1.0")]
    [InlineData("--help", 0, "--data-dir DIR")]
    [InlineData("--bogus", 2, "unknown option --bogus")]
    [InlineData("--headless --frames 30", 0, "")]
    [InlineData("--headless --demo --frames 30", 0, "")]
    public void Executable_answers_flags(string args, int exitCode, string expected)
    {
        var (exit, output) = VirtualScreen.Run(false, [.. args.Split(' '), "--data-dir", Data]);
        Assert.True(exit == exitCode, output);
        Assert.Contains(expected, output);
    }
}
