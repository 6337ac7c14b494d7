/*
 * Feeds keys to HotkeyRouter.Handle and checks that each does what the matching control on the
 * main screen does. Handle returns whether the key was taken, and most tests then compare the
 * state of the screen, the game and the stored preferences. The constructor accepts the privacy
 * panel, without which the keys would be refused. The router's fullscreen hook is static and
 * outlives the scene, so Dispose clears it before the scene goes.
 */
using Tolvane.Game.Tests.Views;

namespace Tolvane.Game.Tests.Beyond;

using Tolvane.Game.Beyond;
using Tolvane.Game.Economy;
using Tolvane.Game.Extras;
using Tolvane.Game.Session;
using Tolvane.Game.Ui;
using Tolvane.Game.Extras.Ui;

public class HotkeyTests : IDisposable
{
    private readonly MainScreenScene _scene = new();

    public HotkeyTests()
    {
        // A fresh install first shows the privacy panel, which takes no key until it is accepted.
        Assert.False(HotkeyRouter.Handle(Hotkey.StatsTab));
        Assert.False(HotkeyRouter.Handle(Hotkey.Escape));
        Assert.True(_scene.Tap("PrivacyPolicy", "Panel/Card/Buttons/Accept"));
    }

    public void Dispose()
    {
        // Left set, the hook would carry one test's lambda into the next.
        HotkeyRouter.ToggleFullscreen = null;
        _scene.Dispose();
    }

    /// <summary>
    /// Joins the names of the tabs whose button is focused and whose page is active. Two tabs shown
    /// at once would give a text such as "TabStats,TabReborn", which equals no single button name
    /// and so fails the comparison.
    /// </summary>
    private string ShownTab() => string.Join(",", UI.Instance!.Node.FindDeep("TabBar")!.Children
        .Select(b => b.GetComponent<UITabButton>()!).Where(t => t.IsFocused && t.Tab.ActiveSelf).Select(t => t.Node.Name));

    public static TheoryData<Hotkey, string> Tabs => new()
    {
        { Hotkey.ProducersTab, "TabProducers" },
        { Hotkey.UpgradesTab, "TabUpgrades" },
        { Hotkey.RebornTab, "TabReborn" },
        { Hotkey.AchievementsTab, "TabAchievements" },
        { Hotkey.StatsTab, "TabStats" },
        { Hotkey.SettingsTab, "TabSettings" },
    };

    [Theory]
    [MemberData(nameof(Tabs))]
    public void A_tab_key_shows_the_same_tab_as_a_tap_on_its_button(Hotkey key, string button)
    {
        Assert.True(_scene.Tap(button));
        string tapped = ShownTab();
        // Moves to a different tab first, so the key has something to change. TabStats is the
        // usual detour, and TabReborn serves when TabStats is itself under test.
        Assert.True(_scene.Tap(button == "TabStats" ? "TabReborn" : "TabStats"));

        Assert.True(HotkeyRouter.Handle(key));

        Assert.Equal(button, ShownTab());
        Assert.Equal(tapped, ShownTab());
    }

    [Theory]
    [InlineData(Hotkey.BuyTen, 10)]
    [InlineData(Hotkey.BuyHundred, 100)]
    [InlineData(Hotkey.BuyMax, -1)]
    [InlineData(Hotkey.BuyOne, 1)]
    public void Buy_amount_keys_select_the_amount_buttons(Hotkey key, int amount)
    {
        // Selects the maximum first in the case for 1, so that the key has to change the amount
        // even if 1 was selected already.
        if (amount == 1) HotkeyRouter.Handle(Hotkey.BuyMax);

        Assert.True(HotkeyRouter.Handle(key));

        // The choice lives in three places that must agree: the game, the highlighted button and
        // the stored preference. The maximum is written as -1 in each of them.
        Assert.Equal(amount, _scene.Game.ClickAmount);
        Assert.Equal(amount, UIClickAmountButton.Selected!.Multiplier);
        Assert.Equal(amount, PlayerPrefManager.BuyAmountMultiplier.Value);
    }

