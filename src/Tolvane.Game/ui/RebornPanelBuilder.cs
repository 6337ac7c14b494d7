namespace Tolvane.Game.Ui;
/// <summary>
/// The chapter-two tab: a row of sub-tab icons (builder, the four skills, warehouse, space, army,
/// colonization, as <see cref="ScreenRegistry.RebornTabs"/> declares them), the name of the one shown,
/// and a scrolling panel for each with the sub-tab's widget on it.
/// </summary>
public static class RebornPanelBuilder
{
    private const float RowHeight = 76;

    /// <summary>Builds <paramref name="subTabs"/> into <paramref name="panel"/>; the row's component inits their widgets later.</summary>
    public static UISubTabs Build(Node panel, IReadOnlyList<SubTabScreen> subTabs)
    {
        var tabs = panel.AddComponent<UISubTabs>();
        var row = new Node("SubTabs", panel);
        row.RectTransform.Band(0, RowHeight, 8, 8, 8);
        ScreenKit.Row(row, 4);
        var title = ViewKit.Localized(panel, "SubTabTitle", subTabs[0].TitleKey, ViewKit.Title, Alignment.MiddleCenter,
            ViewKit.Accent, FontStyle.Bold);
        title.Node.RectTransform.Band(0, 46, RowHeight + 12, 16, 16);
        tabs.Title = title;

        foreach (var subTab in subTabs)
        {
            var button = ViewKit.Button(row, subTab.Button, ViewKit.CardDark, 16);
            ScreenKit.Flexible(button.Node);
            button.Node.AddComponent<UITooltip>(t => t.Key = subTab.TitleKey);
            var highlight = ViewKit.Panel(button.Node, "Selected", ScreenKit.Highlight, 16);
            highlight.Node.RectTransform.Stretch();
            var icon = ViewKit.Icon(button.Node, "Icon", ScreenKit.Picture(subTab.Icon));
            icon.Node.RectTransform.Stretch(6, 6, 6, 6);
            var sub = new Node(subTab.Panel, panel);
            sub.RectTransform.Stretch(0, RowHeight + 64, 0, 0);
            var widget = subTab.Attach(sub, PanelBuilder.Scrolling(sub));
            tabs.Add(subTab, widget, button, highlight, sub);
        }
        return tabs;
    }
}
