namespace Tolvane.Game.Ui;

using Tolvane.Game.Economy;
using Tolvane.Game.Extras;
using Tolvane.Game.Session;
using Tolvane.Game.Reborn.Ui;
using Tolvane.Game.Extras.Ui;

/// <summary>
/// Composes the main scene: the screen (header, click zone, tab panels, tab bar), the floating layers,
/// the managers, and last the <see cref="UI"/> component, which binds the views it finds below it.
/// The panels' contents come from their own builders; each is one line in <see cref="FillPanels"/>.
/// </summary>
public static class MainSceneBuilder
{
    /// <summary>
    /// Builds the main scene under the root of the active scene and returns its root. The tree grows in
    /// place, so that the managers and views find each other in the scene while they come up.
    /// </summary>
    public static Node Build()
    {
        if (!ArtLibrary.Loaded) ArtLibrary.Load();
        var screen = new Node("Screen");
        var root = Scene.Active?.Add(screen) ?? screen;
        root.RectTransform.Stretch();
        root.AddComponent<Image>().Color = ScreenKit.Backdrop;

        var content = new Node("SafeArea", root);
        var header = UIHeader.Create(content);
        var zone = UIClickZone.Create(content);
        var parts = new MainSceneParts { Header = header, ClickZone = zone };
        var area = PanelBuilder.Area(content);
        var bar = TabBarBuilder.Build(content);
        UIScreenLayout.Create(content, header, zone, area, bar).Apply(wide: false);
        content.AddComponent<UISafeArea>();
        var producers = PanelBuilder.Panel(area, "CategoryTab");
        var upgrades = PanelBuilder.Panel(area, "UpgradesTab");
        var reborn = PanelBuilder.Panel(area, "MainTab");
        var achievements = PanelBuilder.Panel(area, "AchievementTab");
        var stats = PanelBuilder.Panel(area, "StatsTab");
        var settings = PanelBuilder.Panel(area, "SettingsTab");
        parts.CategoryTabButton = TabBarBuilder.Add(bar, "TabProducers", "tab_producers", 1, producers);
        parts.UpgradesTabButton = TabBarBuilder.Add(bar, "TabUpgrades", "tab_upgrades", 2, upgrades);
        parts.MainTabButton = TabBarBuilder.Add(bar, "TabReborn", "tab_reborn", 3, reborn);
        parts.AchievementTabButton = TabBarBuilder.Add(bar, "TabAchievements", "tab_achievements", 4, achievements);
        parts.StatsTabButton = TabBarBuilder.Add(bar, "TabStats", "tab_stats", 5, stats);
        parts.SettingsTabButton = TabBarBuilder.Add(bar, "TabSettings", "tab_settings", 6, settings);

        var managers = new Node("Managers", root);
        var modules = managers.AddComponent<ModuleManager>();
        FillPanels(new MainScenePanels(
            PanelBuilder.Producers(producers),
            PanelBuilder.Scrolling(upgrades),
            RebornPanelBuilder.Build(reborn),
            PanelBuilder.Scrolling(achievements),
            PanelBuilder.Scrolling(stats),
            SettingsColumn(settings, parts)), modules);

        var notices = ScreenKit.NoticeStack(content, "Notices", UIScreenLayout.HeaderHeight + 40);
        var icons = ScreenKit.Layer(root, "FloatingIcons");
        var globalNotices = ScreenKit.NoticeStack(root, "GlobalNotices", 60);
        UIPrivacyPolicy.Create(root);
        // Modules with their widgets, the advertisement and leaderboards panels; dialogs stay above them.
        ExtrasSceneBuilder.Build(root, managers);
        parts.MessageBox = UIMessageBox.Create(root);
        var popup = UIPopupWidget.Create(managers, globalNotices, notices);
        EffectsManager.Create(managers, popup, icons, header.GoldIcon);

        UITooltipLayer.Create(root);
        root.AddComponent<UI>(parts.Apply);
        managers.AddComponent<GameTicker>();
        return root;
    }

    /// <summary>Puts each panel's views into its column.</summary>
    private static void FillPanels(MainScenePanels panels, ModuleManager modules)
    {
        for (var i = 0; i < Game.GroupCount * Game.TiersCount; i++) UIProducerView.Create(panels.Producers, i);

        UIClickUpgrade.Create(panels.Upgrades);
        UIAutoClickUpgrade.Create(panels.Upgrades);
        for (var t = 0; t < Game.TiersCount; t++) UITierUpgradeButton.Create(panels.Upgrades, t);
        UIPrestigeButton.Create(panels.Upgrades);
        PrestigeShopBuilder.Build(panels.Upgrades, new PrestigeShop());
        OfferPanelsBuilder.Build(panels.Upgrades);
        UIAchievementsTab.Create(panels.Achievements);
        UIStatsTab.Create(panels.Stats);
        RebornTabsBuilder.Build(panels.Reborn);

        UISettingsTab.Create(panels.Settings, modules);
    }

    private static Node SettingsColumn(Node settings, MainSceneParts parts)
    {
        var column = PanelBuilder.Scrolling(settings);
        parts.HideSettings = ViewKit.CaptionButton(column, "HideSettings", "ui-set_back", ViewKit.Calm);
        ViewKit.Height(parts.HideSettings.Node, 64);
        return column;
    }
}
