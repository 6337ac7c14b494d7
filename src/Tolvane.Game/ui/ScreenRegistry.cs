namespace Tolvane.Game.Ui;

using Tolvane.Game.Beyond;
using Tolvane.Game.Economy;
using Tolvane.Game.Extras;
using Tolvane.Game.Extras.Ui;
using Tolvane.Game.Reborn.Ui;

/// <summary>
/// Every screen of the game, declared once: the tabs of the bar (in the bar's order, which gives their
/// number keys), the chapter-two sub-tabs (in the row's order) and the panels over the screen (bottom
/// first). The tab bar, the sub-tab row, the hotkeys, Esc, the cover under a modal panel and the
/// desktop's --tab flag all follow these lists.
/// </summary>
public static class ScreenRegistry
{
    public static readonly TabScreen Producers = new("producers", "producers", "CategoryTab", Hotkey.ProducersTab, TabContents.Producers);
    public static readonly TabScreen Upgrades = new("upgrades", "upgrades", "UpgradesTab", Hotkey.UpgradesTab, TabContents.Upgrades);
    public static readonly TabScreen Reborn = new("reborn", "reborn", "MainTab", Hotkey.RebornTab, TabContents.Reborn);
    public static readonly TabScreen Achievements = new("achievements", "awards", "AchievementTab", Hotkey.AchievementsTab, TabContents.Achievements);
    public static readonly TabScreen Stats = new("stats", "stats", "StatsTab", Hotkey.StatsTab, TabContents.Stats);
    public static readonly TabScreen Settings = new("settings", "settings", "SettingsTab", Hotkey.SettingsTab, TabContents.Settings, Aside: true);

    public static readonly IReadOnlyList<TabScreen> Tabs = [Producers, Upgrades, Reborn, Achievements, Stats, Settings];

    /// <summary>The chapter-two sub-tabs in the row's order; each skill's screen is declared as data in <see cref="SkillScreen.All"/>.</summary>
    public static readonly IReadOnlyList<SubTabScreen> RebornTabs =
    [
        SubTabScreen.Of("builder", "builder", UIBuilderTab.Add, t => t.Init()),
        .. SkillScreen.All.Select(s => SubTabScreen.Of(s.Name, s.FlagName ?? s.Name, (panel, column) => UISkillTab.Add(panel, column, s), t => t.Init())),
        SubTabScreen.Of("warehouse", "warehouse", UIWarehouseTab.Add, t => t.Init()),
        SubTabScreen.Of("space", "stars", UISpaceTab.Add, t => t.Init()),
        SubTabScreen.Of("army", "army", UIArmyTab.Add, t => t.Init()),
        // The colonization tab builds its cards itself when it is first shown.
        SubTabScreen.Of("colonization", "colonies", UIColonizationTab.Add, init: null),
    ];

    public static readonly IReadOnlyList<PanelScreen> Panels =
    [
        PanelScreen.ModalOf("PrivacyPolicy", UIPrivacyPolicy.Create, p => p.Show(manual: true)),
        // The advertisement service shows its own; on its own the panel shows a fresh advertisement of the rewarded unit.
        PanelScreen.ModalOf("AdvertisementPanel", UIAdvertisementPanel.Create,
            p => p.Present(new LocalRewardedAdService().CreateRewardedAd(AdManager.TolvaneAdUnit.Rewarded))),
        PanelScreen.ModalOf("LeaderboardsPanel", UILeaderboardsPanel.Create, p => p.Show()),
        PanelScreen.ModalOf("MessageBox", UIMessageBox.Create, m => m.ShowDialogL("ui-quit_dialog_confirm", DialogButton.YesCancel)),
        PanelScreen.Layer("Tooltips", UITooltipLayer.Create),
        PanelScreen.ModalOf("HotkeyOverlay", HotkeyOverlay.Build, o => o.Show(), Hotkey.Help),
    ];

    /// <summary>The tab that Esc shows and hides when no panel is up.</summary>
    public static TabScreen Aside => Tabs.First(t => t.Aside);
}
