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
        for (var g = 0; g < Game.GroupCount; g++) GroupButton(groups, g);

        var amounts = new Node("BuyAmounts", panel);
        amounts.RectTransform.Band(0, ControlRowHeight - 4, ControlRowHeight + 14, 10, 10);
        ScreenKit.Row(amounts, 8);
        foreach (var m in new[] { 1, 10, 100, -1 }) AmountButton(amounts, m);

        var listArea = new Node("ProducerArea", panel);
        listArea.RectTransform.Stretch(0, 2 * ControlRowHeight + 16, 0, 0);
        return ScreenKit.ScrollList(listArea, "ProducerList", 10, new Padding(10, 8, 10, ScreenKit.Margin * 2));
    }

    /// <summary>A panel whose content scrolls; returns the column to fill.</summary>
    public static Node Scrolling(Node panel) => ScreenKit.ScrollList(panel, "List");

    private static void GroupButton(Node row, int group)
    {
        var button = ViewKit.Button(row, "Group" + (group + 1), ViewKit.Tile, 20);
        ScreenKit.Flexible(button.Node);
        var highlight = ViewKit.Panel(button.Node, "Selected", ScreenKit.Selected, 20);
        highlight.Node.RectTransform.Stretch();
        var label = ViewKit.Text(button.Node, "Label", ViewKit.Title, Alignment.MiddleCenter, style: FontStyle.Bold);
        label.Node.RectTransform.Stretch();
        button.Node.AddComponent<UIProducerGroupButton>(b =>
        {
            b._background = highlight;
            b._button = button;
            b._label = label;
            b._group = group;
        });
    }

    private static void AmountButton(Node row, int multiplier)
    {
        var button = ViewKit.Button(row, multiplier == -1 ? "AmountMAX" : "Amount" + multiplier, ViewKit.CardDark, 20);
        var cell = ScreenKit.Flexible(button.Node);
        var text = ViewKit.Formatted(button.Node, "Label", multiplier == -1 ? "MAX" : "X" + multiplier, [],
            ViewKit.Body, Alignment.MiddleCenter, style: FontStyle.Bold);
        text.Node.RectTransform.Stretch(6, 0, 6, 0);
        button.Node.AddComponent<UIClickAmountButton>(b =>
        {
            b._text = text;
            b._button = button;
            b._cell = cell;
            b._multiplier = multiplier;
        });
    }
}
