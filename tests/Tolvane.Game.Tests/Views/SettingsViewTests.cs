/*
 * Builds the settings tab in a test scene and works it by taps, then compares three things: what
 * the controls show, what the preference store holds under its raw keys, and what the game objects
 * report. Settings() must run before any tap, since it creates the modules, their manager and the
 * tab. Questions to the player go through the fixture's dialog, which the tests answer themselves
 * to follow the quit, failed save, about and profile paths.
 */
namespace Tolvane.Game.Tests.Views;

using Tolvane.Game.Economy;
using Tolvane.Game.Extras;
using Tolvane.Game.Session;
using Tolvane.Game.Ui;
using Tolvane.Game.Extras.Ui;

public class SettingsViewTests
{
    /// <summary>
    /// Hands the module components to a test, so that it can change or read them without going
    /// through the screen.
    /// </summary>
    private sealed record Modules(AnvilModule Anvil, RepeaterModule Repeater, CompensatorModule Compensator);

    // The three modules and their manager as the scene holds them; the screen is built before the scene starts.
    private static UISettingsTab Settings(ViewsScene scene, out Modules modules)
    {
        var root = new Node("Modules");
        // Index 0 puts the modules ahead of the column that holds the tab among the root's
        // children.
        scene.Host.Root.AddChild(root, 0);
        // Each key is set in the callback given to AddComponent, and the manager is added to the
        // parent only after all three modules exist below it.
        modules = new Modules(
            new Node("Anvil", root).AddComponent<AnvilModule>(m => m._key = Module.AnvilKey),
            new Node("Repeater", root).AddComponent<RepeaterModule>(m => m._key = Module.RepeaterKey),
            new Node("Compensator", root).AddComponent<CompensatorModule>(m => m._key = Module.CompensatorKey));
        var manager = root.AddComponent<ModuleManager>();
        var tab = UISettingsTab.Create(scene.Column, manager);
        scene.Host.Step();
        return tab;
    }

    private static Toggle Switch(ViewsScene scene, string row) => scene.Column.Find(row + "/Switch")!.GetComponent<Toggle>()!;

    private static string Shown(ViewsScene scene, string path) => scene.Column.Find(path)!.GetComponent<Text>()!.Content;

    /// <summary>
    /// Each row gives the raw stored string before and after one tap. The mute, reduced motion and
    /// affordability switches start at "False", and ScreenAwake stores numbers instead of a
    /// boolean.
    /// </summary>
    [Theory]
    [InlineData("Payback/Switch", "payback", "True", "False")]
    [InlineData("ScreenAwake/Switch", "scd", "-1", "-2")]
    [InlineData("RewardedAds/Switch", "rads", "True", "False")]
    [InlineData("Analytics/Switch", "GA", "True", "False")]
    [InlineData("MuteAll/Switch", "tmutea", "False", "True")]
    [InlineData("MuteClicks/Switch", "tmutec", "False", "True")]
    [InlineData("ClickShake/Switch", "tshake", "True", "False")]
    [InlineData("ClickIcons/Switch", "ticons", "True", "False")]
    [InlineData("ModuleAnvil/Switch", "m1", "True", "False")]
    [InlineData("ModuleRepeater/Switch", "m0", "True", "False")]
    [InlineData("ModuleCompensator/Switch", "m2", "True", "False")]
    [InlineData("ReducedMotion/Switch", "rmotion", "False", "True")]
    [InlineData("AffordabilityMarks/Switch", "amarks", "False", "True")]
    public void Each_switch_stores_its_preference_when_tapped(string path, string key, string before, string after)
    {
        using var scene = new ViewsScene();
        Settings(scene, out _);
        // The default must be in the store before the first tap, not only on the screen.
        Assert.Equal(before, scene.Fx.Stored(key));
        Assert.True(scene.Tap("Column/" + path));
        Assert.Equal(after, scene.Fx.Stored(key));
        // The second tap proves that the switch toggles both ways instead of writing one fixed
        // value.
        Assert.True(scene.Tap("Column/" + path));
        Assert.Equal(before, scene.Fx.Stored(key));
    }

    [Fact]
    public void First_start_shows_the_default_of_every_control()
    {
        using var scene = new ViewsScene();
        Settings(scene, out _);
        Assert.True(Switch(scene, "ScreenAwake").IsOn);
        // Checks the effect as well as the switch: the platform setting must already match it.
        Assert.Equal(ScreenSleep.NeverSleep, ScreenSleep.SleepTimeout);
        Assert.True(Switch(scene, "RewardedAds").IsOn);
        Assert.Equal(0.25f, scene.Column.Find("Volume/VolumeSlider")!.GetComponent<Slider>()!.Value);
        Assert.True(Switch(scene, "ClickShake").IsOn);
        Assert.True(Switch(scene, "ClickIcons").IsOn);
        Assert.True(Switch(scene, "Analytics").IsOn);
        Assert.False(Switch(scene, "MuteAll").IsOn);
        Assert.False(Switch(scene, "MuteClicks").IsOn);
        Assert.True(Switch(scene, "Payback").IsOn);
        Assert.Equal("12,34 M", Shown(scene, "Notation/NotationName"));
        Assert.All([Switch(scene, "ModuleAnvil"), Switch(scene, "ModuleRepeater"), Switch(scene, "ModuleCompensator")], t => Assert.True(t.IsOn));
    }

