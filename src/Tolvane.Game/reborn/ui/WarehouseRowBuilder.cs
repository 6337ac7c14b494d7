/*
 * Builds card layouts for the warehouse from the shared kits. Each method creates a card, places
 * its children at fixed offsets, and then adds the card's component with a callback that hands
 * over the controls it will update. Item and Converter return the card's node, while Upgrade puts
 * its card straight into a column and returns the component.
 */
namespace Tolvane.Game.Reborn.Ui;

using Tolvane.Game.Ui;

/// <summary>Warehouse templates: an item's stock row and its converter row, and the converter upgrade cards.</summary>
public static class WarehouseRowBuilder
{
    /// <summary>
    /// The same number as UIWarehouseItemView.Height but a separate constant, so changing one
    /// leaves the other as it was.
    /// </summary>
    public const float ItemHeight = 100;
    public const float ConverterHeight = 116;
    /// <summary>
    /// Holds three lines beside the icon: level from 10 to 50, multiplier from 52 to 88 and button
    /// from 94 to 140, with 10 left below.
    /// </summary>
    public const float UpgradeHeight = 150;

    public static Node Item()
    {
        var card = RebornKit.TemplateCard("WarehouseItem", ItemHeight);
        var icon = RebornKit.IconTile(card, "IconTile", 76, 12, 12);
        var title = ViewKit.Localized(card, "Title", "", ViewKit.Title, color: ViewKit.Accent, style: FontStyle.Bold);
        ViewKit.Span(title, 104, 8, 14, 42);
        var amount = RebornKit.Fitted(card, "Amount", ViewKit.Body, style: FontStyle.Bold);
        ViewKit.Span(amount, 104, 52, 14, 38);
        card.AddComponent<UIWarehouseItemView>(v =>
        {
            v.amountText = amount;
            v.titleText = title;
            v.icon = icon;
        });
        return card;
    }

    /// <summary>
    /// The parts run left to right without overlap: raw icon 20 to 64, its text 70 to 190, arrow
    /// 194 to 230, material icon 240 to 284, its text 290 to 420. The smaller arrow starts at 44
    /// instead of 40, so its middle is at 62 like theirs; the switch, 48 high from 38, lines up
    /// there too.
    /// </summary>
    public static Node Converter()
    {
        var card = RebornKit.TemplateCard("Converter", ConverterHeight, ViewKit.CardDark);
        var label = ViewKit.Localized(card, "Label", "rb_converter", ViewKit.Small, color: ViewKit.Muted);
        ViewKit.Span(label, 20, 6, 140, 32);
        var raw = ViewKit.Icon(card, "RawIcon");
        raw.Node.RectTransform.Place(0, 0, 44, 44, 20, 40);
        var rawText = RebornKit.Fitted(card, "RawText", ViewKit.Body, style: FontStyle.Bold);
        rawText.Node.RectTransform.Place(0, 0, 120, 44, 70, 40);
        var arrow = ViewKit.Icon(card, "Arrow", ScreenKit.Picture("arrow_right"));
        arrow.Node.RectTransform.Place(0, 0, 36, 36, 194, 44);
        var mat = ViewKit.Icon(card, "MatIcon", ScreenKit.Picture("material"));
        mat.Node.RectTransform.Place(0, 0, 44, 44, 240, 40);
        var matText = RebornKit.Fitted(card, "MatText", ViewKit.Body, color: UI.MatColor.Value, style: FontStyle.Bold);
        matText.Node.RectTransform.Place(0, 0, 130, 44, 290, 40);
        var toggle = ViewKit.Switch(card, "Running");
        toggle.Node.RectTransform.Place(1, 0, 96, 48, -16, 38);
        var bar = new Node("Progress", card);
        // The radius of 7 is half the height of 14, which rounds the ends fully; the fill uses the
        // same radius to match.
        ViewKit.Span(bar.AddComponent<Image>(i => { i.Color = RebornKit.Track; i.CornerRadius = 7; }), 20, 94, 16, 14);
        var fill = ViewKit.Panel(bar, "Fill", Color.White, 7);
        fill.Node.RectTransform.Stretch();
        // The fill covers the whole track and is revealed by FillAmount instead of being resized,
        // so 0 starts the bar empty and 0.5 would show half.
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0;
        card.AddComponent<UIMatConvertView>(v =>
        {
            v.toggle = toggle;
            v.fill = fill;
            v.rawMatIcon = raw;
            v.matIcon = mat;
            v.rawMatText = rawText;
            v.matText = matText;
        });
        return card;
    }

    /// <summary>A converter upgrade card in <paramref name="column"/>.</summary>
    public static MatConverterUpgradeButton Upgrade(Node column, string name)
    {
        var card = RebornKit.Card(column, name, UpgradeHeight);
        // Sits on the card itself, so the component can change the opacity or input of the whole
        // card at once.
        var group = card.AddComponent<CanvasGroup>();
        var icon = RebornKit.IconTile(card, "IconTile", 76, 12, 12);
        // "Wood · Level 3": the converter's item names the row.
        var level = RebornKit.Format(card, "Level", "{0} \u00B7 {1} {2}", ViewKit.Title, LocalizedTextArgument.Key("rb_converter"),
            LocalizedTextArgument.Key("rb_level"), LocalizedTextArgument.Plain("0"));
        ViewKit.Label(level).FontStyle = FontStyle.Bold;
        ViewKit.Span(level, 104, 10, 14, 40);
        // Both sides of the arrow sign are plain arguments, so SetValues needs two values, in
        // left-to-right order.
        var mult = RebornKit.Format(card, "Mult", "{0}  \u00BB  {1}", ViewKit.Body, LocalizedTextArgument.Plain(), LocalizedTextArgument.Plain());
        ViewKit.Span(mult, 104, 52, 14, 36);
        var buy = ViewKit.Button(card, "Buy", ViewKit.Buy);
        ViewKit.Span(buy, 104, 94, 14, 46);
        var coin = ViewKit.Icon(buy.Node, "Coin", ScreenKit.Picture("gold"));
        coin.Node.RectTransform.Place(0, 0.5f, 34, 34, 12, 0);
        var price = RebornKit.Format(buy.Node, "Price", "{0}", ViewKit.Body, LocalizedTextArgument.Plain());
        ViewKit.Label(price).Alignment = Alignment.MiddleCenter;
        ViewKit.Label(price).FontStyle = FontStyle.Bold;
        // The left inset of 50 clears the coin, which starts at 12 and is 34 wide, so ends at 46;
        // the price is centred in what remains.
        price.Node.RectTransform.Stretch(50, 0, 12, 0);
        return card.AddComponent<MatConverterUpgradeButton>(v =>
        {
            v.canvasGroup = group;
            v.buyButton = buy;
            v.icon = icon;
            v.levelText = level;
            v.multText = mult;
            v.priceText = price;
        });
    }
}
