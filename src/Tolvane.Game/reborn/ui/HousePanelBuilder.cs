/*
 * Builds the unparented house panel and hands its parts to a UIHouseView on the card. The
 * background sits directly on the card, while the rest hangs under a separate root node that the
 * view also receives. House pictures and cost badges are made here in fixed numbers and passed on
 * as arrays, so their order in the row is their index in the view.
 */
namespace Tolvane.Game.Reborn.Ui;

using Tolvane.Game.Ui;

/// <summary>The house panel template: portrait, name, level and room, six house pictures, cost badges and the level-up button.</summary>
public static class HousePanelBuilder
{
    /// <summary>
    /// The badge row starts at 204, so RequirementBadgeBuilder.Height and the margin below it share
    /// the remaining 54 units.
    /// </summary>
    public const float Height = 258;
    /// <summary>
    /// Clears the portrait: 14 margin + 84 tile + 14 gap = 112.
    /// </summary>
    private const float Left = 112;
    private const int Badges = 4;

    public static Node Build()
    {
        var card = new Node("HousePanel");
        ViewKit.Height(card, Height);
        ViewKit.Panel(card, "Card", ViewKit.Card, 22).Node.RectTransform.Stretch();
        var root = new Node("Root", card);

        var portrait = RebornKit.IconTile(root, "Portrait", 84, 14, 14);
        var title = ViewKit.Localized(root, "Title", "", ViewKit.Title, color: ViewKit.Accent, style: FontStyle.Bold);
        RebornKit.Shrinking(ViewKit.Label(title));
        ViewKit.Span(title, Left, 12, 14, 42);
        var level = RebornKit.Format(root, "Level", "{0} {1}", ViewKit.Body, LocalizedTextArgument.Key("rb_level"), LocalizedTextArgument.Plain("0"));
        level.Node.RectTransform.Place(0, 0, 180, 36, Left, 58);
        var room = ViewKit.Localized(root, "RoomLabel", "rb_capacity", ViewKit.Small, Alignment.MiddleLeft, ViewKit.Muted);
        room.Node.RectTransform.Place(0, 0, 110, 36, Left, 94);
        var income = ViewKit.Text(root, "Income", ViewKit.Body, Alignment.MiddleLeft, RebornKit.GainColor, FontStyle.Bold);
        // Despite its name, this text stands right after the capacity label, which is 110 wide
        // from Left, so it starts at 222.
        income.Node.RectTransform.Place(0, 0, 80, 36, Left + 110, 94);

        var levelUp = RebornKit.IconButton(root, "LevelUp", "rb_level_up", ScreenKit.Picture("tab_builder"), ViewKit.Buy);
        levelUp.Node.RectTransform.Place(1, 0, 200, 72, -14, 60);

        var iconsRow = new Node("HouseIcons", root);
        ViewKit.Span(iconsRow.AddComponent<Image>(i => { i.Color = RebornKit.Track; i.CornerRadius = 16; }), 14, 140, 14, 56);
        var icons = new Node("Row", iconsRow);
        // Insets of 2 above and below leave 52 of the strip's 56 units, exactly the height of a
        // house picture.
        icons.RectTransform.Stretch(8, 2, 8, 2);
        var layout = ScreenKit.Row(icons, 8);
        layout.ForceExpandWidth = false;
        layout.ChildAlignment = Alignment.MiddleCenter;
        // Sized by the view's own constant, so the template and the view agree on the count.
        var houseIcons = new Image[UIHouseView.IconsPerHouse];
        for (var i = 0; i < houseIcons.Length; i++)
        {
            houseIcons[i] = ViewKit.Icon(icons, "House" + i);
            ViewKit.Height(houseIcons[i].Node, 52, 52);
        }

        var requirements = RequirementBadgeBuilder.Row(root, "Requirements");
        // Relies on RequirementBadgeBuilder.Row having put a HorizontalLayoutGroup on the node.
        ViewKit.Span(requirements.GetComponent<HorizontalLayoutGroup>()!, 14, 204, 14, RequirementBadgeBuilder.Height);
        var badges = new UIResourceRequirementView[Badges];
        for (var i = 0; i < Badges; i++) badges[i] = RequirementBadgeBuilder.Build(requirements, "Req" + i, null);

        card.AddComponent<UIHouseView>(v =>
        {
            v.root = root;
            v.titleText = title;
            v.levelText = level;
            v.houseIconsLayout = icons;
            v.houseIcons = houseIcons;
            v.requirementLayout = requirements;
            v.reqViews = badges;
            v.levelUpButton = levelUp;
            v.peasantIcon = portrait;
            v.incomeText = income;
        });
        return card;
    }
}