    [Fact]
    public void Save_goes_through_the_save_button_and_reports_in_a_toast_and_escape_toggles_the_settings()
    {
        _scene.Game.Gold = 4321;
        Assert.True(_scene.Tap("TabStats"));

        Assert.True(HotkeyRouter.Handle(Hotkey.Save));
        Assert.Contains("4321", File.ReadAllText(GameData.SavePath));
        // A toast that fades, not a dialog that blocks: the next key works at once.
        Assert.False(_scene.Dialog.IsShowing);
        // Toasts runs the frames itself, so the calls add up: the notice is there after 2 frames
        // and gone 130 frames later.
        Assert.Equal([Localization.Get("ui-game_saved")], Toasts(2));
        Assert.Empty(Toasts(130));
        Assert.Equal("TabStats", ShownTab());

        Assert.True(HotkeyRouter.Handle(Hotkey.Escape));
        Assert.Equal("TabSettings", ShownTab());
        // The second Escape goes back to the tab that was open before the settings, here TabStats,
        // not to a fixed one.
        Assert.True(HotkeyRouter.Handle(Hotkey.Escape));
        Assert.Equal("TabStats", ShownTab());
    }

    [Fact]
    public void Escape_answers_a_question_with_cancel()
    {
        DialogButton? answer = null;
        _scene.Dialog.ShowDialog("Sure?", DialogButton.YesCancel, a => answer = a);

        // An open question takes Escape before the settings do, and its callback runs within this
        // call, with no frame in between.
        Assert.True(HotkeyRouter.Handle(Hotkey.Escape));

        Assert.Equal(DialogButton.Cancel, answer);
    }

    /// <summary>The texts of the notices shown after <paramref name="frames"/> more frames.</summary>
    private string[] Toasts(int frames)
    {
        _scene.Host.Step(frames);
        return [.. EffectsManager.Instance!.popup!.Items.Where(i => i.Node.ActiveSelf).Select(i => i.label.Content)];
    }

    [Fact]
    public void Mute_flips_the_settings_switch_and_its_preference()
    {
        // The settings tab is hidden at this point, so the switch is found among inactive nodes.
        // The last assertion checks that muting did not open the tab.
        var toggle = UI.Instance!.Node.GetComponentInChildren<UISettingsTab>(includeInactive: true)!.Node.Find("MuteAll/Switch")!.GetComponent<Toggle>()!;
        Assert.False(PlayerPrefManager.muteAllSounds.Value);

        Assert.True(HotkeyRouter.Handle(Hotkey.Mute));
        Assert.True(PlayerPrefManager.muteAllSounds.Value);
        Assert.True(toggle.IsOn);
        Assert.Equal([Localization.Get("ui-toast_sound_off")], Toasts(2));

        Assert.True(HotkeyRouter.Handle(Hotkey.Mute));
        Assert.False(PlayerPrefManager.muteAllSounds.Value);
        Assert.False(toggle.IsOn);
        Assert.False(UI.Instance.SettingsTab!.ActiveSelf);
    }

    [Fact]
    public void The_key_list_opens_with_help_closes_with_escape_and_no_key_taps_the_big_button()
    {
        bool fullscreen = false;
        HotkeyRouter.ToggleFullscreen = () => fullscreen = !fullscreen;
        // Taken before any key is pressed, to be compared once all of them have been.
        double clicks = _scene.Game.overallStatistics.ManualClicksMade;
        double gold = _scene.Game.Gold;

        Assert.True(HotkeyRouter.Handle(Hotkey.Help));
        _scene.Host.Step();
        var overlay = HotkeyOverlay.Find()!;
        Assert.True(overlay.IsShowing);
        // Reads the texts the renderer was given in the last frame, so the step above is needed
        // for the list to be drawn.
        Assert.Contains("Ctrl+S", _scene.Host.Renderer.Texts.Select(t => t.Text));
        Assert.Contains(Localization.Get("ui-hotkey_save"), _scene.Host.Renderer.Texts.Select(t => t.Text));
        Assert.True(HotkeyRouter.Handle(Hotkey.Escape));
        Assert.False(overlay.IsShowing);

        // Presses each key the enum defines, so a key added later is covered too. The Escape after
        // each one closes or cancels what the key opened before the next is tried.
        foreach (var key in Enum.GetValues<Hotkey>())
        {
            HotkeyRouter.Handle(key);
            HotkeyRouter.Handle(Hotkey.Escape);
        }
        Assert.Equal(clicks, _scene.Game.overallStatistics.ManualClicksMade);
        Assert.Equal(gold, _scene.Game.Gold);
        // The flag starts false and flips on each call, so true shows that the loop reached the
        // hook an odd number of times.
        Assert.True(fullscreen);
    }
}
