namespace Tolvane.Game.Ui;

using Tolvane.Game.Economy;

/// <summary>
/// The floating layers: the modal dialog over a dimmed screen, the containers of notices and flying
/// icons, and the templates of a notice, a flying icon and a layout spacer.
/// </summary>
public static class DialogBuilder
{
    // The cautious answers first, the confirming one last, on the right. Yes turns red in a dialog
    // whose answer cannot be undone (UIMessageBox colours it).
    private static readonly (DialogButton Type, string Key, Color Color)[] Buttons =
    [
        (DialogButton.No, "ui-btn_no", ViewKit.Tile),
        (DialogButton.Cancel, "ui-btn_cancel", ViewKit.Tile),
        (DialogButton.Yes, "ui-btn_yes", ViewKit.Buy),
        (DialogButton.OK, "ui-btn_ok", ViewKit.Buy),
        (DialogButton.Accept, "ui-btn_accept", ViewKit.Buy),
    ];

    public static UIMessageBox MessageBox(Node parent)
    {
        var holder = new Node("MessageBox", parent);
        holder.RectTransform.Stretch();
        var root = new Node("Dialog", holder);
        root.RectTransform.Stretch();
        var dim = root.AddComponent<Image>();
        dim.Color = new Color(0, 0, 0, 0.6f);

        // The look of the game's other panels: a dark card, the title in the accent colour.
        var card = ViewKit.Panel(root, "Card", ScreenKit.Bar, 30);
        card.RaycastTarget = true;
        card.Node.AddComponent<UIDialogWidth>();
        ViewKit.Column(card.Node, 22, new Padding(30, 26, 30, 26));
        card.Node.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        var title = ViewKit.Text(card.Node, "Title", ViewKit.Title, Alignment.MiddleCenter, ViewKit.Accent, FontStyle.Bold);
        title.Overflow = TextOverflow.Overflow;
        var text = ViewKit.Text(card.Node, "Message", ViewKit.Body, Alignment.MiddleCenter);
        text.Overflow = TextOverflow.Overflow;

        var row = new Node("Buttons", card.Node);
        ViewKit.Height(row, 84);
        ScreenKit.Row(row, 14);
        foreach (var (type, key, color) in Buttons)
        {
            var button = ViewKit.CaptionButton(row, "Btn" + type, key, color);
            ScreenKit.Flexible(button.Node);
            button.Node.AddComponent<UIMessageBoxButton>(b =>
            {
                b.Type = type;
                b.button = button;
            });
        }
        root.SetActive(false);
        return holder.AddComponent<UIMessageBox>(m => m.WithParts(root, text, title));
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

    public static void RegisterTemplates()
    {
        Resources.RegisterTemplate(UIPopupWidget.TemplatePath, Notice);
        Resources.RegisterTemplate(ResourcesManager.FloatingIconPath, FlyingCoin);
        Resources.RegisterTemplate(ResourcesManager.SpacerPath, Spacer);
    }

    private static Node Notice()
    {
        var node = new Node("Notice");
        ViewKit.Height(node, 64);
        var group = node.AddComponent<CanvasGroup>();
        // An opaque base under the see-through colour, so the notice reads the same over any content.
        ViewKit.Panel(node, "Base", ViewKit.CardDark, 24).Node.RectTransform.Stretch();
        var back = ViewKit.Panel(node, "Back", Color.Clear, 24);
        back.Node.RectTransform.Stretch();
        var label = ViewKit.Text(node, "Label", ViewKit.Body, Alignment.MiddleCenter, style: FontStyle.Bold);
        label.Node.RectTransform.Stretch(16, 0, 16, 0);
        node.AddComponent<UIPopupItem>(p =>
        {
            p.group = group;
            p.label = label;
            p.back = back;
        });
        node.SetActive(false);
        return node;
    }

    private static Node FlyingCoin()
    {
        var node = new Node("FloatingIcon");
        node.RectTransform.Place(0, 0, 44, 44);
        var image = node.AddComponent<Image>();
        image.Sprite = ScreenKit.Picture("coin");
        image.Color = image.Sprite == null ? UI.GoldColor.Value : Color.White;
        image.CornerRadius = 22;
        image.RaycastTarget = false;
        node.AddComponent<FloatingIcon>();
        node.SetActive(false);
        return node;
    }

    private static Node Spacer()
    {
        var node = new Node("_");
        ViewKit.Height(node, 16);
        return node;
    }
}
