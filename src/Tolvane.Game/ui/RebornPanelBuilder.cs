namespace Tolvane.Game.Ui;
/// <summary>
/// The chapter-two tab: a row of sub-tab icons (builder, the four skills, warehouse, space, army,
/// colonization), the name of the one shown, and a scrolling panel for each.
/// </summary>
public static class RebornPanelBuilder
{
    /// <summary>Sub-tab names in row order; each also names its icon ("tab_NAME") and title ("rb_tab_NAME").</summary>
    public static readonly string[] Names = ["builder", "lumberjack", "kitchen", "miner", "farm", "warehouse", "space", "army", "colonization"];

    private const float RowHeight = 76;

    /// <summary>Builds the sub-tabs into <paramref name="panel"/>; returns each sub-tab's column by name.</summary>
    public static Dictionary<string, Node> Build(Node panel)
    {
        var tabs = panel.AddComponent<UISubTabs>();
        var row = new Node("SubTabs", panel);
        row.RectTransform.Band(0, RowHeight, 8, 8, 8);
        ScreenKit.Row(row, 4);
        var title = ViewKit.Localized(panel, "SubTabTitle", "rb_tab_" + Names[0], ViewKit.Title, Alignment.MiddleCenter,
            ViewKit.Accent, FontStyle.Bold);
        title.Node.RectTransform.Band(0, 46, RowHeight + 12, 16, 16);
        tabs.Title = title;

        var columns = new Dictionary<string, Node>();
        foreach (var name in Names)
        {
            var button = ViewKit.Button(row, "Sub_" + name, ViewKit.CardDark, 16);
            ScreenKit.Flexible(button.Node);
            button.Node.AddComponent<UITooltip>(t => t.Key = "rb_tab_" + name);
            var highlight = ViewKit.Panel(button.Node, "Selected", ScreenKit.Highlight, 16);
            highlight.Node.RectTransform.Stretch();
            var icon = ViewKit.Icon(button.Node, "Icon", ScreenKit.Picture("tab_" + name));
            icon.Node.RectTransform.Stretch(6, 6, 6, 6);
            var sub = new Node("Reborn_" + name, panel);
            sub.RectTransform.Stretch(0, RowHeight + 64, 0, 0);
            columns[name] = PanelBuilder.Scrolling(sub);
            tabs.Add(button, highlight, sub, "rb_tab_" + name);
        }
        return columns;
    }
}
