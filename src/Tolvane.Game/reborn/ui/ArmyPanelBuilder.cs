/*
 * Builds the node trees of the army tab in code. Frame fills a column that the caller already owns
 * and hands the finished controls to the tab, while Castle and UnitBuilding each return a new
 * template card carrying its own view component. All three work in the same order: create the
 * nodes, place them by fixed offsets, then assign the references, since the assignments need the
 * finished parts. No game state is read here; captions get localization keys, and the slots for
 * numbers are plain arguments. Offsets and heights depend on one another, so moving one row
 * usually means moving the rows below it.
 */
namespace Tolvane.Game.Reborn.Ui;

using Tolvane.Game.Ui;

/// <summary>
/// The army tab's frame (paging between castles and the army's power) and the castle and unit-building
/// templates.
/// </summary>
public static class ArmyPanelBuilder
{
    /// <summary>
    /// The castle note takes its height from this value: it starts at 176 and is 300 - 190 = 110
    /// high, which ends it 14 above the bottom edge.
    /// </summary>
    public const float CastleHeight = 300;
    /// <summary>
    /// The cost rows start at 234, so this height leaves 108 for both of them and the bottom
    /// margin.
    /// </summary>
    public const float BuildingHeight = 342;
    /// <summary>
    /// Both templates create all their badges up front; with three in the first row, five split
    /// into 3 and 2.
    /// </summary>
    private const int CostBadges = 5;

    /// <summary>Cost badges in the first row; the rest go to the second.</summary>
    private const int CostsPerRow = 3;
    /// <summary>
    /// Text column of the unit-building card: the tile ends at 14 + 84 = 98, and a gap of 14
    /// follows. The castle card has a wider tile and its own value.
    /// </summary>
    private const float Left = 112;

    /// <summary>The paging row and the power card in <paramref name="column"/>; the tab gets their parts.</summary>
    public static void Frame(UIArmyTab tab, Node column)
    {
        var row = new Node("Paging", column);
        ViewKit.Height(row, 72);
        var prev = ViewKit.Button(row, "Prev", ViewKit.Tile);
        prev.Node.RectTransform.Place(0, 0.5f, 96, 68);
        ViewKit.Icon(prev.Node, "Icon", ScreenKit.Picture("arrow_left")).Node.RectTransform.Stretch(18, 8, 18, 8);
        var name = ViewKit.Localized(row, "CastleName", "", ViewKit.Title, Alignment.MiddleCenter, ViewKit.Accent, FontStyle.Bold);
        RebornKit.Shrinking(ViewKit.Label(name));
        // The side insets are the 96 of a paging button plus a gap of 12. Of the row's 72, the
        // name takes the upper 42 and the page text the lower 30, so the two insets must change
        // together.
        name.Node.RectTransform.Stretch(108, 0, 108, 30);
        var page = ViewKit.Text(row, "Page", ViewKit.Small, Alignment.MiddleCenter, ViewKit.Muted);
        page.Node.RectTransform.Stretch(108, 42, 108, 0);
        var next = ViewKit.Button(row, "Next", ViewKit.Tile);
        next.Node.RectTransform.Place(1, 0.5f, 96, 68);
        ViewKit.Icon(next.Node, "Icon", ScreenKit.Picture("arrow_right")).Node.RectTransform.Stretch(18, 8, 18, 8);
        prev.Node.AddComponent<UITooltip>(t => t.Key = "ui-tip_castle_previous");
        next.Node.AddComponent<UITooltip>(t => t.Key = "ui-tip_castle_next");

        var card = RebornKit.Card(column, "ArmyPower", 64, ViewKit.CardDark);
        var swords = ViewKit.Icon(card, "Icon", ScreenKit.Picture("tab_army"));
        swords.Node.RectTransform.Place(0, 0.5f, 44, 44, 16, 0);
        var power = RebornKit.Format(card, "Power", "{0}: {1}", ViewKit.Title, LocalizedTextArgument.Key("rb_army_power"), LocalizedTextArgument.Plain());
        ViewKit.Label(power).FontStyle = FontStyle.Bold;
        power.Node.RectTransform.Stretch(72, 0, 16, 0);

        tab.layout = column;
        // The scroll view is looked up through the column's parents, so the column must already
        // sit inside it when this method is called.
        tab.scrollRect = column.GetComponentInParent<ScrollRect>();
        tab.prevButton = prev;
        tab.nextButton = next;
        tab.castleName = name;
        tab.pageText = page;
        tab.powerText = power;
    }

