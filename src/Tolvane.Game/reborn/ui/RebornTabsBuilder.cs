namespace Tolvane.Game.Reborn.Ui;

using Tolvane.Game.Reborn;
using Tolvane.Game.Ui;

/// <summary>
/// Puts the chapter-two tab components on the sub-tab panels of the main screen, with the parts each
/// tab holds; the main screen's start-up then builds their panels (each tab's Init).
/// </summary>
public static class RebornTabsBuilder
{
    /// <summary><paramref name="columns"/>: each sub-tab's scrolled column by sub-tab name.</summary>
    public static void Build(IReadOnlyDictionary<string, Node> columns)
    {
        RebornTemplates.Register();
        Tab<UIBuilderTab>(columns, "builder", (t, c) => t.layout = c);
        Tab<UILumberjackTab>(columns, "lumberjack", (t, c) => t.layout = c);
        Tab<UIKitchenTab>(columns, "kitchen", (t, c) => t.layout = c);
        Tab<UIMinerTab>(columns, "miner", (t, c) => t.layout = c);
        Tab<UIFarmTab>(columns, "farm", (t, c) => t.layout = c);
        Tab<UIWarehouseTab>(columns, "warehouse", Warehouse);
        Tab<UISpaceTab>(columns, "space", (t, c) => t.spaceWidget = SpacePanelBuilder.Build(c));
        Tab<UIArmyTab>(columns, "army", ArmyPanelBuilder.Frame);
        Tab<UIColonizationTab>(columns, "colonization", (t, c) => t.layout = c);
    }

    /// <summary>The tab component on the sub-tab's panel, set up with the panel's column.</summary>
    private static void Tab<T>(IReadOnlyDictionary<string, Node> columns, string name, Action<T, Node> setUp) where T : Component, new()
    {
        if (!columns.TryGetValue(name, out var column)) return;
        var panel = column.Parent?.Parent ?? column;
        panel.AddComponent<T>(t => setUp(t, column));
    }

    /// <summary>The item and converter rows, then the four converter upgrades under a heading.</summary>
    private static void Warehouse(UIWarehouseTab tab, Node column)
    {
        tab.layout = column;
        tab.labelsLayout = new Node("Items", column);
        ViewKit.Column(tab.labelsLayout, 8);
        ViewKit.Heading(column, "UpgradesHeading", "rb_converters");
        foreach (var item in new[] { WarehouseItem.Wood, WarehouseItem.Stone, WarehouseItem.Crops, WarehouseItem.Food })
            WarehouseRowBuilder.Upgrade(column, "Upgrade" + item);
    }
}
