/*
 * Builds three unparented card templates for the colonization screen and wires each to its view
 * component. Each public method takes the same path: make a card with RebornKit.TemplateCard,
 * place the parts at fixed offsets, hand the parts that change to the view in the AddComponent
 * callback, and return the card. Nothing here reads the state of a running game. Offsets and card
 * heights are separate numbers, so a change to one has to be checked against the others.
 */
namespace Tolvane.Game.Reborn.Ui;

using Tolvane.Game.Economy;
using Tolvane.Game.Ui;

/// <summary>The colonization templates: the conquered lands, the zone in progress and the fight panel.</summary>
public static class ColonizationPanelBuilder
{
    public const string ZonesSheet = "Vyx/Reborn/zones";
    public const float FightHeight = 510;

    public static Node ZoneDone()
    {
        // The lowest part, the stars line, ends at 178 + 28 = 206, which leaves 8 units of the
        // 214.
        var card = RebornKit.TemplateCard("ZoneDone", 214);
        var title = ViewKit.Localized(card, "Title", "rb_zones_done", ViewKit.Title, color: ViewKit.Accent, style: FontStyle.Bold);
        ViewKit.Span(title, 20, 12, 120, 42);
        var count = ViewKit.Text(card, "Count", ViewKit.Title, Alignment.MiddleRight, ViewKit.TextColor, FontStyle.Bold);
        count.Node.RectTransform.Place(1, 0, 110, 42, -20, 12);
        var row = new Node("Zones", card);
        // The row is 480 wide and holds 12 icons in one line: 12 * 38 plus 11 gaps of 2 is 478.
        row.RectTransform.Place(0.5f, 0, 480, 80, 0, 62);
        var grid = ScreenKit.Row(row, 2);
        grid.ForceExpandWidth = false;
        grid.ChildAlignment = Alignment.MiddleCenter;
        // The number of icons is fixed here, one for each entry of BaseValues.zones, and the array
        // keeps that order. A zone past the end of the sheet still gets its Image, but with no
        // sprite, because RebornKit.At returns null there.
        var icons = new Image[BaseValues.zones.Length];
        for (var i = 0; i < icons.Length; i++)
        {
            icons[i] = ViewKit.Icon(row, "Zone" + i, RebornKit.At(ZonesSheet, i));
            ViewKit.Height(icons[i].Node, 38, 38);
        }
        var bonus = RebornKit.Format(card, "Bonus", "{0}: {1}", ViewKit.Body, LocalizedTextArgument.Key("rb_zone_bonus_total"), LocalizedTextArgument.Plain());
        ViewKit.Span(bonus, 20, 146, 20, 34);
        var stars = RebornKit.Format(card, "Stars", "{0}: {1}", ViewKit.Small, LocalizedTextArgument.Key("rb_zone_stars_total"), LocalizedTextArgument.Plain());
        ViewKit.Label(stars).Color = ViewKit.Muted;
        ViewKit.Span(stars, 20, 178, 20, 28);
        card.AddComponent<UIZoneDoneView>(v =>
        {
            v.countText = count;
            v.zoneIcons = icons;
            v.bonusText = bonus;
            v.starsText = stars;
        });
        return card;
    }

    public static Node ZoneProgress()
    {
        // The tile gives both measures: 14 + 104 + 14 = 132 is the card's height and also the left
        // edge of the title and the bar.
        var card = RebornKit.TemplateCard("ZoneProgress", 132);
        var icon = RebornKit.IconTile(card, "ZoneTile", 104, 14, 14);
        var title = RebornKit.Fitted(card, "Title", ViewKit.Title, Alignment.MiddleLeft, ViewKit.Accent, FontStyle.Bold);
        ViewKit.Span(title, 132, 14, 16, 42);
        var bar = RebornKit.Bar(card, "Progress", RebornKit.GainColor, 18);
        // Replaces the dark track that RebornKit.Bar gives by default. The background must exist
        // by now, or this line throws.
        bar.background!.Color = ViewKit.Calm;
        ViewKit.Span(bar, 132, 66, 16, 48);
        // A child of the bar, so it moves and resizes with it.
        var label = ViewKit.Text(bar.Node, "Label", ViewKit.Body, Alignment.MiddleCenter, style: FontStyle.Bold);
        label.Node.RectTransform.Stretch(8, 0, 8, 0);
        card.AddComponent<UIZoneProgressView>(v =>
        {
            v.progress = bar;
            v.label = label;
            v.zoneIcon = icon;
            v.titleText = title;
        });
        return card;
    }

