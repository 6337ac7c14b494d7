namespace Tolvane.Game.Ui;
/// <summary>
/// The bar of tab buttons under the panels: an icon each, a highlight behind the one shown. Where the
/// bar sits is the screen layout's choice (<see cref="UIScreenLayout"/>).
/// </summary>
public static class TabBarBuilder
{
    public static Node Build(Node parent)
    {
        var bar = ViewKit.Panel(parent, "TabBar", ScreenKit.Bar, 28);
        ScreenKit.Row(bar.Node, 6, Padding.All(8));
        return bar.Node;
    }

    /// <summary>Adds the button of <paramref name="tab"/>, which opens <paramref name="panel"/>; its tooltip names the tab and its number key.</summary>
    public static UITabButton Add(Node bar, TabScreen tab, int number, Node panel)
    {
        var node = new Node(tab.Button, bar);
        node.AddComponent<UITooltip>(t =>
        {
            t.Key = tab.CaptionKey;
            t.Suffix = $" ({number})";
        });
        ScreenKit.Flexible(node);
        var catcher = node.AddComponent<Image>();
        catcher.Color = Color.Clear;
        var highlight = ViewKit.Panel(node, "Highlight", ScreenKit.Highlight, 24);
        highlight.Node.RectTransform.Stretch();
        var image = ViewKit.Icon(node, "Icon", ScreenKit.Picture(tab.Icon));
        image.Node.RectTransform.Place(0.5f, 0.5f, 58, 58);
        if (image.Sprite == null) image.Color = ViewKit.Muted;
        var button = node.AddComponent<Button>();
        button.TargetGraphic = image;
        return node.AddComponent<UITabButton>(t =>
        {
            t.Background = highlight;
            t.TheButton = button;
            t.Tab = panel;
            t.Screen = tab;
        });
    }
}
