namespace Tolvane.Game;

/// <summary>
/// The army and colonization templates and the army tab's frame: paging buttons around a note that
/// the army is still gathering.
/// </summary>
public static class ArmyPanelBuilder
{
    /// <summary>The army tab's paging row and note in <paramref name="column"/>; returns the two buttons.</summary>
    public static (Button Prev, Button Next) Frame(Node column)
    {
        var row = new Node("Paging", column);
        ViewKit.Height(row, 72);
        var prev = ViewKit.Button(row, "Prev", ViewKit.Tile);
        prev.Node.RectTransform.Place(0, 0.5f, 96, 68);
        ViewKit.Icon(prev.Node, "Icon", ScreenKit.Picture("arrow_left")).Node.RectTransform.Stretch(18, 8, 18, 8);
        var castle = ViewKit.Icon(row, "Castle", RebornKit.At(UICastleView.Sheet, 3));
        castle.Node.RectTransform.Place(0.5f, 0.5f, 68, 68);
        var next = ViewKit.Button(row, "Next", ViewKit.Tile);
        next.Node.RectTransform.Place(1, 0.5f, 96, 68);
        ViewKit.Icon(next.Node, "Icon", ScreenKit.Picture("arrow_right")).Node.RectTransform.Stretch(18, 8, 18, 8);
        Note(column, "ArmyNote", "rb_army_empty", ScreenKit.Picture("tab_army"));
        return (prev, next);
    }

    /// <summary>A card with a large picture and a wrapped note.</summary>
    public static Node Note(Node column, string name, string key, Sprite? picture) =>
        FillNote(RebornKit.Card(column, name, NoteHeight), key, picture);

    private const float NoteHeight = 240;

    private static Node FillNote(Node card, string key, Sprite? picture)
    {
        var icon = ViewKit.Icon(card, "Picture", picture);
        icon.Node.RectTransform.Place(0.5f, 0, 110, 110, 0, 18);
        var text = ViewKit.Localized(card, "Text", key, ViewKit.Title, Alignment.MiddleCenter, style: FontStyle.Bold);
        ViewKit.Label(text).Wrap = true;
        ViewKit.Span(text, 24, 136, 24, 90);
        return card;
    }

    public static Node Castle()
    {
        var card = RebornKit.TemplateCard("CastlePanel", 220);
        var icon = ViewKit.Icon(card, "Icon");
        icon.Node.RectTransform.Place(0.5f, 0, 140, 140, 0, 12);
        var upgrade = RebornKit.IconButton(card, "Upgrade", "rb_level_up", ScreenKit.Picture("plus"), ViewKit.Buy);
        upgrade.Node.RectTransform.Place(0.5f, 1, 240, 56, 0, -10);
        card.AddComponent<UICastleView>(v =>
        {
            v.icon = icon;
            v.upgradeButton = upgrade;
        });
        return card;
    }

    public static Node UnitBuilding()
    {
        var card = RebornKit.TemplateCard("UnitBuilding", 210);
        var root = new Node("Root", card);
        var wrapper = ViewKit.Panel(root, "IconTile", ViewKit.Tile, 20);
        wrapper.Node.RectTransform.Place(0, 0, 84, 84, 14, 14);
        var icon = ViewKit.Icon(wrapper.Node, "Icon");
        icon.Node.RectTransform.Stretch(4, 4, 4, 4);
        var title = ViewKit.Localized(root, "Title", "", ViewKit.Title, color: ViewKit.Accent, style: FontStyle.Bold);
        ViewKit.Span(title, 112, 12, 14, 42);
        var level = RebornKit.Format(root, "Level", "{0} {1}", ViewKit.Body, LocalizedTextArgument.Key("rb_level"), LocalizedTextArgument.Plain("0"));
        ViewKit.Span(level, 112, 56, 14, 36);
        var units = RebornKit.Bar(root, "Units", ViewKit.Calm);
        ViewKit.Span(units, 112, 100, 14, 32);
        var unitsText = RebornKit.Format(units.Node, "UnitsText", "{0} / {1}", ViewKit.Small, LocalizedTextArgument.Plain(), LocalizedTextArgument.Plain());
        ViewKit.Label(unitsText).Alignment = Alignment.MiddleCenter;
        unitsText.Node.RectTransform.Stretch();
        var sub = new Node("Sub", card);
        var gainIcon = ViewKit.Icon(sub, "GainIcon");
        gainIcon.Node.RectTransform.Place(0, 0, 48, 48, 32, 146);
        gainIcon.Node.AddComponent<UIScaledIcon>();
        var gain = RebornKit.Bar(sub, "Gain", RebornKit.GainColor);
        ViewKit.Span(gain, 112, 152, 14, 32);
        var gainText = RebornKit.Format(gain.Node, "GainText", "{0} {1}", ViewKit.Small, LocalizedTextArgument.Plain(), LocalizedTextArgument.Key("label_sec"));
        ViewKit.Label(gainText).Alignment = Alignment.MiddleCenter;
        gainText.Node.RectTransform.Stretch();
        var perks = new Node("Perks", sub);
        var unlock = ViewKit.CaptionButton(root, "Unlock", "rb_level_up", ViewKit.Buy);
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
        });
        return card;
    }

    public static Node ZoneDone()
    {
        var card = FillNote(RebornKit.TemplateCard("ZoneDone", NoteHeight), "rb_colonization_soon", ScreenKit.Picture("tab_colonization"));
        card.AddComponent<UIZoneDoneView>();
        return card;
    }

    public static Node ZoneProgress()
    {
        var card = RebornKit.TemplateCard("ZoneProgress", 120);
        var flag = ViewKit.Icon(card, "Flag", ScreenKit.Picture("deco_flag"));
        flag.Node.RectTransform.Place(0, 0.5f, 64, 64, 16, 0);
        var bar = RebornKit.Bar(card, "Progress", RebornKit.GainColor, 18);
        bar.background!.Color = ViewKit.Calm;
        ViewKit.Span(bar, 96, 30, 20, 60);
        var label = ViewKit.Text(bar.Node, "Label", ViewKit.Title, Alignment.MiddleCenter, style: FontStyle.Bold);
        label.Node.RectTransform.Stretch();
        card.AddComponent<UIZoneProgressView>(v =>
        {
            v.progress = bar;
            v.label = label;
        });
        return card;
    }

    public static Node Fight()
    {
        var card = RebornKit.TemplateCard("Fight", 140, ViewKit.CardDark);
        var ours = ViewKit.Icon(card, "Ours", RebornKit.At(UIUnitBuildingView.UnitsSheet, 0));
        ours.Node.RectTransform.Place(0.5f, 0.5f, 96, 96, -110, 0);
        var swords = ViewKit.Icon(card, "Swords", ScreenKit.Picture("tab_army"));
        swords.Node.RectTransform.Place(0.5f, 0.5f, 72, 72);
        var theirs = ViewKit.Icon(card, "Theirs", RebornKit.At(UIUnitBuildingView.UnitsSheet, 6 * 16));
        theirs.Node.RectTransform.Place(0.5f, 0.5f, 96, 96, 110, 0);
        card.AddComponent<UIFightView>();
        return card;
    }
}