    public static Node Castle()
    {
        var card = RebornKit.TemplateCard("CastlePanel", CastleHeight);
        var tile = ViewKit.Panel(card, "IconTile", ViewKit.Tile, 20);
        tile.Node.RectTransform.Place(0, 0, 150, 150, 14, 14);
        var icon = ViewKit.Icon(tile.Node, "Icon");
        icon.Node.RectTransform.Stretch(6, 6, 6, 6);
        // The tile ends at 14 + 150 = 164, and a gap of 16 follows.
        const float left = 180;
        var title = ViewKit.Localized(card, "Title", "", ViewKit.Title, color: ViewKit.Accent, style: FontStyle.Bold);
        RebornKit.Shrinking(ViewKit.Label(title));
        ViewKit.Span(title, left, 12, 14, 42);
        var level = RebornKit.Format(card, "Level", "{0} {1} / {2}", ViewKit.Body, LocalizedTextArgument.Key("rb_level"),
            LocalizedTextArgument.Plain(), LocalizedTextArgument.Plain());
        ViewKit.Span(level, left, 58, 14, 36);
        var bonus = RebornKit.Format(card, "Bonus", "{0}: {1}", ViewKit.Small, LocalizedTextArgument.Key("rb_castle_bonus"), LocalizedTextArgument.Plain());
        ViewKit.Span(bonus, left, 98, 14, 30);
        var power = RebornKit.Format(card, "Power", "{0}: {1}", ViewKit.Small, LocalizedTextArgument.Key("rb_army_power"), LocalizedTextArgument.Plain());
        ViewKit.Span(power, left, 130, 14, 30);

        const float buttonWidth = 220;
        // The last argument, 220 + 8 = 228, keeps the badge rows clear of the upgrade button at
        // the lower right; it follows the button's width.
        var (costs, badges) = RequirementBadgeBuilder.TwoRows(card, "Requirements", CostBadges, CostsPerRow, 176, buttonWidth + 8);
        var note = ViewKit.Text(card, "Note", ViewKit.Small, Alignment.MiddleLeft, ViewKit.Muted);
        note.Wrap = true;
        // Starts at the same height as the cost badges, so the note and the badges compete for one
        // area.
        ViewKit.Span(note, 14, 176, 14, CastleHeight - 190);
        var upgrade = RebornKit.IconButton(card, "Upgrade", "rb_level_up", ScreenKit.Picture("tab_builder"), ViewKit.Buy);
        // Anchored to the bottom right corner, so the button moves with the card's height while
        // the rows above are measured from the top.
        upgrade.Node.RectTransform.Place(1, 1, buttonWidth, 60, -14, -14);
        card.AddComponent<UICastleView>(v =>
        {
            v.icon = icon;
            v.upgradeButton = upgrade;
            v.titleText = title;
            v.levelText = level;
            v.bonusText = bonus;
            v.powerText = power;
            v.reqViews = badges;
            v.requirementLayout = costs;
            v.noteText = note;
        });
        return card;
    }

