namespace Tolvane.Game.Beyond;

using Tolvane.Game.Economy;
using Tolvane.Game.Extras;
using Tolvane.Game.Extras.Ui;
using Tolvane.Game.Session;
using Tolvane.Game.Ui;

/// <summary>
/// Turns hotkeys into taps on the widgets that already do the work: the tab buttons, the buy-amount
/// buttons, the settings screen's save button and mute switch; the panels of <see cref="ScreenRegistry"/>
/// open and close by their keys. A key therefore does exactly what its button does, and only while that
/// button takes input: while a modal panel is up, only Esc (and the panel's own key) works, and it
/// closes the topmost panel. No key taps the big button.
/// </summary>
public static class HotkeyRouter
{
    /// <summary>Switches full screen; the desktop sets it (no window, nothing to switch).</summary>
    public static Action? ToggleFullscreen
    {
        get => GameRun.Current.Program.Get<HostHooks>().ToggleFullscreen;
        set => GameRun.Current.Program.Get<HostHooks>().ToggleFullscreen = value;
    }

    /// <summary>Carries out a hotkey; false when nothing on screen answers it now.</summary>
    public static bool Handle(Hotkey key)
    {
        var ui = UI.Instance;
        if (ui == null) return false;
        if (TopModal(ui.Node) is { } top) return (key == Hotkey.Escape || key == top.Screen.Key) && top.Panel.Dismiss();
        foreach (var opened in ScreenRegistry.Panels)
            if (opened.Key == key) return opened.Open(ui.Node);
        foreach (var tab in ScreenRegistry.Tabs)
            if (tab.Key == key) return Tap(ui.TabButton(tab));
        return key switch
        {
            Hotkey.Escape => Tap(ui.TabButton(ScreenRegistry.Aside)),
            Hotkey.BuyOne => BuyAmount(ui, 1),
            Hotkey.BuyTen => BuyAmount(ui, 10),
            Hotkey.BuyHundred => BuyAmount(ui, 100),
            Hotkey.BuyMax => BuyAmount(ui, -1),
            Hotkey.Save => OnSettings(ui, s => s.SaveButton.Click()),
            Hotkey.Mute => OnSettings(ui, s => Flip(s.MuteAllToggle)) && Toast(PlayerPrefManager.muteAllSounds.Value ? "ui-toast_sound_off" : "ui-toast_sound_on"),
            Hotkey.Fullscreen => Fullscreen(),
            _ => false,
        };
    }

    /// <summary>The topmost modal panel that is up on <paramref name="screen"/>, with its declaration, or none.</summary>
    public static (PanelScreen Screen, IModalPanel Panel)? TopModal(Node screen)
    {
        for (var i = ScreenRegistry.Panels.Count - 1; i >= 0; i--)
            if (ScreenRegistry.Panels[i].OpenOn(screen) is { } panel) return (ScreenRegistry.Panels[i], panel);
        return null;
    }

    private static bool Tap(UITabButton? tab) => tab != null && tab.TheButton.Click();

    private static bool BuyAmount(UI ui, int multiplier) =>
        ui.Node.GetComponentsInChildren<UIClickAmountButton>(includeInactive: true)
            .FirstOrDefault(b => b.Multiplier == multiplier)?.Button.Click() ?? false;

    /// <summary>
    /// Taps a control of the settings screen. When that screen is hidden it is opened for the tap and
    /// closed again within the same frame, so the control is live (and its handlers attached) as for a tap.
    /// </summary>
    private static bool OnSettings(UI ui, Func<UISettingsTab, bool> tap)
    {
        var settings = ui.Node.GetComponentInChildren<UISettingsTab>(includeInactive: true);
        if (settings == null || ui.SettingsTab == null) return false;
        bool hidden = !ui.SettingsTab.ActiveSelf;
        if (hidden && !Tap(ui.SettingsTabButton)) return false;
        bool done = tap(settings);
        if (hidden) Tap(ui.SettingsTabButton);
        return done;
    }

    private static bool Flip(Toggle toggle)
    {
        if (!toggle.IsInteractable()) return false;
        toggle.IsOn = !toggle.IsOn;
        return true;
    }

    /// <summary>A key's action has no sign of its own on screen while the settings are hidden: a toast says what it did.</summary>
    private static bool Toast(string key)
    {
        EffectsManager.Instance?.ShowToast(key);
        return true;
    }

    private static bool Fullscreen()
    {
        if (ToggleFullscreen == null) return false;
        ToggleFullscreen();
        return true;
    }

    private sealed class HostHooks
    {
        public Action? ToggleFullscreen;
    }
}
