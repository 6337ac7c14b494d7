namespace Tolvane.Game;

/// <summary>
/// Fills the main screen's tab panels with the buy views and the info screens. Each method takes the
/// scrolled column of one panel; the screen binds the producer, upgrade and prestige views to the game.
/// </summary>
public static class MainViewsBuilder
{
    /// <summary>The 35 producer rows, in producer index order (the screen shows one group of seven).</summary>
    public static List<UIProducerView> FillProducers(Node column)
    {
        var rows = new List<UIProducerView>(Game.TiersCount * Game.GroupCount);
        for (var i = 0; i < Game.TiersCount * Game.GroupCount; i++) rows.Add(ProducerRowBuilder.Build(column, i));
        return rows;
    }

    /// <summary>The upgrades tab: offers, the click and auto-click upgrades, the tier boosts, prestige and the gem shop.</summary>
    public static void FillUpgrades(Node column)
    {
        ViewKit.Heading(column, "UpgradesHeading", "ui-tab_upgrades");
        UpgradeCardsBuilder.BuildClickUpgrade(column);
        UpgradeCardsBuilder.BuildAutoClickUpgrade(column);
        ViewKit.Heading(column, "TiersHeading", "ui-upgrades_tiers");
        for (var tier = 0; tier < Game.TiersCount; tier++) UpgradeCardsBuilder.BuildTierUpgrade(column, tier);
        ViewKit.Heading(column, "PrestigeHeading", "ui-prestige");
        PrestigePanelBuilder.Build(column);
        PrestigeShopBuilder.Build(column, Game.Instance.prestigeShop);
        OfferPanelsBuilder.Build(column);
    }

    public static UIAchievementsTab FillAchievements(Node column) => AchievementsTabBuilder.Build(column);

    public static UIStatsTab FillStats(Node column) => StatsTabBuilder.Build(column);

    public static UISettingsTab FillSettings(Node column) => SettingsTabBuilder.Build(column, ModuleManager.Instance);

    /// <summary>Panels that float over the whole screen: the privacy policy.</summary>
    public static UIPrivacyPolicy AddOverlays(Node screenRoot) => PrivacyPolicyBuilder.Build(screenRoot);
}