    public static Node UnitBuilding()
    {
        var card = RebornKit.TemplateCard("UnitBuilding", BuildingHeight);
        // The content is split between this node and "Sub", and the view receives both, so each
        // group can be handled as a whole.
        var root = new Node("Root", card);
        var wrapper = ViewKit.Panel(root, "IconTile", ViewKit.Tile, 20);
        wrapper.Node.RectTransform.Place(0, 0, 84, 84, 14, 14);
        var icon = ViewKit.Icon(wrapper.Node, "Icon");
        icon.Node.RectTransform.Stretch(4, 4, 4, 4);
        var title = ViewKit.Localized(root, "Title", "", ViewKit.Title, color: ViewKit.Accent, style: FontStyle.Bold);
        RebornKit.Shrinking(ViewKit.Label(title));
        ViewKit.Span(title, Left, 12, 14, 42);
        var level = RebornKit.Format(root, "Level", "{0} {1} / {2}", ViewKit.Body, LocalizedTextArgument.Key("rb_level"),
            LocalizedTextArgument.Plain("0"), LocalizedTextArgument.Plain("0"));
        // A fixed width instead of a span: the text ends at 112 + 190 = 302, leaving the right
        // side of this band to the level-up button.
        level.Node.RectTransform.Place(0, 0, 190, 36, Left, 56);
        var units = RebornKit.Bar(root, "Units", ViewKit.Calm);
        ViewKit.Span(units, Left, 104, 14, 32);
        var unitsText = RebornKit.Format(units.Node, "UnitsText", "{0} {1} / {2}", ViewKit.Small, LocalizedTextArgument.Key("rb_units"),
            LocalizedTextArgument.Plain(), LocalizedTextArgument.Plain());
        ViewKit.Label(unitsText).Alignment = Alignment.MiddleCenter;
        unitsText.Node.RectTransform.Stretch();
        // Its offsets continue those of the root: the units bar ends at 136, this group fills 146
        // to 228, and the root's costs resume at 234.
        var sub = new Node("Sub", card);
        var gainIcon = ViewKit.Icon(sub, "GainIcon");
        // Centred under the building's tile: 32 + 48 / 2 and 14 + 84 / 2 are both 56.
        gainIcon.Node.RectTransform.Place(0, 0, 48, 48, 32, 146);
        gainIcon.Node.AddComponent<UIScaledIcon>();
        var gain = RebornKit.Bar(sub, "Gain", RebornKit.GainColor);
        ViewKit.Span(gain, Left, 152, 14, 32);
        var gainText = RebornKit.Format(gain.Node, "GainText", "{0}{1}", ViewKit.Small, LocalizedTextArgument.Plain(), LocalizedTextArgument.Key("label_sec"));
        ViewKit.Label(gainText).Alignment = Alignment.MiddleCenter;
        gainText.Node.RectTransform.Stretch();
        var strength = RebornKit.Format(sub, "Strength", "{0}: {1}   {2}: {3}", ViewKit.Small, LocalizedTextArgument.Key("rb_unit_strength"),
            LocalizedTextArgument.Plain(), LocalizedTextArgument.Key("rb_army_power"), LocalizedTextArgument.Plain());
        ViewKit.Span(strength, 14, 198, 14, 30);
        var perks = new Node("Perks", sub);
        // No width is held back here, because this card's button sits in the header and not beside
        // the costs.
        var (costs, badges) = RequirementBadgeBuilder.TwoRows(root, "Requirements", CostBadges, CostsPerRow, 234, 0);
        var note = RebornKit.Fitted(root, "Note", ViewKit.Small, Alignment.MiddleLeft, ViewKit.Muted);
        // Takes the place of the first badge row, with the height of one badge.
        ViewKit.Span(note, 14, 234, 14, RequirementBadgeBuilder.Height);
        var unlock = ViewKit.CaptionButton(root, "Unlock", "rb_level_up", ViewKit.Buy);
        // Covers 52 to 100 from the top, which ends just above the units bar at 104.
        unlock.Node.RectTransform.Place(1, 0, 180, 48, -14, 52);
        card.AddComponent<UIUnitBuildingView>(v =>
        {
            v.root = root;
            v.unlockButton = unlock;
            v.icon = icon;
            v.iconWrapper = wrapper.Node;
            v.titleText = title;
            v.levelText = level;
            v.unitsProgress = units;
            v.unitsText = unitsText;
            v.gainProgress = gain;
            v.gainText = gainText;
            v.gainIcon = gainIcon;
            v.sub = sub;
            v.perksLayout = perks;
            v.strengthText = strength;
            v.reqViews = badges;
            v.requirementLayout = costs;
            v.noteText = note;
        });
        return card;
    }
}
