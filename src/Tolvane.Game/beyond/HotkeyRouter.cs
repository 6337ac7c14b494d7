namespace Tolvane.Game.Beyond;

using Tolvane.Game.Extras.Ui;
using Tolvane.Game.Extras;
using Tolvane.Game.Session;
using Tolvane.Game.Ui;

/// <summary>
/// Turns hotkeys into taps on the widgets that already do the work: the tab buttons, the buy-amount
/// buttons, the settings screen's save button and mute switch, the dialog's buttons. A key therefore
/// does exactly what its button does, and only while that button takes input. No key taps the big button.
/// </summary>
public static class HotkeyRouter
{
    /// <summary>Switches full screen; the desktop sets it (no window, nothing to switch).</summary>
    public static Action? ToggleFullscreen
    {
        get => GameRun.Current.Program.Get<HostHooks>().ToggleFullscreen;
        set => GameRun.Current.Program.Get<HostHooks>().ToggleFullscreen = value;
    }

    private static readonly DialogButton[] CloseOrder = [DialogButton.Cancel, DialogButton.No, DialogButton.OK, DialogButton.Accept];

    /// <summary>Carries out a hotkey; false when nothing on screen answers it now.</summary>
    public static bool Handle(Hotkey key)
    {
        var ui = UI.Instance;
        if (ui == null) return false;
        var overlay = HotkeyOverlay.Find();
        // While a dialog or the key list is up, only the keys that close them work.
        if (key is Hotkey.Escape or Hotkey.Help && overlay is { IsShowing: true })
        {
            overlay.Hide();
            return true;
        }
        if (ui.MessageBox.IsShowing) return key == Hotkey.Escape && CloseDialog(ui.MessageBox);
        // The privacy panel that must be accepted takes no key; the one opened from the settings closes with Esc.
        if (ui.PrivacyPolicy is { Shown: true } policy)
            return key == Hotkey.Escape && policy.CloseButton.Node.ActiveInHierarchy && policy.CloseButton.Click();
        return key switch
        {
            Hotkey.ProducersTab => Tap(ui.CategoryTabButton),
            Hotkey.UpgradesTab => Tap(ui.UpgradesTabButton),
            Hotkey.RebornTab => Tap(ui.MainTabButton),
            Hotkey.AchievementsTab => Tap(ui.AchievementTabButton),
            Hotkey.StatsTab => Tap(ui.StatsTabButton),
            Hotkey.SettingsTab or Hotkey.Escape => Tap(ui.SettingsTabButton),
            Hotkey.BuyOne => BuyAmount(ui, 1),
            Hotkey.BuyTen => BuyAmount(ui, 10),
            Hotkey.BuyHundred => BuyAmount(ui, 100),
            Hotkey.BuyMax => BuyAmount(ui, -1),
            Hotkey.Save => OnSettings(ui, s => s.SaveButton.Click()),
            Hotkey.Mute => OnSettings(ui, s => Flip(s.MuteAllToggle)) && Toast(PlayerPrefManager.muteAllSounds.Value ? "ui-toast_sound_off" : "ui-toast_sound_on"),
            Hotkey.Fullscreen => Fullscreen(),
            Hotkey.Help => HotkeyOverlay.Show(ui),
            _ => false,
        };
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

    /// <summary>Closes the dialog with its most cautious button shown: Cancel, then No, OK, Accept.</summary>
    private static bool CloseDialog(UIMessageBox box)
    {
        var buttons = box.Node.GetComponentsInChildren<UIMessageBoxButton>(includeInactive: false);
        foreach (var type in CloseOrder)
        {
            var button = buttons.FirstOrDefault(b => b.Type == type && b.Node.ActiveInHierarchy);
            if (button != null) return button.button.Click();
        }
        return false;
    }

    private sealed class HostHooks
    {
        public Action? ToggleFullscreen;
    }
}
