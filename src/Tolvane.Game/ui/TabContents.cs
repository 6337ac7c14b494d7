namespace Tolvane.Game.Ui;

using Tolvane.Game.Economy;
using Tolvane.Game.Extras.Ui;

/// <summary>What each tab of the bar shows: its panel's contents, built by the views' own builders.</summary>
public static class TabContents
{
    /// <summary>The group buttons and the buy amounts over the rows of every producer.</summary>
    public static void Producers(Node panel, MainSceneParts parts)
    {
        var list = PanelBuilder.Producers(panel);
        for (var i = 0; i < Game.GroupCount * Game.TiersCount; i++) UIProducerView.Create(list, i);
    }

    /// <summary>The click, auto-click and tier upgrades, the prestige, its shop and the rewarded offers.</summary>
    public static void Upgrades(Node panel, MainSceneParts parts)
    {
        var column = PanelBuilder.Scrolling(panel);
        UIClickUpgrade.Create(column);
        UIAutoClickUpgrade.Create(column);
        for (var t = 0; t < Game.TiersCount; t++) UITierUpgradeButton.Create(column, t);
        UIPrestigeButton.Create(column);
        PrestigeShopBuilder.Build(column, new PrestigeShop());
        OfferPanelsBuilder.Build(column);
    }

    /// <summary>The chapter-two sub-tabs of the registry.</summary>
    public static void Reborn(Node panel, MainSceneParts parts) => UISubTabs.Create(panel, ScreenRegistry.RebornTabs);

    public static void Achievements(Node panel, MainSceneParts parts) => UIAchievementsTab.Create(PanelBuilder.Scrolling(panel));

    public static void Stats(Node panel, MainSceneParts parts) => UIStatsTab.Create(PanelBuilder.Scrolling(panel));

    /// <summary>The button back to the game, then the settings.</summary>
    public static void Settings(Node panel, MainSceneParts parts)
    {
        var column = PanelBuilder.Scrolling(panel);
        parts.HideSettings = ViewKit.CaptionButton(column, "HideSettings", "ui-set_back", ViewKit.Calm);
        ViewKit.Height(parts.HideSettings.Node, 64);
        UISettingsTab.Create(column, parts.Modules);
    }
}
