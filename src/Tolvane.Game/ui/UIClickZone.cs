namespace Tolvane.Game.Ui;
/// <summary>
/// The click zone: the big round button with its pickaxe over a slowly turning sunburst, flanked by
/// two columns of currency chips (material, gems, trophies; stars, peasants, tick). The zone's place,
/// the button's size and the columns' widths are the screen layout's (<see cref="UIScreenLayout"/>).
/// </summary>
public sealed class UIClickZone : Component
{
    private const float ChipHeight = 56;
    private const float ChipSpacing = 8;

    /// <summary>The height of a column of three chips.</summary>
    public const float ChipColumnHeight = 3 * ChipHeight + 2 * ChipSpacing;

    public UIClickButton ClickButton { get; private set; } = null!;

    /// <summary>The turning sunburst behind the button.</summary>
    public UISunburst Space { get; private set; } = null!;

    public UIRotatedImage Pickaxe { get; private set; } = null!;

    /// <summary>The button's place, which the layout sizes; the shaken button rests inside it.</summary>
    public Node ButtonPlace { get; private set; } = null!;

    public Node LeftChips { get; private set; } = null!;

    public Node RightChips { get; private set; } = null!;

    public UILocalizedText MatText { get; private set; } = null!;

    public UILocalizedText GemsText { get; private set; } = null!;

    public UILocalizedText AchievementsText { get; private set; } = null!;

    public UILocalizedText StarsText { get; private set; } = null!;

    public Text PeasantsText { get; private set; } = null!;

    public UILocalizedText TickDurationText { get; private set; } = null!;

    /// <summary>The zone "ClickZone" in <paramref name="parent"/>.</summary>
    public static UIClickZone Create(Node parent) => new Node("ClickZone", parent).AddComponent<UIClickZone>(z => z.Build());

    private void Build()
    {
        Space = new Node("Space", Node).AddComponent<UISunburst>();
        Space.RaycastTarget = false;

        ButtonPlace = new Node("ButtonPlace", Node);
        ClickButton = UIClickButton.Create(ButtonPlace);
        Pickaxe = new Node("Pickaxe", ClickButton.Root).AddComponent<UIRotatedImage>();
        Pickaxe.Sprite = ScreenKit.Picture("pickaxe");
        Pickaxe.RaycastTarget = false;
        Pickaxe.Pivot = new System.Numerics.Vector2(0.2f, 0.8f);
        Pickaxe.Angle = 330f;
        Pickaxe.Node.RectTransform.SetAnchors(0.5f, -0.045f, 0.975f, 0.43f);

        LeftChips = Column("LeftChips");
        MatText = Localized(Chip(LeftChips, "MatChip", "material", "ui-material"));
        GemsText = Localized(Chip(LeftChips, "GemsChip", "gems", "ui-gems"));
        AchievementsText = Localized(Chip(LeftChips, "TrophyChip", "trophies", "ui-trophies"));
        RightChips = Column("RightChips");
        StarsText = Localized(Chip(RightChips, "StarsChip", "stars", "ui-stars"));
        PeasantsText = Chip(RightChips, "PeasantsChip", "peasants", "ui-tip_peasants");
        TickDurationText = Localized(Chip(RightChips, "TickChip", "tick", "ui-tip_tick"), "1 {0}", LocalizedTextArgument.Key("label_sec"));
    }

    /// <summary>A column of chips in the width beside the button.</summary>
    private Node Column(string name)
    {
        var column = new Node(name, Node);
        var layout = ViewKit.Column(column, ChipSpacing);
        layout.ChildAlignment = Alignment.MiddleCenter;
        return column;
    }

    private static Text Chip(Node column, string name, string icon, string tooltipKey)
    {
        // Icon on the left, the value in the rest of the chip's width, for long amounts.
        var chip = ViewKit.Panel(column, name, ScreenKit.Bar, 20);
        // It catches the pointer only so that its tooltip can answer a hover.
        chip.RaycastTarget = true;
        UITooltip.Create(chip.Node, tooltipKey);
        ViewKit.Height(chip.Node, ChipHeight);
        var image = ViewKit.Icon(chip.Node, "Icon", ScreenKit.Picture(icon));
        image.Node.RectTransform.Place(0, 0.5f, 38, 38, 10, 0);
        var label = ViewKit.Text(chip.Node, "Value", ViewKit.Small + 2, Alignment.MiddleCenter, style: FontStyle.Bold);
        label.Content = "0";
        label.Node.RectTransform.Stretch(52, 0, 8, 0);
        label.AutoSize = true;
        label.MinFontSize = ViewKit.Small - 2;
        return label;
    }

    private static UILocalizedText Localized(Text label, string format = "{0}", LocalizedTextArgument? argument = null) =>
        label.Node.AddComponent<UILocalizedText>(l => l.WithFormat(format, argument ?? LocalizedTextArgument.Plain("0")));
}
