namespace Tolvane.Game.Ui;
/// <summary>A tab button: a tap shows its panel; its highlight marks the tab shown.</summary>
public sealed class UITabButton : Component
{
    public Image? Background { get; private set; }

    public Button TheButton { get; private set; } = null!;

    public Node Tab { get; private set; } = null!;

    /// <summary>The tab's declaration in <see cref="ScreenRegistry"/>.</summary>
    public TabScreen? Screen { get; private set; }

    public bool IsFocused => Background is { Node.ActiveSelf: true };

    /// <summary>
    /// The button of <paramref name="tab"/> in the bar, which opens <paramref name="panel"/>: its icon on a
    /// highlight, and a tooltip that names the tab and its number key.
    /// </summary>
    public static UITabButton Create(Node bar, TabScreen tab, int number, Node panel)
    {
        var node = new Node(tab.Button, bar);
        UITooltip.Create(node, tab.CaptionKey, $" ({number})");
        ScreenKit.Flexible(node);
        node.AddComponent<Image>().Color = Color.Clear;
        var highlight = ViewKit.Panel(node, "Highlight", ScreenKit.Highlight, 24);
        highlight.Node.RectTransform.Stretch();
        var image = ViewKit.Icon(node, "Icon", ScreenKit.Picture(tab.Icon));
        image.Node.RectTransform.Place(0.5f, 0.5f, 58, 58);
        if (image.Sprite == null) image.Color = ViewKit.Muted;
        var button = node.AddComponent<Button>();
        button.TargetGraphic = image;
        return node.AddComponent<UITabButton>(t => (t.Background, t.TheButton, t.Tab, t.Screen) = (highlight, button, panel, tab));
    }

    public void Focus() => Background?.Node.SetActive(true);

    public void Unfocus() => Background?.Node.SetActive(false);

    /// <summary>Fires the button's tap listeners as if it had been tapped.</summary>
    public void PerformClick() => TheButton.OnClick.Invoke();

    protected override void Awake()
    {
        Unfocus();
        TheButton.OnClick.AddListener(() => UI.Instance?.ShowTab(Tab, this));
    }
}
