namespace Tolvane.Game.Extras.Ui;

using Tolvane.Game.Ui;

/// <summary>
/// Builds the achievements tab: the header with the count unlocked, the detail area of the selected
/// achievement, and a grid of slots (the slot template "Prefabs/UI/AchievementSlot").
/// </summary>
public static class AchievementsTabBuilder
{
    private const float SlotSize = 96;

    public static UIAchievementsTab Build(Node column)
    {
        Resources.RegisterTemplate(UIAchievementsTab.SlotTemplatePath, BuildSlot);
        var header = ViewKit.Formatted(column, "Header", "{0}: {1} / {2}",
            [LocalizedTextArgument.Key("ui-achievements"), LocalizedTextArgument.Plain("0"), LocalizedTextArgument.Plain("0")],
            ViewKit.Title, Alignment.MiddleLeft, ViewKit.Accent, FontStyle.Bold);
        ViewKit.Height(header.Node, 52);

        var detail = ViewKit.CardIn(column, "Detail", 150).Node;
        var iconTile = ViewKit.Panel(detail, "IconTile", ViewKit.CardDark, 18);
        iconTile.Node.RectTransform.Place(0, 0.5f, 112, 112, 18, 0);
        // Until a slot is tapped the tile shows the trophy, so the detail never opens on an empty square.
        var icon = ViewKit.Icon(iconTile.Node, "Icon", ScreenKit.Picture("trophies"));
        icon.Node.RectTransform.Stretch(10, 10, 10, 10);
        if (icon.Sprite == null) icon.Color = UI.TrophyColor.Value.WithAlpha(0.3f);
        var text = ViewKit.Localized(detail, "Note", "ui-ach_select", ViewKit.Body, Alignment.MiddleLeft);
        ViewKit.Label(text).Overflow = TextOverflow.Overflow;
        text.Node.RectTransform.Stretch(146, 12, 18, 50);
        var owned = ViewKit.Panel(detail, "Unlocked", UI.OkColor.Value, 14);
        owned.Node.RectTransform.SetAnchors(0, 1, 0, 1);
        owned.Node.RectTransform.OffsetMin = new System.Numerics.Vector2(146, -48);
        owned.Node.RectTransform.OffsetMax = new System.Numerics.Vector2(330, -10);
        var ownedLabel = ViewKit.Localized(owned.Node, "Label", "ui-ach_unlocked", ViewKit.Small, Alignment.MiddleCenter, style: FontStyle.Bold);
        ownedLabel.Node.RectTransform.Stretch();
        owned.Node.SetActive(false);

        var slots = new Node("Slots", column);
        slots.AddComponent<GridLayoutGroup>(g =>
        {
            // As many columns of square slots as the width holds: five in portrait, more in a wide window.
            g.Constraint = GridConstraint.Flexible;
            g.CellSize = new System.Numerics.Vector2(SlotSize, SlotSize);
            g.Spacing = new System.Numerics.Vector2(12, 12);
            g.ChildAlignment = Alignment.UpperCenter;
        });

        return column.AddComponent<UIAchievementsTab>(t =>
        {
            t.AchievenemtHeader = header;
            t.AchievenemtsLayout = slots;
            t.AchievenemtViewIcon = icon;
            t.AchievenemtViewText = text;
            t.AchievenemtViewOwnedText = owned;
        });
    }

    private static Node BuildSlot()
    {
        var node = new Node("AchievementSlot");
        var outline = node.AddComponent<Image>();
        outline.CornerRadius = 20;
        // An opaque base under the background, so a faded (locked) slot reads dark rather than outline-tinted.
        ViewKit.Panel(node, "Base", ViewKit.Card, 17).Node.RectTransform.Stretch(4, 4, 4, 4);
        var background = ViewKit.Panel(node, "Background", ViewKit.CardDark, 17);
        background.Node.RectTransform.Stretch(4, 4, 4, 4);
        var icon = ViewKit.Icon(node, "Icon");
        icon.Node.RectTransform.Stretch(14, 14, 14, 14);
        var button = node.AddComponent<Button>();
        button.TargetGraphic = background;
        node.AddComponent<AchievementSlot>(s =>
        {
            s._outline = outline;
            s._background = background;
            s._icon = icon;
            s._button = button;
        });
        return node;
    }
}