    public static Node Fight()
    {
        // The fight rows hang from the top and the button from the bottom. The rule text ends at
        // 328 + 96 = 424 and the button starts at 510 - 14 - 64 = 432, so cutting FightHeight by
        // more than 8 makes them overlap.
        var card = RebornKit.TemplateCard("Fight", FightHeight, ViewKit.CardDark);
        // Our side keeps this first unit picture and is not handed to the view; only the
        // opponent's icon is.
        var ours = ViewKit.Icon(card, "Ours", RebornKit.At(UIUnitBuildingView.UnitsSheet, 0));
        ours.Node.RectTransform.Place(0.5f, 0, 84, 84, -120, 14);
        var swords = ViewKit.Icon(card, "Swords", ScreenKit.Picture("tab_army"));
        // Centred on the same height as the two larger icons: 26 + 30 and 14 + 42 are both 56.
        swords.Node.RectTransform.Place(0.5f, 0, 60, 60, 0, 26);
        var theirs = ViewKit.Icon(card, "Theirs");
        theirs.Node.RectTransform.Place(0.5f, 0, 84, 84, 120, 14);
        // The rows are 34 high and 36 apart, so the last one ends at 290 + 34 = 324, just above
        // the rule text at 328.
        var power = Line(card, "Power", "rb_fight_power", 110);
        var defence = Line(card, "Defence", "rb_fight_defence", 146);
        var odds = Line(card, "Odds", "rb_fight_odds", 182);
        var time = Line(card, "Time", "rb_fight_time", 218);
        var losses = Line(card, "Losses", "rb_fight_losses", 254);
        var reward = Line(card, "Reward", "rb_fight_reward", 290);
        var rule = ViewKit.Localized(card, "Rule", "rb_fight_rule", ViewKit.Small, Alignment.UpperLeft, ViewKit.Muted);
        ViewKit.Label(rule).Wrap = true;
        ViewKit.Label(rule).Overflow = TextOverflow.Overflow;
        ViewKit.Span(rule, 24, 328, 24, 96);
        var march = RebornKit.IconButton(card, "March", "rb_fight_start", ScreenKit.Picture("tab_colonization"), ViewKit.Danger, ViewKit.Title);
        march.Node.RectTransform.Place(0.5f, 1, 300, 64, 0, -14);
        var status = RebornKit.Fitted(card, "Status", ViewKit.Title, Alignment.MiddleCenter, ViewKit.Accent, FontStyle.Bold);
        // Takes the same bottom slot as the march button, and both are left active here. Move them
        // together.
        status.Node.RectTransform.Place(0.5f, 1, 440, 64, 0, -14);
        card.AddComponent<UIFightView>(v =>
        {
            v.theirsIcon = theirs;
            v.powerText = power;
            v.defenceText = defence;
            v.oddsText = odds;
            v.timeText = time;
            v.lossesText = losses;
            v.rewardText = reward;
            v.marchButton = march;
            v.statusText = status;
        });
        return card;
    }

    /// <summary>A label on the left and its value on the right; returns the value.</summary>
    private static Text Line(Node card, string name, string key, float top)
    {
        // The value gets the plain name and the label the suffix, so "Power" finds the number and
        // "PowerLabel" its caption.
        var label = ViewKit.Localized(card, name + "Label", key, ViewKit.Body, Alignment.MiddleLeft, ViewKit.Muted);
        ViewKit.Span(label, 24, top, 240, 34);
        var value = RebornKit.Fitted(card, name, ViewKit.Body, Alignment.MiddleRight, ViewKit.TextColor, FontStyle.Bold);
        value.RichText = true;
        // With rich text on, this lets a value carry sprite tags as well as the colour tags of
        // RebornKit.Colored.
        value.InlineSprites = RequirementBadgeBuilder.InlineSprites();
        ViewKit.Span(value, 200, top, 24, 34);
        return value;
    }
}
