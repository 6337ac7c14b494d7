namespace Tolvane.Desktop.Tests;

[Collection(WindowCollection.Name)]
public sealed class SmokeTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("tolvane-smoke").FullName;

    public void Dispose() => Directory.Delete(_dir, true);

    private string Data => Path.Combine(_dir, "data");

    [WindowFact]
    public void A_first_window_fits_the_screen_quietly_and_the_next_start_opens_it_as_it_was_left()
    {
        var shot = Path.Combine(_dir, "shots", "frame.png");
        var (exit, output) = VirtualScreen.Run(true, "--frames", "60", "--screenshot", shot, "--data-dir", Data);
        Assert.True(exit == 0, output);
        // A first start is quiet: no missing-save warning, and the window's and sound's messages (a
        // machine without a sound card has many) are in the log file, not on the terminal.
        Assert.True(output.Trim().Length == 0, output);
        var picture = Screenshot.Load(shot);
        // The virtual screen is 1024 pixels tall, too short for the 960-pixel design size with room to spare.
        Assert.Equal((489, 870), (picture.Width, picture.Height));
        // Background, panels, anti-aliased text and art give far more than a handful of colours.
        Assert.True(picture.DistinctColors > 50, $"only {picture.DistinctColors} colours");
        Assert.Matches("\"window\": \"489,870,-?\\d+,-?\\d+\"", File.ReadAllText(Path.Combine(Data, "prefs.json")));

        WindowAt(540, 960);
        (exit, output) = VirtualScreen.Run(true, "--frames", "10", "--screenshot", shot, "--data-dir", Data);
        Assert.True(exit == 0, output);
        picture = Screenshot.Load(shot);
        Assert.Equal((540, 960), (picture.Width, picture.Height));
    }

    /// <summary>
    /// Preferences of a window left at this size, centred on the 1280 x 1024 virtual screen as a first window
    /// is, so the pointer starts over it (and, optionally, with the privacy policy accepted).
    /// </summary>
    private void WindowAt(int width, int height, bool policyAccepted = false)
    {
        Directory.CreateDirectory(Data);
        var policy = policyAccepted ? "\"ppolicy\":\"1\"," : "";
        File.WriteAllText(Path.Combine(Data, "prefs.json"), $"{{{policy}\"window\":\"{width},{height},{(1280 - width) / 2},{(1024 - height) / 2}\"}}");
    }

    [WindowFact]
    public void A_wide_window_opens_at_its_size_with_the_click_zone_beside_the_lists()
    {
        var shot = Path.Combine(_dir, "wide.png");
        var (exit, output) = VirtualScreen.Run(true, "--window", "1280x720", "--frames", "60", "--screenshot", shot, "--data-dir", Data);
        Assert.True(exit == 0, output);
        var picture = Screenshot.Load(shot);
        Assert.Equal((1280, 720), (picture.Width, picture.Height));
        // The wide layout fills the width: the left column (the golden click button) and the far right
        // (the panels' cards) both hold art, where a centred portrait strip would leave plain margins.
        Assert.True(Colours(picture, 0, 300) > 50, $"left: {Colours(picture, 0, 300)} colours");
        Assert.True(Colours(picture, 1000, 1280) > 20, $"right: {Colours(picture, 1000, 1280)} colours");
    }

    private static int Colours(Screenshot picture, int left, int right) =>
        Enumerable.Range(0, picture.Height)
            .SelectMany(y => Enumerable.Range(left, right - left).Select(x => picture.Pixels[y * picture.Width + x]))
            .Distinct().Count();

    [WindowFact(needsXdotool: true)]
    public void Clicks_on_the_real_window_reach_the_button_and_play_its_sound()
    {
        // The demonstration's counter label sits at 270..314 units (240..279 pixels in a 960-pixel
        // window), its button below it at 330..426 units; the title at the top never changes.
        // Each tap plays a sound; a null sound device lets that run on machines without a sound card.
        WindowAt(540, 960);
        // A click is the button's state seen between two polls, so it waits until the frame loop runs.
        var (before, after) = StillAndAfterInput("--demo", 150, """
            sleep 1
            xdotool mousemove --window "$wid" 270 336 mousedown 1 sleep 0.1 mouseup 1
            xdotool mousemove --window "$wid" 270 336 mousedown 1 sleep 0.05 mouseup 1
            """);
        Assert.True(before.SameRows(after, 20, 84), "the title changed");
        Assert.False(before.SameRows(after, 240, 280), "the tap count did not change");
    }

    [WindowFact(needsXdotool: true, needsImport: true)]
    public void What_the_display_shows_after_a_partial_drawing_is_the_changed_picture()
    {
        // After a tap the window paints and shows only the tap counter's area: the display itself,
        // read before and after, must show the new count there and the same picture everywhere else.
        WindowAt(540, 960);
        var before = Path.Combine(_dir, "before.png");
        var after = Path.Combine(_dir, "after.png");
        var (exit, output) = VirtualScreen.RunScript($"""
            dotnet "$0" --demo --data-dir '{Data}' --frames 100000 &
            pid=$!
            wid=$(timeout 60 xdotool search --sync --pid $pid | head -1)
            [ -n "$wid" ] || exit 1
            sleep 1
            xdotool mousemove --window "$wid" 270 336
            sleep 0.5
            timeout 20 import -window "$wid" '{before}' || exit 1
            xdotool mousedown 1 sleep 0.1 mouseup 1
            sleep 0.8
            timeout 20 import -window "$wid" '{after}' || exit 1
            kill $pid
            wait $pid
            exit 0
            """, VirtualScreen.NullSoundHome(_dir));
        Assert.True(exit == 0, output);
        var (shownBefore, shownAfter) = (Screenshot.Load(before), Screenshot.Load(after));
        Assert.False(shownBefore.SameRows(shownAfter, 240, 280), "the new tap count did not reach the display");
        Assert.True(shownBefore.SameRows(shownAfter, 0, 230), "the display changed above the tap count");
        Assert.True(shownBefore.SameRows(shownAfter, 290, shownAfter.Height), "the display changed below the tap count");
    }

    [WindowFact(needsXdotool: true)]
    public void A_number_key_on_the_real_window_opens_its_tab()
    {
        // With the policy accepted the game opens on the producers tab; key 2 opens the upgrades,
        // whose cards replace the group buttons at 410..470 pixels. The top of the header never changes.
        // The key goes as soon as the window has the focus, while the game may still be starting: it
        // waits in the window's queue, and no poll of the frame loop may drop it.
        WindowAt(540, 960, policyAccepted: true);
        var (before, after) = StillAndAfterInput("", 200, """
            xdotool windowfocus --sync "$wid"
            xdotool keydown 2 sleep 0.05 keyup 2
            """);
        Assert.True(before.SameRows(after, 4, 24), "the header changed");
        Assert.False(before.SameRows(after, 410, 470), "the tab did not change");
    }

    [WindowFact(needsXdotool: true)]
    public void A_question_mark_typed_on_the_real_window_lists_the_keys()
    {
        // A typed character, unlike a key, comes through the window's input method, which the game
        // opens without a compose table: "?" must still arrive. The list covers the middle of the window.
        WindowAt(540, 960, policyAccepted: true);
        var (before, after) = StillAndAfterInput("", 200, """
            xdotool windowfocus --sync "$wid"
            xdotool key --window "$wid" question
            """);
        Assert.False(before.SameRows(after, 340, 700), "the list of keys did not open");
    }

    /// <summary>
    /// Pictures of two runs of the game with <paramref name="flags"/>: one left alone for 90 frames, and
    /// one of <paramref name="frames"/> frames that gets <paramref name="input"/> (xdotool commands on
    /// the window "$wid") once its window is on the screen.
    /// </summary>
    private (Screenshot Before, Screenshot After) StillAndAfterInput(string flags, int frames, string input)
    {
        var still = Path.Combine(_dir, "still.png");
        var acted = Path.Combine(_dir, "acted.png");
        var (exit, output) = VirtualScreen.RunScript($"""
            game {flags} --data-dir '{Data}' --frames 90 --screenshot '{still}' || exit 1
            game {flags} --data-dir '{Data}' --frames {frames} --screenshot '{acted}' &
            pid=$!
            wid=$(xdotool search --sync --onlyvisible --name 'Tolvane Kingdom' | head -1)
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

    [WindowFact]
    public void Without_a_display_the_game_says_so_and_stops() => AssertNoWindow(":65000");

    [WindowFact(needsXvfb: true)]
    public void On_a_screen_without_opengl_the_game_says_so_and_stops()
    {
        using var screen = Xvfb.Start("-extension", "GLX");
        AssertNoWindow(screen.Display);
    }

    private void AssertNoWindow(string display)
    {
        var (exit, output) = VirtualScreen.RunScript($"DISPLAY={display} game --frames 10 --data-dir '{Data}'");
        Assert.True(exit == 1, $"exit {exit}: {output}");
        Assert.Contains("No window could be opened", output);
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
