namespace Tolvane.Game.Ui;
/// <summary>
/// The look of the buy views and the info screens: their palette and small factories for cards,
/// labels and buttons, so every row and panel shares one style.
/// </summary>
public static class ViewKit
{
    public static readonly Color Card = Color.FromBytes(58, 50, 84);
    public static readonly Color CardDark = Color.FromBytes(40, 35, 60);
    public static readonly Color Tile = Color.FromBytes(86, 76, 122);
    public static readonly Color Accent = Color.FromBytes(255, 196, 64);
    public static readonly Color Buy = Color.FromBytes(46, 128, 62);
    public static readonly Color Danger = Color.FromBytes(214, 76, 66);
    public static readonly Color Calm = Color.FromBytes(66, 133, 214);
    public static readonly Color Muted = Color.FromBytes(190, 182, 214);
    public static readonly Color TextColor = Color.FromBytes(246, 242, 255);

    public const float Small = 26;
    public const float Body = 28;
    public const float Title = 32;
    public const float Radius = 18;

    /// <summary>A rounded panel of one colour.</summary>
    public static Image Panel(Node parent, string name, Color color, float radius = Radius)
    {
        var image = new Node(name, parent).AddComponent<Image>();
        image.Color = color;
        image.CornerRadius = radius;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>An icon that keeps its proportions.</summary>
    public static Image Icon(Node parent, string name, Sprite? sprite = null)
    {
        var image = new Node(name, parent).AddComponent<Image>();
        image.Sprite = sprite;
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>A text label.</summary>
    public static Text Text(Node parent, string name, float size = Body, Alignment alignment = Alignment.MiddleLeft,
        Color? color = null, FontStyle style = FontStyle.Regular)
    {
        var text = new Node(name, parent).AddComponent<Text>();
        text.FontSize = size;
        text.MinFontSize = Small - 2;
        text.Alignment = alignment;
        text.Color = color ?? TextColor;
        text.FontStyle = style;
        text.Overflow = TextOverflow.Ellipsis;
        return text;
    }

    /// <summary>A label that shows one localization key.</summary>
    public static UILocalization Localized(Node parent, string name, string key, float size = Body,
        Alignment alignment = Alignment.MiddleLeft, Color? color = null, FontStyle style = FontStyle.Regular)
    {
        var text = Text(parent, name, size, alignment, color, style);
        return text.Node.AddComponent<UILocalization>(l => l.WithKey(key));
    }

    /// <summary>A label whose text is a format filled with keys and values.</summary>
    public static UILocalizedText Formatted(Node parent, string name, string format, LocalizedTextArgument[] arguments,
        float size = Body, Alignment alignment = Alignment.MiddleLeft, Color? color = null, FontStyle style = FontStyle.Regular)
    {
        var text = Text(parent, name, size, alignment, color, style);
        return text.Node.AddComponent<UILocalizedText>(l => l.WithFormat(format, arguments));
    }

    /// <summary>A rounded button of one colour; greyed when it cannot be tapped.</summary>
    public static Button Button(Node parent, string name, Color color, float radius = Radius)
    {
        var node = new Node(name, parent);
        var image = node.AddComponent<Image>();
        image.Color = color;
        image.CornerRadius = radius;
        var button = node.AddComponent<Button>();
        button.DisabledColor = new Color(0.55f, 0.55f, 0.6f, 1f);
        return button;
    }

    /// <summary>A rounded button with a localized caption filling it.</summary>
    public static Button CaptionButton(Node parent, string name, string key, Color color, float size = Body)
    {
        var button = Button(parent, name, color);
        var caption = Localized(button.Node, "Caption", key, size, Alignment.MiddleCenter, style: FontStyle.Bold);
        caption.Node.RectTransform.Stretch(8, 4, 8, 4);
        return button;
    }

    /// <summary>Gives a child of a layout group its preferred height (and, optionally, width).</summary>
    public static LayoutElement Height(Node node, float height, float width = -1)
    {
        var element = node.GetOrAddComponent<LayoutElement>();
        element.PreferredHeight = height;
        element.MinHeight = height;
        if (width >= 0)
        {
            element.PreferredWidth = width;
            element.MinWidth = width;
        }
        return element;
    }

    /// <summary>A vertical list that stacks its children at their preferred heights across its full width.</summary>
    public static VerticalLayoutGroup Column(Node node, float spacing = 12, Padding? padding = null)
    {
        var column = Linear<VerticalLayoutGroup>(node, spacing, padding, expandHeight: false);
        column.ChildAlignment = Alignment.UpperCenter;
        return column;
    }

    /// <summary>A row or column that sizes its children, stretched across its width and, when asked, its height.</summary>
    public static T Linear<T>(Node node, float spacing, Padding? padding, bool expandHeight) where T : LinearLayoutGroup, new()
    {
        var group = node.AddComponent<T>();
        group.Spacing = spacing;
        group.Padding = padding ?? Padding.All(0);
        group.ControlChildWidth = true;
        group.ControlChildHeight = true;
        group.ForceExpandWidth = true;
        group.ForceExpandHeight = expandHeight;
        return group;
    }

    /// <summary>A row that gives its children their preferred sizes, from the left, centred vertically (a chip's content).</summary>
    public static HorizontalLayoutGroup CompactRow(Node node, float spacing, Padding padding)
    {
        var row = Linear<HorizontalLayoutGroup>(node, spacing, padding, expandHeight: false);
        row.ForceExpandWidth = false;
        row.ChildAlignment = Alignment.MiddleLeft;
        return row;
    }

    /// <summary>
    /// A grid of <paramref name="columns"/> columns whose cells share the width, <paramref name="cellHeight"/>
    /// tall (<paramref name="cellWidth"/> is the width a cell asks for), <paramref name="spacing"/> units apart.
    /// </summary>
    public static GridLayoutGroup Grid(Node node, int columns, float cellWidth, float cellHeight, float spacing = 12)
    {
        var grid = node.AddComponent<GridLayoutGroup>();
        grid.Constraint = GridConstraint.FixedColumnCount;
        grid.ConstraintCount = columns;
        grid.FitCellWidth = true;
        grid.CellSize = new System.Numerics.Vector2(cellWidth, cellHeight);
        grid.Spacing = new System.Numerics.Vector2(spacing, spacing);
        return grid;
    }

    /// <summary>A column that grows to the height of its content (the scrolled part of a tab).</summary>
    public static VerticalLayoutGroup FittedColumn(Node node, float spacing = 12, Padding? padding = null)
    {
        var column = Column(node, spacing, padding);
        node.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        return column;
    }

    /// <summary>A section heading inside a column: a localized title in the accent colour.</summary>
    public static UILocalization Heading(Node column, string name, string key)
    {
        var heading = Localized(column, name, key, Title, Alignment.MiddleLeft, Accent, FontStyle.Bold);
        Height(heading.Node, 52);
        return heading;
    }

    /// <summary>A card in a column: an accent outline image behind a rounded body; returns the body.</summary>
    public static Image OutlinedCard(Node column, string name, float height, out Image outline)
    {
        var root = new Node(name, column);
        Height(root, height);
        outline = Panel(root, "Outline", Accent, Radius + 3);
        outline.Node.RectTransform.Stretch();
        var body = Panel(root, "Body", Card);
        body.Node.RectTransform.Stretch(3, 3, 3, 3);
        return body;
    }

    /// <summary>A plain card in a column.</summary>
    public static Image CardIn(Node column, string name, float height)
    {
        var card = Panel(column, name, Card);
        Height(card.Node, height);
        return card;
    }

    /// <summary>A scrolled area filling <paramref name="parent"/>; returns the column that holds the scrolled content.</summary>
    public static Node ScrollArea(Node parent, string name, float spacing = 12, Padding? padding = null)
    {
        var viewport = new Node(name, parent);
        viewport.RectTransform.Stretch();
        var catcher = viewport.AddComponent<Image>();
        catcher.Color = Color.Clear;
        viewport.AddComponent<RectMask>();
        var content = new Node("Content", viewport);
        FittedColumn(content, spacing, padding);
        var rect = content.RectTransform;
        rect.SetAnchors(0, 0, 1, 0);
        rect.Pivot = new System.Numerics.Vector2(0.5f, 0);
        viewport.AddComponent<ScrollRect>(s =>
        {
            s.Viewport = viewport;
            s.Content = content;
        });
        return content;
    }

    /// <summary>An on/off switch: a dark track, and when on a green track with its knob on the right.</summary>
    public static Toggle Switch(Node parent, string name)
    {
        var node = new Node(name, parent);
        var track = node.AddComponent<Image>();
        track.Color = Tile;
        track.CornerRadius = 24;
        var knobOff = Panel(node, "KnobOff", Muted, 19);
        knobOff.Node.RectTransform.Place(0, 0.5f, 38, 38, 5, 0);
        var on = Panel(node, "On", Buy, 24);
        on.Node.RectTransform.Stretch();
        var knobOn = Panel(on.Node, "Knob", TextColor, 19);
        knobOn.Node.RectTransform.Place(1, 0.5f, 38, 38, -5, 0);
        var toggle = node.AddComponent<Toggle>();
        toggle.Checkmark = on.Node;
        return toggle;
    }

    /// <summary>A row of a settings list: a localized label on the left and room for a control on the right.</summary>
    public static Node OptionRow(Node column, string name, string key, float height = 68)
    {
        var row = Panel(column, name, Card, 14).Node;
        Height(row, height);
        var label = Localized(row, "Label", key, Body);
        label.Node.RectTransform.Stretch(20, 0, 130, 0);
        return row;
    }

    /// <summary>Stretches a node across its parent's width, <paramref name="top"/> units down, <paramref name="height"/> tall.</summary>
    public static T Span<T>(T component, float left, float top, float right, float height) where T : Component
    {
        var rect = component.Node.RectTransform;
        rect.SetAnchors(0, 0, 1, 0);
        rect.Pivot = new System.Numerics.Vector2(0.5f, 0);
        rect.OffsetMin = new System.Numerics.Vector2(left, top);
        rect.OffsetMax = new System.Numerics.Vector2(-right, top + height);
        return component;
    }

    /// <summary>The text widget that a localized label writes to (on its node or below it).</summary>
    public static Text Label(Component component) =>
        component.Node.GetComponent<Text>() ?? component.Node.GetComponentInChildren<Text>(includeInactive: true)!;
}