    [Fact]
    public void Opening_settings_shows_the_module_states_and_changes_none()
    {
        using var scene = new ViewsScene();
        var tab = Settings(scene, out var modules);
        // The module is switched off behind the screen's back; hiding and showing the tab then
        // makes it read the states again.
        modules.Repeater.SetMode(false);
        tab.Node.SetActive(false);
        tab.Node.SetActive(true);
        Assert.False(Switch(scene, "ModuleRepeater").IsOn);
        Assert.True(Switch(scene, "ModuleAnvil").IsOn);
        // Setting a toggle during the refresh could run its handler and write back to the module,
        // so the modules are checked as well as the switches.
        Assert.False(modules.Repeater.ModeEnabled);
        Assert.True(modules.Anvil.ModeEnabled);
    }

    [Fact]
    public void Volume_and_language_store_their_choice()
    {
        using var scene = new ViewsScene();
        Settings(scene, out _);
        Assert.Equal("English", Shown(scene, "Language/LanguageName"));

        scene.Host.Tap("Column/Volume/VolumeSlider");
        // Half is well away from the 0.25 of a first start, so the tap must have moved the slider.
        Assert.Equal(0.5f, PlayerPrefManager.audioVolume.Value, 2);
        // The stored text must parse with the invariant culture to exactly the same float, so
        // neither a decimal comma nor lost digits would pass.
        Assert.Equal(PlayerPrefManager.audioVolume.Value, float.Parse(scene.Fx.Stored("avolume"), System.Globalization.CultureInfo.InvariantCulture));

        Assert.True(scene.Tap("Column/Language/NextLanguage"));
        Assert.Equal("ru", scene.Fx.Stored(PlayerPrefManager.LocalizationKey));
        Assert.Equal("Русский", Shown(scene, "Language/LanguageName"));
        Assert.True(scene.Tap("Column/Language/PrevLanguage"));
        Assert.Equal("English", Shown(scene, "Language/LanguageName"));
    }

    [Fact]
    public void The_notation_steps_through_all_four_under_its_own_key_and_the_old_switch_keeps_its_meaning()
    {
        using var scene = new ViewsScene();
        Settings(scene, out _);
        // Before any choice the new key holds "-1" while the label shows the "12,34 M" form. The
        // first tap leads to "1", so "-1" steps on as 0 would.
        Assert.Equal("-1", scene.Fx.Stored("numn"));
        var shown = new List<(string Text, string New, string Old)>();
        for (int i = 0; i < 4; i++)
        {
            Assert.True(scene.Tap("Column/Notation/NextNotation"));
            shown.Add((Shown(scene, "Notation/NotationName"), scene.Fx.Stored("numn"), scene.Fx.Stored("numf")));
        }
        // All four samples write a number near 12.35 million; "e7.09" is its power of ten. The old
        // key is "True" only for the first form and "False" for the other three.
        Assert.Equal(
            [("1.23E+07", "1", "True"), ("12.35E+06", "2", "False"), ("e7.09", "3", "False"), ("12,34 M", "0", "False")], shown);
        // Stepping back from 0 must wrap round to 3, the logarithmic form.
        Assert.True(scene.Tap("Column/Notation/PrevNotation"));
        Assert.Equal((NumberNotation.Logarithmic, "e7.09"), (Misc.Notation, Shown(scene, "Notation/NotationName")));
    }

    [Fact]
    public void Quit_asks_first_and_cancel_keeps_the_game_running()
    {
        using var scene = new ViewsScene();
        Settings(scene, out _);
        Assert.True(scene.Tap("Column/Buttons/Quit"));
        Assert.True(scene.Fx.Dialog.IsShowing);
        // The test dialog has no Cancel button: report that answer the way the dialog would.
        scene.Fx.Dialog.Hide();
        scene.Fx.Dialog.Finished!(DialogButton.Cancel);
        Assert.False(Application.QuitRequested);
        Assert.True(scene.Tap("Column/Buttons/Quit"));
        scene.Fx.Answer(DialogButton.Yes);
        Assert.True(Application.QuitRequested);
        // Save was never tapped here, yet a save file must exist once the quit is confirmed.
        Assert.True(File.Exists(GameData.SavePath));
    }

