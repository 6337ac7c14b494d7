/*
 * Builds the unparented peasant panel and hands its parts to a UIPeasantsView on the card. The
 * perks come from PerkBuilder and the seats from Portraits, and the rest is placed here at fixed
 * offsets. The background sits on the card itself, while the content hangs under a root node that
 * the view also receives. Texts start at zero and seats start empty.
 */
namespace Tolvane.Game.Reborn.Ui;

using Tolvane.Game.Reborn;
using Tolvane.Game.Ui;

/// <summary>The peasant panel template: population and employed, the growth bar, three perks and ten portrait seats.</summary>
public static class PeasantsPanelBuilder
{
    /// <summary>
    /// The portrait strip ends at 160 + 86 = 246, leaving 16 units below it.
    /// </summary>
    public const float Height = 262;
    private const float Left = 112;
    private const int Seats = 10;

    public static Node Build()
    {
        var card = new Node("PeasantsPanel");
        ViewKit.Height(card, Height);
        ViewKit.Panel(card, "Card", ViewKit.Card, 22).Node.RectTransform.Stretch();
        var root = new Node("Root", card);

        var icon = RebornKit.IconTile(root, "IconTile", 84, 14, 14);
        icon.Sprite = ScreenKit.Picture("peasants");
        var title = ViewKit.Localized(root, "Title", "rb_peasants", ViewKit.Title, color: ViewKit.Accent, style: FontStyle.Bold);
        // The right inset of 200 keeps the title clear of the perks, which take 184 + 14 = 198
        // units from the right edge.
        ViewKit.Span(title, Left, 12, 200, 42);
        // All of the room, then who works and who is free: the free count is the one the header's chip shows first.
        var value = RebornKit.Format(root, "Value", "{0} / {1}   ({2}: {3}, {4}: {5})", ViewKit.Body,
            LocalizedTextArgument.Plain("0"), LocalizedTextArgument.Plain("0"), LocalizedTextArgument.Key("rb_employed"), LocalizedTextArgument.Plain("0"),
            LocalizedTextArgument.Key("rb_free"), LocalizedTextArgument.Plain("0"));
        RebornKit.Shrinking(ViewKit.Label(value));
        ViewKit.Span(value, Left, 56, 14, 36);

        var perks = new Node("Perks", root);
        // The width fits exactly three perks: 3 * 56 plus 2 gaps of 8 is 184. A fourth would need
        // a wider row and a shorter title.
        perks.RectTransform.Place(1, 0, 184, 56, -14, 8);
        var row = ScreenKit.Row(perks, 8);
        row.ForceExpandWidth = false;
        row.ChildAlignment = Alignment.MiddleRight;
        var food = PerkBuilder.Progress(perks, "FoodPerk", ResourcesManager.GetResSprite(nameof(WarehouseItem.Food)), RebornKit.GainColor);
        var gold = PerkBuilder.Progress(perks, "GoldPerk", ScreenKit.Picture("gold"), ViewKit.Accent);
        var army = PerkBuilder.Progress(perks, "ArmyPerk", RequirementBadgeBuilder.Inline("ArmyPower"), ViewKit.Danger);

        var bar = RebornKit.Bar(root, "Growth", UI.OkColor.Value, 14);
        // The right inset of 70 is the gain icon's 56 plus its margin of 14. Both are centred on
        // the same height: 104 + 17 and 93 + 28 are 121.
        ViewKit.Span(bar, Left, 104, 70, 34);
        var gainWrap = new Node("Gain", root);
        gainWrap.RectTransform.Place(1, 0, 56, 56, -14, 93);
        var gainIcon = ViewKit.Icon(gainWrap, "GainIcon", ScreenKit.Picture("plus"));
        gainIcon.Node.RectTransform.Place(0.5f, 0.5f, 40, 40);
        // The base size repeats the 40 by 40 placement above, so change the two together.
        gainIcon.Node.AddComponent<UIScaledIcon>(s => s.baseSize = new System.Numerics.Vector2(40, 40));

        var peasantRoot = new Node("PeasantRoot", root);
        ViewKit.Span(peasantRoot.AddComponent<Image>(i => { i.Color = RebornKit.Track; i.CornerRadius = 16; }), 14, 160, 14, 86);
        var seats = new Node("Portraits", peasantRoot);
        seats.RectTransform.Stretch(8, 8, 8, 8);
        // The same picture goes to the view as defaultIcon, so a seat emptied later can look like
        // one that was never filled.
        var empty = ScreenKit.Picture("peasants");
        Portraits.Seats(seats, Seats, 46, empty);
        // Must follow Portraits.Seats, which sets up the row's layout and aligns it to the right.
        seats.GetComponent<HorizontalLayoutGroup>()!.ChildAlignment = Alignment.MiddleCenter;

        card.AddComponent<UIPeasantsView>(v =>
        {
            v.root = root;
            v.titleText = title;
            v.valueText = value;
            v.gainIcon = gainIcon;
            v.progress = bar;
            v.foodPerk = food;
            v.goldPerk = gold;
            v.armyPerk = army;
            v.peasantRoot = peasantRoot;
            v.peasantLayout = seats;
            v.defaultIcon = empty;
        });
        return card;
    }
}
