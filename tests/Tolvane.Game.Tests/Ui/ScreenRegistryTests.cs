/*
 * Opens panels and tabs through the registry's own entries and checks which of them hotkeys and
 * taps can reach. The test framework makes a new instance for each case, so each gets its own
 * scene; the constructor first accepts the privacy policy, which otherwise covers the screen.
 * OpenOn tells whether a panel is open, and ShownTab which tab is. Modal panels and sub-tabs are
 * read from the registry, so a new entry is tested without a change here.
 */
using Tolvane.Game.Tests.Views;

namespace Tolvane.Game.Tests.Ui;

using Tolvane.Game.Beyond;
using Tolvane.Game.Economy;
using Tolvane.Game.Extras;
using Tolvane.Game.Ui;

/// <summary>The screens as the registry declares them, on the whole main screen of a fresh install.</summary>
public class ScreenRegistryTests : IDisposable
{
    private readonly MainScreenScene _scene = new();

    public ScreenRegistryTests() => Assert.True(_scene.Tap("PrivacyPolicy", "Panel/Card/Buttons/Accept"));

    public void Dispose() => _scene.Dispose();

    /// <summary>
    /// Passes names instead of panels; the test finds the panel again with Single, so names must be
    /// unique.
    /// </summary>
    public static TheoryData<string> Modals => [.. ScreenRegistry.Panels.Where(p => p.Modal).Select(p => p.Name)];

    private Node Screen => UI.Instance!.Node;

    /// <summary>
    /// Lists each tab whose button is focused and whose content is active. Comparing with one id
    /// thus also rules out a second open tab, which would read as "producers,upgrades", and no open
    /// tab, which gives an empty string.
    /// </summary>
    private string ShownTab() => string.Join(",", ScreenRegistry.Tabs.Where(t => UI.Instance!.TabButton(t) is { IsFocused: true, Tab.ActiveSelf: true }).Select(t => t.Id));

    [Theory]
    [MemberData(nameof(Modals))]
    public void Under_a_modal_panel_no_key_and_no_tap_reaches_the_screen_and_Esc_closes_the_panel(string name)
    {
        var panel = ScreenRegistry.Panels.Single(p => p.Name == name);
        // Moves off the starting tab, so that a key or tap that leaks through and switches tabs
        // changes the result of ShownTab.
        Assert.True(_scene.Tap(ScreenRegistry.Upgrades.Button));
        int amount = _scene.Game.ClickAmount;

        Assert.True(panel.Open(Screen));
        Assert.NotNull(panel.OpenOn(Screen));
        // Escape and the panel's own key are left out because they may close it. For a panel
        // without a key the second comparison is true for every key, so only Escape is skipped.
        foreach (var key in Enum.GetValues<Hotkey>().Where(k => k != Hotkey.Escape && k != panel.Key))
            Assert.False(HotkeyRouter.Handle(key), key.ToString());
        Assert.NotNull(panel.OpenOn(Screen));
        Assert.Equal("upgrades", ShownTab());
        Assert.Equal(amount, _scene.Game.ClickAmount);

        Assert.True(HotkeyRouter.Handle(Hotkey.Escape));
        Assert.Null(panel.OpenOn(Screen));
        Assert.Equal("upgrades", ShownTab());

        // A tap on a tab's button lands on the panel's cover (the key list closes on any tap).
        Assert.True(panel.Open(Screen));
        // The result is not asserted, since the cover may take the tap; what counts is that the
        // tab stays.
        _scene.Tap(ScreenRegistry.Stats.Button);
        Assert.Equal("upgrades", ShownTab());
    }

    [Fact]
    public void A_panel_with_a_key_opens_and_closes_by_it_but_not_over_another_modal_panel()
    {
        var help = ScreenRegistry.Panels.Single(p => p.Key == Hotkey.Help);
        Assert.True(HotkeyRouter.Handle(Hotkey.Help));
        Assert.NotNull(help.OpenOn(Screen));
        Assert.True(HotkeyRouter.Handle(Hotkey.Help));
        Assert.Null(help.OpenOn(Screen));

        _scene.Dialog.ShowDialog("Sure?", DialogButton.YesCancel);
        Assert.False(HotkeyRouter.Handle(Hotkey.Help));
        Assert.Null(help.OpenOn(Screen));
        Assert.True(_scene.Dialog.IsShowing);
    }

    [Fact]
    public void Esc_closes_the_topmost_of_two_open_panels_first()
    {
        var leaderboards = ScreenRegistry.Panels.Single(p => p.Name == "LeaderboardsPanel");
        DialogButton? answer = null;
        Assert.True(leaderboards.Open(Screen));
        // Opened last, the dialog lies on top: the first Escape answers it with Cancel and must
        // leave the leaderboards open for the second.
        _scene.Dialog.ShowDialog("Sure?", DialogButton.YesCancel, a => answer = a);

        Assert.True(HotkeyRouter.Handle(Hotkey.Escape));
        Assert.Equal(DialogButton.Cancel, answer);
        Assert.NotNull(leaderboards.OpenOn(Screen));

        Assert.True(HotkeyRouter.Handle(Hotkey.Escape));
        Assert.Null(leaderboards.OpenOn(Screen));
        Assert.Equal("producers", ShownTab());
    }

    [Fact]
    public void Every_sub_tab_shows_its_title_and_its_widget_with_content()
    {
        Assert.True(_scene.Tap(ScreenRegistry.Reborn.Button));
        var title = _scene.Host.FindNode("SubTabTitle")!.GetComponent<Text>()!;
        foreach (var subTab in ScreenRegistry.RebornTabs)
        {
            Assert.True(_scene.Tap(subTab.Button), subTab.Id);
            _scene.Host.Step();
            var panel = _scene.Host.FindNode(subTab.Panel)!;
            Assert.True(panel.ActiveInHierarchy, subTab.Id);
            Assert.Equal(Localization.Get(subTab.TitleKey), title.Content);
            // The widget's init has built views and bound them to the game (a missed init leaves the tab bare).
            Assert.True(BoundViews(panel) > 0, subTab.Id);
        }
    }

    /// <summary>
    /// Counts the active views under the panel that have a target. It climbs each component's base
    /// types until it meets UIViewComponent&lt;&gt;, because the type argument differs from view to
    /// view; for the same reason Target is read by reflection. Components that never meet it are
    /// not counted.
    /// </summary>
    private static int BoundViews(Node panel) => panel.GetComponentsInChildren<Component>(includeInactive: false).Count(c =>
    {
        for (var type = c.GetType(); type != null; type = type.BaseType)
            if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(UIViewComponent<>))
                return type.GetProperty("Target")!.GetValue(c) != null;
        return false;
    });
}
