namespace Tolvane.Game;

/// <summary>
/// The click zone: the big round button with its pickaxe over a slowly turning sunburst, flanked by
/// two columns of currency chips (material, gems, trophies; stars, peasants, tick).
/// </summary>
public static class ClickZoneBuilder
{
    public const float Height = 300;
    private const float ButtonSize = 232;
    private const float ChipHeight = 84;

    public static UIClickButton Build(Node parent, MainSceneParts parts)
    {
        var zone = new Node("ClickZone", parent);
        zone.RectTransform.Band(0, Height, HeaderBuilder.Height + ScreenKit.Margin);

        var sunburst = new Node("Space", zone).AddComponent<UIRotatedImage>();
        sunburst.Sprite = ScreenKit.Picture("sunburst");
        sunburst.Color = sunburst.Sprite == null ? Color.FromBytes(255, 231, 160, 24) : Color.White;
        sunburst.RaycastTarget = false;
        sunburst.Round = true;
        sunburst.Node.RectTransform.Place(0.5f, 0.5f, Height + 20, Height + 20);
        parts.Space = sunburst;

        var shaken = new Node("ClickRoot", zone);
        shaken.RectTransform.Place(0.5f, 0.5f, ButtonSize, ButtonSize);
        var node = new Node("ClickButton", shaken);
        node.RectTransform.Stretch();
        var face = node.AddComponent<Image>();
        face.Sprite = ScreenKit.Picture("click_button");
        face.CornerRadius = ButtonSize / 2;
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
        pickaxe.Node.RectTransform.Place(1, 0, 110, 110, -6, -10);
        parts.Pickaxe = pickaxe;

        var left = Column(zone, "LeftChips", right: false);
        parts.MatText = Localized(Chip(left, "MatChip", "material"));
        parts.GemsText = Localized(Chip(left, "GemsChip", "gems"));
        parts.AchievementsText = Localized(Chip(left, "TrophyChip", "trophies"));
        var right = Column(zone, "RightChips", right: true);
        parts.StarsText = Localized(Chip(right, "StarsChip", "stars"));
        parts.PeasantsText = Chip(right, "PeasantsChip", "peasants");
        parts.TickDurationText = Localized(Chip(right, "TickChip", "tick"), "1 {0}", LocalizedTextArgument.Key("label_sec"));
        return click;
    }

    /// <summary>A column of chips in the width beside the button, on the left or the right.</summary>
    private static Node Column(Node zone, string name, bool right)
    {
        var column = new Node(name, zone);
        var rect = column.RectTransform;
        rect.SetAnchors(right ? 0.5f : 0, 0, right ? 1 : 0.5f, 1);
        var inner = ButtonSize / 2 + ScreenKit.Margin;
        rect.OffsetMin = new(right ? inner : ScreenKit.Margin, 0);
        rect.OffsetMax = new(right ? -ScreenKit.Margin : -inner, 0);
        var layout = ViewKit.Column(column, 10);
        layout.ChildAlignment = Alignment.MiddleCenter;
        return column;
    }

    private static Text Chip(Node column, string name, string icon)
    {
        // Icon above, value below: the value gets the chip's whole width, for long amounts.
        var chip = ViewKit.Panel(column, name, ScreenKit.Bar, 24);
        ViewKit.Height(chip.Node, ChipHeight);
        var image = ViewKit.Icon(chip.Node, "Icon", ScreenKit.Picture(icon));
        image.Node.RectTransform.Place(0.5f, 0, 40, 40, 0, 6);
        var label = ViewKit.Text(chip.Node, "Value", ViewKit.Small + 2, Alignment.MiddleCenter, style: FontStyle.Bold);
        label.Content = "0";
        label.Node.RectTransform.Band(1, 36, -4, 8, 8);
        label.AutoSize = true;
        label.MinFontSize = ViewKit.Small - 2;
        return label;
    }

    private static UILocalizedText Localized(Text label, string format = "{0}", LocalizedTextArgument? argument = null) =>
        label.Node.AddComponent<UILocalizedText>(l => l.WithFormat(format, argument ?? LocalizedTextArgument.Plain("0")));
}
