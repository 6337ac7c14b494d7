/*
 * Builds one skill's card as a tree of nodes, then puts a view of type T on it and hands that view
 * the parts it will fill in. The tab name selects only the icon and the title key; the rest is
 * alike for each skill. Rows sit at fixed distances from the card's top, so making one taller
 * means moving those below it and raising Height.
 */
namespace Tolvane.Game.Reborn.Ui;

using Tolvane.Game.Ui;

/// <summary>
/// The skill panel template: the skill's icon, name and level, its experience bar, the worker count
/// with a row of portrait seats, and the speed-up and assign buttons.
/// </summary>
public static class SkillPanelBuilder
{
    /// <summary>
    /// The button row is the lowest: it starts at 216 and is 60 high, so it ends at 276 and leaves
    /// 12 units of margin.
    /// </summary>
    public const float Height = 288;
    private const int Seats = 8;

    /// <summary>
    /// The card is returned without a parent and its view without a skill, so the caller has to
    /// place the one and bind the other.
    /// </summary>
    public static Node Build<T>(string tabName) where T : UISkillView, new()
    {
        var card = new Node("SkillPanel");
        ViewKit.Height(card, Height);
        ViewKit.Panel(card, "Card", ViewKit.Card, 22).Node.RectTransform.Stretch();

        var icon = RebornKit.IconTile(card, "IconTile", 84, 14, 14);
        icon.Sprite = ScreenKit.Picture("tab_" + tabName);
        var title = ViewKit.Localized(card, "Title", "rb_tab_" + tabName, ViewKit.Title, color: ViewKit.Accent, style: FontStyle.Bold);
        ViewKit.Span(title, 112, 12, 200, 42);
        var level = RebornKit.Format(card, "Level", "{0} {1}", ViewKit.Body,
            LocalizedTextArgument.Key("rb_level"), LocalizedTextArgument.Plain("1"));
        ViewKit.Label(level).Alignment = Alignment.MiddleRight;
        ViewKit.Label(level).FontStyle = FontStyle.Bold;
        level.Node.RectTransform.Place(1, 0, 190, 42, -14, 12);

        var exp = RebornKit.Bar(card, "ExpBar", RebornKit.ExpColor, 14);
        ViewKit.Span(exp, 112, 60, 14, 36);
        // Both amounts start blank; the view gets this text through expText and the bar itself
        // through expProgress.
        var expText = RebornKit.Format(exp.Node, "ExpText", "{0} / {1}", ViewKit.Small,
            LocalizedTextArgument.Plain(), LocalizedTextArgument.Plain());
        ViewKit.Label(expText).Alignment = Alignment.MiddleCenter;
        expText.Node.RectTransform.Stretch(8, 0, 8, 0);

        var workers = RebornKit.Format(card, "Workers", "{0}: {1}", ViewKit.Body,
            LocalizedTextArgument.Key("rb_workers"), LocalizedTextArgument.Plain("0"));
        ViewKit.Span(workers, 18, 110, 14, 36);

        var peasantRoot = new Node("PeasantRoot", card);
        ViewKit.Span(peasantRoot.AddComponent<Image>(i => { i.Color = RebornKit.Track; i.CornerRadius = 16; }), 14, 150, 14, 60);
        var seats = new Node("Portraits", peasantRoot);
        seats.RectTransform.Stretch(8, 4, 8, 4);
        var empty = ScreenKit.Picture("peasants");
        // A seat's 52 units are what remains of the 60-high strip after the inset of 4 above and
        // below.
        Portraits.Seats(seats, Seats, 52, empty);

        var buttons = new Node("Buttons", card);
        ViewKit.Span(ScreenKit.Row(buttons, 12), 14, 216, 14, 60);
        var main = RebornKit.IconButton(buttons, "SpeedUp", "rb_speed_up", ScreenKit.Picture("speed_up"), ViewKit.Buy, ViewKit.Title);
        // Weights 3 and 2 split the spare width, giving the speed-up button the larger share.
        ScreenKit.Flexible(main.Node, 3);
        var assign = RebornKit.IconButton(buttons, "Assign", "rb_assign", ScreenKit.Picture("plus"), ViewKit.Calm);
        ScreenKit.Flexible(assign.Node, 2);

        // The initialiser runs before the component's Awake, which may therefore use these fields
        // already.
        card.AddComponent<T>(v =>
        {
            v.mainButton = main;
            v.assignButton = assign;
            v.titleText = title;
            v.levelText = level;
            v.expText = expText;
            v.workersText = workers;
            v.expProgress = exp;
            v.peasantRoot = peasantRoot;
            v.peasantLayout = seats;
            v.defaultIcon = empty;
        });
        return card;
    }
}