    [Fact]
    public void A_save_that_fails_is_told_and_never_reported_as_saved()
    {
        using var scene = new ViewsScene();
        Settings(scene, out _);
        // A save that worked is told in a toast; nothing waits for an answer.
        Assert.True(scene.Tap("Column/Buttons/Save"));
        Assert.True(File.Exists(GameData.SavePath));
        Assert.False(scene.Fx.Dialog.IsShowing);

        // A folder where the save goes: every write fails, now and when the player presses save again.
        File.Delete(GameData.SavePath);
        // The file is deleted first because a directory cannot be created where a file of that
        // name exists.
        Directory.CreateDirectory(GameData.SavePath);
        // Two presses show that a second failure is reported again and not swallowed after the
        // first.
        for (int press = 0; press < 2; press++)
        {
            Assert.True(scene.Tap("Column/Buttons/Save"));
            // The message is a format text, so only the part before its first placeholder is
            // compared; the error that fills it is checked separately.
            Assert.StartsWith(Localization.Get("ui-save_failed").Split('{')[0], scene.Fx.Dialog.Message);
            Assert.Contains(GameData.SaveError!, scene.Fx.Dialog.Message);
            scene.Fx.Answer(DialogButton.OK);
        }

        // Quitting asks before leaving unsaved progress behind.
        Assert.True(scene.Tap("Column/Buttons/Quit"));
        // This Yes answers the ordinary quit question. The save then fails, so a second question
        // must appear, and only the Yes to that one quits.
        scene.Fx.Answer(DialogButton.Yes);
        Assert.False(Application.QuitRequested);
        Assert.StartsWith(Localization.Get("ui-save_failed_quit").Split('{')[0], scene.Fx.Dialog.Message);
        scene.Fx.Answer(DialogButton.Yes);
        Assert.True(Application.QuitRequested);
    }

    [Theory]
    [InlineData("en", "Version", "Support", "log.txt", "Fonts: Nunito")]
    [InlineData("ru", "Версия", "Поддержка", "log.txt", "Шрифты: Nunito")]
    public void About_tells_the_version_where_the_files_are_and_how_to_report_a_problem(string language, params string[] expected)
    {
        using var scene = new ViewsScene();
        // The credits come from the baked art, which the main screen loads; this scene has none of its own.
        if (!ArtLibrary.Loaded) ArtLibrary.Load();
        Localization.SetLanguage(language);
        Settings(scene, out _);
        Assert.True(scene.Tap("Column/Buttons/About"));
        var about = scene.Fx.Dialog.Message;
        // Version, user id and data folder are known only at run time, so they join the expected
        // texts here instead of in the attributes.
        foreach (var text in expected.Append(Application.Version).Append(GameData.UID).Append(DataFolder.Resolve()))
            Assert.Contains(text, about);
        // Nothing that only stands in for a real value: no made-up address, no bare id, no path of the sources.
        Assert.DoesNotContain(".example", about);
        Assert.DoesNotContain("_" + GameData.UID, about);
        Assert.DoesNotContain("CREDITS.md", about);
        // The folder is set off in a colour of its own that still reads on the dialog's dark card.
        var folder = RichText.Parse(about, new SpanStyle(ViewKit.TextColor, FontStyle.Regular)).Single(s => s.Text.Contains(DataFolder.Resolve()));
        Assert.NotEqual(ViewKit.TextColor, folder.Style.Color);
        // 4.5 is the minimum contrast WCAG level AA asks for normal text.
        Assert.True(Contrast(folder.Style.Color, ScreenKit.Bar) >= 4.5, $"folder colour {folder.Style.Color} on {ScreenKit.Bar}");
    }

    // The contrast ratio of two colours by their relative luminance, 1 (none) to 21.
    private static double Contrast(Color a, Color b)
    {
        // Turns an sRGB channel from 0 to 1 into linear light, which the luminance weights below
        // require.
        static double Channel(float c) => c <= 0.03928 ? c / 12.92 : Math.Pow((c + 0.055) / 1.055, 2.4);
        static double Luminance(Color c) => 0.2126 * Channel(c.R) + 0.7152 * Channel(c.G) + 0.0722 * Channel(c.B);
        double la = Luminance(a), lb = Luminance(b);
        // The lighter colour goes on top, so the order of the arguments does not matter. White on
        // black gives 1.05 / 0.05 = 21, and the added 0.05 keeps black from dividing by zero.
        return (Math.Max(la, lb) + 0.05) / (Math.Min(la, lb) + 0.05);
    }

    [Fact]
    public void The_local_profile_button_signs_in_and_says_where_the_profile_lives()
    {
        using var scene = new ViewsScene();
        Settings(scene, out _);
        Assert.True(scene.Tap("Column/Buttons/SignIn"));
        Assert.True(GameServicesUtility.Signed);
        Assert.Contains(DataFolder.Resolve(), scene.Fx.Dialog.Message);
        // The label sits somewhere below the button, so it is looked up by component and not by a
        // fixed path.
        Assert.Equal("Local profile", ViewsScene.Shown(scene.Column.FindDeep("SignIn")!.GetComponentInChildren<UILocalization>()!));
        Assert.Equal("Personal records", ViewsScene.Shown(scene.Column.FindDeep("Leaderboards")!.GetComponentInChildren<UILocalization>()!));
    }
}
