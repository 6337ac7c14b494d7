namespace Tolvane.Game.Ui;
/// <summary>Pieces the main screen's widgets share: its palette, scroll lists, rows, sprites by name and the layers over it.</summary>
public static class ScreenKit
{
    public static readonly Color Backdrop = Color.FromBytes(26, 22, 42);
    public static readonly Color Bar = Color.FromBytes(34, 29, 54);
    public static readonly Color Highlight = Color.FromBytes(255, 196, 64, 60);
    public static readonly Color Selected = Color.FromBytes(226, 132, 24);
    public const float Margin = 12;

    /// <summary>A sprite of the screen's own pictures ("UI/..."), or none before the art is baked.</summary>
    public static Sprite? Picture(string name) => Resources.LoadSprite("UI/" + name);

    /// <summary>A vertically scrolling list filling <paramref name="parent"/>; returns the column to fill.</summary>
    public static Node ScrollList(Node parent, string name, float spacing = 12, Padding? padding = null) =>
        ViewKit.ScrollArea(parent, name, spacing, padding ?? new Padding(Margin, Margin, Margin, Margin * 2));

    /// <summary>A horizontal row whose children share its width by their flexible widths.</summary>
    public static HorizontalLayoutGroup Row(Node node, float spacing = 8, Padding? padding = null) =>
        ViewKit.Linear<HorizontalLayoutGroup>(node, spacing, padding, expandHeight: true);

    /// <summary>Gives a child of a row a share of its width.</summary>
    public static LayoutElement Flexible(Node node, float flexibleWidth = 1)
    {
        var element = node.GetOrAddComponent<LayoutElement>();
        element.FlexibleWidth = flexibleWidth;
        element.MinWidth = 0;
        element.PreferredWidth = 0;
        return element;
    }

    /// <summary>A layer over its parent that lets the pointer through to what lies below.</summary>
    public static Node Layer(Node parent, string name)
    {
        var layer = new Node(name, parent);
        layer.RectTransform.Stretch();
        layer.AddComponent<CanvasGroup>().BlocksRaycasts = false;
        return layer;
    }

    /// <summary>A container of notices stacked from the top of <paramref name="parent"/>, newest first.</summary>
    public static Node NoticeStack(Node parent, string name, float top)
    {
        var stack = Layer(parent, name);
        stack.RectTransform.Band(0, 400, top, 40, 40);
        var column = ViewKit.Column(stack, 10);
        column.ChildAlignment = Alignment.UpperCenter;
        return stack;
    }
}
