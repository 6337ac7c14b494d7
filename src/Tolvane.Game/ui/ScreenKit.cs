namespace Tolvane.Game.Ui;
/// <summary>Pieces the main screen's builders share: its palette, scroll lists and sprites by name.</summary>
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
}
