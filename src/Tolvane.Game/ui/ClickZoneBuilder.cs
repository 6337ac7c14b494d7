namespace Tolvane.Game.Ui;
/// <summary>
/// The click zone: the big round button with its pickaxe over a slowly turning sunburst, flanked by
/// two columns of currency chips (material, gems, trophies; stars, peasants, tick). The zone's place,
/// the button's size and the columns' widths are the screen layout's (<see cref="UIScreenLayout"/>).
/// </summary>
public static class ClickZoneBuilder
{
    private const float ChipHeight = 56;

    public static UIClickButton Build(Node parent, MainSceneParts parts, UIScreenLayout layout)
    {
        var zone = new Node("ClickZone", parent);
        layout.ClickZone = zone;

        var sunburst = new Node("Space", zone).AddComponent<UIRotatedImage>();
        sunburst.Sprite = ScreenKit.Picture("sunburst");
        sunburst.Color = sunburst.Sprite == null ? Color.FromBytes(255, 231, 160, 24) : Color.White;
        sunburst.RaycastTarget = false;
        sunburst.Round = true;
        // The opaque button covers the middle even when shaken: its radius, less the largest shake, in
        // every layout's proportions, leaves a share of about 0.68 of the sunburst's.
        sunburst.Hole = 0.65f;
        parts.Space = sunburst;
        layout.Space = sunburst.Node;

        // The place of the button is the layout's; the shaken root inside it rests at no offset.
        var place = new Node("ButtonPlace", zone);
        layout.ButtonPlace = place;
        var shaken = new Node("ClickRoot", place);
        var node = new Node("ClickButton", shaken);
        node.RectTransform.Stretch();
        var face = node.AddComponent<Image>();
        face.Sprite = ScreenKit.Picture("click_button");
        face.CornerRadius = 1000;
        face.Color = face.Sprite == null ? Color.FromBytes(242, 180, 60) : Color.White;
        face.PreserveAspect = true;
        var click = node.AddComponent<UIClickButton>(c => c.root = shaken);
        var button = node.AddComponent<Button>();
        button.PressedColor = new Color(0.88f, 0.88f, 0.88f);
        click.button = button;

        var pickaxe = new Node("Pickaxe", shaken).AddComponent<UIRotatedImage>();
        pickaxe.Sprite = ScreenKit.Picture("pickaxe");
        pickaxe.RaycastTarget = false;
        pickaxe.Pivot = new System.Numerics.Vector2(0.2f, 0.8f);
        pickaxe.Angle = 330f;
        pickaxe.Node.RectTransform.SetAnchors(0.5f, -0.045f, 0.975f, 0.43f);
        parts.Pickaxe = pickaxe;

        var left = layout.LeftChips = Column(zone, "LeftChips");
        parts.MatText = Localized(Chip(left, "MatChip", "material", "ui-material"));
        parts.GemsText = Localized(Chip(left, "GemsChip", "gems", "ui-gems"));
        parts.AchievementsText = Localized(Chip(left, "TrophyChip", "trophies", "ui-trophies"));
        var right = layout.RightChips = Column(zone, "RightChips");
        parts.StarsText = Localized(Chip(right, "StarsChip", "stars", "ui-stars"));
        parts.PeasantsText = Chip(right, "PeasantsChip", "peasants", "ui-tip_peasants");
        parts.TickDurationText = Localized(Chip(right, "TickChip", "tick", "ui-tip_tick"), "1 {0}", LocalizedTextArgument.Key("label_sec"));
        return click;
    }

    /// <summary>A column of chips in the width beside the button.</summary>
    private static Node Column(Node zone, string name)
    {
        var column = new Node(name, zone);
        var layout = ViewKit.Column(column, 8);
        layout.ChildAlignment = Alignment.MiddleCenter;
        return column;
    }

    private static Text Chip(Node column, string name, string icon, string tooltipKey)
    {
        // Icon on the left, the value in the rest of the chip's width, for long amounts.
        var chip = ViewKit.Panel(column, name, ScreenKit.Bar, 20);
        // It catches the pointer only so that its tooltip can answer a hover.
        chip.RaycastTarget = true;
        chip.Node.AddComponent<UITooltip>(t => t.Key = tooltipKey);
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
