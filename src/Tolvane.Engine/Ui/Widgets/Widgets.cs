using System.Numerics;

namespace Tolvane.Engine;

/// <summary>Builders for the common widgets, each a small node tree with sensible defaults.</summary>
public static class Widgets
{
    public static readonly Color ButtonColor = Color.FromHex(0x3A6EA5);
    public static readonly Color TrackColor = Color.FromHex(0x2B3445);
    public static readonly Color AccentColor = Color.FromHex(0xF2B33D);

    /// <summary>A plain or rounded panel (or a sprite when one is given).</summary>
    public static Image Image(Node parent, string name, Color color, float cornerRadius = 0, Sprite? sprite = null) =>
        new Node(name, parent).AddComponent<Image>(i =>
        {
            i.Color = color;
            i.CornerRadius = cornerRadius;
            i.Sprite = sprite;
        });

    public static Text Label(Node parent, string name, string content, float fontSize = 32, Color? color = null,
        Alignment alignment = Alignment.MiddleCenter) =>
        new Node(name, parent).AddComponent<Text>(t =>
        {
            t.Content = content;
            t.FontSize = fontSize;
            t.Color = color ?? Color.White;
            t.Alignment = alignment;
        });

    /// <summary>A rounded button with a centred label child named "Label".</summary>
    public static Button Button(Node parent, string name, string label, Action? onClick = null, Color? color = null, float fontSize = 32)
    {
        var node = new Node(name, parent);
        node.AddComponent<Image>(i =>
        {
            i.Color = color ?? ButtonColor;
            i.CornerRadius = 18;
        });
        var button = node.AddComponent<Button>();
        Label(node, "Label", label, fontSize).Node.RectTransform.Stretch(12, 4, 12, 4);
        if (onClick != null) button.OnClick.AddListener(onClick);
        return button;
    }

    /// <summary>A box with a check mark ("Box/Check") and a label to its right; the whole row flips it.</summary>
    public static Toggle Toggle(Node parent, string name, string label, bool isOn = false, float fontSize = 30)
    {
        var node = new Node(name, parent);
        node.AddComponent<Image>(i => i.Color = Color.Clear);
        var box = Image(node, "Box", TrackColor, 10);
        box.Node.RectTransform.Place(0, 0.5f, 56, 56);
        var check = Image(box.Node, "Check", AccentColor, 6);
        check.Node.RectTransform.Stretch(12, 12, 12, 12);
        Label(node, "Label", label, fontSize, alignment: Alignment.MiddleLeft).Node.RectTransform.Stretch(72);
        return node.AddComponent<Toggle>(t =>
        {
            t.TargetGraphic = box;
            t.SetIsOnWithoutNotify(isOn);
            t.Checkmark = check.Node;
        });
    }

    /// <summary>A track with a fill ("Fill") and a round handle ("Handle").</summary>
    public static Slider Slider(Node parent, string name, float min, float max, float value)
    {
        var node = new Node(name, parent);
        node.AddComponent<Image>(i => i.Color = Color.Clear);
        var track = Image(node, "Track", TrackColor, 8);
        track.Node.RectTransform.Band(0.5f, 16);
        var fill = Image(track.Node, "Fill", AccentColor, 8);
        var handle = Image(node, "Handle", Color.White, 22);
        handle.Node.RectTransform.Place(0, 0.5f, 44, 44);
        handle.Node.RectTransform.Pivot = new Vector2(0.5f, 0.5f);
        handle.Node.RectTransform.AnchoredPosition = Vector2.Zero;
        return node.AddComponent<Slider>(s =>
        {
            s.TargetGraphic = handle;
            s.FillRect = fill.Node;
            s.HandleRect = handle.Node;
            s.MinValue = min;
            s.MaxValue = max;
            s.SetValueWithoutNotify(value);
        });
    }

    /// <summary>
    /// A clipped vertical scroll view; add rows to the returned content ("Content"), which stacks them
    /// with <paramref name="spacing"/> and grows to fit them.
    /// </summary>
    public static ScrollRect ScrollView(Node parent, string name, out Node content, float spacing = 8, Color? background = null)
    {
        var node = new Node(name, parent);
        node.AddComponent<Image>(i => i.Color = background ?? Color.Clear);
        node.AddComponent<RectMask>();
        content = new Node("Content", node);
        var rt = content.RectTransform;
        rt.SetAnchors(0, 0, 1, 0);
        rt.Pivot = new Vector2(0.5f, 0);
        content.AddComponent<VerticalLayoutGroup>(g => g.Spacing = spacing);
        content.AddComponent<ContentSizeFitter>(f => f.VerticalFit = FitMode.PreferredSize);
        var c = content;
        return node.AddComponent<ScrollRect>(s => s.Content = c);
    }

    /// <summary>Gives a node a fixed preferred height (and optionally width) for the layout group it sits in.</summary>
    public static Node Sized(this Node node, float preferredHeight, float preferredWidth = -1)
    {
        var e = node.GetOrAddComponent<LayoutElement>();
        e.PreferredHeight = preferredHeight;
        e.PreferredWidth = preferredWidth;
        return node;
    }
}
