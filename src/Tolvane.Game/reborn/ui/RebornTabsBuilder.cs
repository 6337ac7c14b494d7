namespace Tolvane.Game.Reborn.Ui;

using Tolvane.Game.Reborn;
using Tolvane.Game.Ui;

/// <summary>The parts of the chapter-two tab widgets that their declarations in <see cref="ScreenRegistry"/> set up.</summary>
public static class RebornTabsBuilder
{
    /// <summary>The item and converter rows, then the four converter upgrades under a heading.</summary>
    public static void Warehouse(UIWarehouseTab tab, Node column)
    {
        tab.layout = column;
        tab.labelsLayout = new Node("Items", column);
        ViewKit.Column(tab.labelsLayout, 8);
        ViewKit.Heading(column, "UpgradesHeading", "rb_converters");
        foreach (var item in new[] { WarehouseItem.Wood, WarehouseItem.Stone, WarehouseItem.Crops, WarehouseItem.Food })
            WarehouseRowBuilder.Upgrade(column, "Upgrade" + item);
    }
}
