namespace Tolvane.Game;

/// <summary>The bottom bar of tab buttons: an icon each, a highlight behind the one shown.</summary>
public static class TabBarBuilder
{
    public const float Height = 112;

    public static Node Build(Node parent)
    {
        var bar = ViewKit.Panel(parent, "TabBar", ScreenKit.Bar, 28);
        bar.Node.RectTransform.Band(1, Height - ScreenKit.Margin / 2, -ScreenKit.Margin / 2, ScreenKit.Margin, ScreenKit.Margin);
        ScreenKit.Row(bar.Node, 6, Padding.All(10));
        return bar.Node;
    }

    /// <summary>Adds a tab button that opens <paramref name="panel"/>.</summary>
    public static UITabButton Add(Node bar, string name, string icon, Node panel)
    {
        var node = new Node(name, bar);
        ScreenKit.Flexible(node);
        var catcher = node.AddComponent<Image>();
        catcher.Color = Color.Clear;
        var highlight = ViewKit.Panel(node, "Highlight", ScreenKit.Highlight, 24);
        highlight.Node.RectTransform.Stretch();
        var image = ViewKit.Icon(node, "Icon", ScreenKit.Picture(icon));
        image.Node.RectTransform.Place(0.5f, 0.5f, 64, 64);
        if (image.Sprite == null) image.Color = ViewKit.Muted;
        var button = node.AddComponent<Button>();
        button.TargetGraphic = image;
        return node.AddComponent<UITabButton>(t =>
        {
            t.Background = highlight;
            t.TheButton = button;
            t.Tab = panel;
        });
    }
}
