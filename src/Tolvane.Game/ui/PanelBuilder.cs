namespace Tolvane.Game.Ui;

using Tolvane.Game.Economy;

/// <summary>The tab panels between the click zone and the tab bar, and the producers panel's controls.</summary>
public static class PanelBuilder
{
    private const float ControlRowHeight = 54;

    /// <summary>The area that holds every tab panel; the screen layout places it.</summary>
    public static Node Area(Node parent) => new("Panels", parent);

    /// <summary>A tab panel filling the area, hidden until its tab is shown.</summary>
    public static Node Panel(Node area, string name)
    {
        var panel = new Node(name, area);
        panel.RectTransform.Stretch(ScreenKit.Margin, 0, ScreenKit.Margin, ScreenKit.Margin / 2);
        ViewKit.Panel(panel, "Back", ScreenKit.Bar, 26).Node.RectTransform.Stretch();
        panel.SetActive(false);
        return panel;
    }

    /// <summary>
    /// The producers panel: the group buttons I to V and the buy amounts over a scrolling list;
    /// returns the list that takes the producer rows.
    /// </summary>
    public static Node Producers(Node panel)
    {
        var groups = new Node("GroupButtons", panel);
        groups.RectTransform.Band(0, ControlRowHeight, 8, 10, 10);
        ScreenKit.Row(groups, 8);
        for (var g = 0; g < Game.GroupCount; g++) UIProducerGroupButton.Create(groups, g);

        var amounts = new Node("BuyAmounts", panel);
        amounts.RectTransform.Band(0, ControlRowHeight - 4, ControlRowHeight + 14, 10, 10);
        ScreenKit.Row(amounts, 8);
        foreach (var m in new[] { 1, 10, 100, -1 }) UIClickAmountButton.Create(amounts, m);

        var listArea = new Node("ProducerArea", panel);
        listArea.RectTransform.Stretch(0, 2 * ControlRowHeight + 16, 0, 0);
        return ScreenKit.ScrollList(listArea, "ProducerList", 10, new Padding(10, 8, 10, ScreenKit.Margin * 2));
    }

    /// <summary>A panel whose content scrolls; returns the column to fill.</summary>
    public static Node Scrolling(Node panel) => ScreenKit.ScrollList(panel, "List");
}
