namespace Tolvane.Game.Ui;
/// <summary>
/// Builds one producer row: a rounded card with the icon and its tier badge, four lines (the title,
/// the owned counts, the income, the payback) and on the right a buy button of the row's height that
/// carries the price.
/// </summary>
public static class ProducerRowBuilder
{
    public const float RowHeight = 126;
    private const float TextLeft = 112;
    private const float ButtonWidth = 180;
    private const float RightColumn = ButtonWidth + 24;

    public static UIProducerView Build(Node parent, int index)
    {
        var row = new Node("ProducerRow" + index, parent);
        ViewKit.Height(row, RowHeight);
        var group = row.AddComponent<CanvasGroup>();
        ViewKit.Panel(row, "Card", ViewKit.Card).Node.RectTransform.Stretch();

        var tile = ViewKit.Panel(row, "IconTile", ViewKit.Tile, 20);
        tile.Node.RectTransform.Place(0, 0.5f, 88, 88, 12, 4);
        var icon = ViewKit.Icon(tile.Node, "Icon");
        icon.Node.RectTransform.Stretch(8, 8, 8, 8);
        var badge = ViewKit.Panel(row, "TierBadge", ViewKit.Accent, 18);
        badge.Node.RectTransform.Place(0, 0, 40, 36, 4, 4);
        var tier = ViewKit.Text(badge.Node, "Tier", ViewKit.Small, Alignment.MiddleCenter, ViewKit.CardDark, FontStyle.Bold);
        tier.Node.RectTransform.Stretch();

        var title = ViewKit.Localized(row, "Title", "", ViewKit.Title, style: FontStyle.Bold);
        ViewKit.Span(title, TextLeft, 4, RightColumn, 38);
        ViewKit.Label(title).AutoSize = true;
        // A locked row names no producer; it says it is locked and how it opens (the gem shop).
        var locked = ViewKit.Localized(row, "LockedNote", "Locked", ViewKit.Title, color: ViewKit.Muted, style: FontStyle.Bold);
        ViewKit.Span(locked, TextLeft, 4, RightColumn, 38);
        var lockedHint = ViewKit.Localized(locked.Node, "Hint", "ui-shop_TierUnlock", ViewKit.Small, color: UI.GemColor.Value);
        ViewKit.Span(lockedHint, 0, 44, 0, 34);
        ViewKit.Label(lockedHint).AutoSize = true;
        locked.Node.SetActive(false);
        // "Owned: 26 K (25 bought)": the rest were made by the producer a tier above.
        var owned = ViewKit.Formatted(row, "Owned", "{0}: {1} ({2} {3})",
            [LocalizedTextArgument.Key("ui-owned"), LocalizedTextArgument.Plain("0"), LocalizedTextArgument.Plain("0"), LocalizedTextArgument.Key("ui-owned_bought")],
            ViewKit.Small, color: ViewKit.Muted);
        ViewKit.Span(owned, TextLeft, 40, RightColumn, 28);
        ViewKit.Label(owned).AutoSize = true;
        var income = ViewKit.Formatted(row, "Income", "{0}", [LocalizedTextArgument.Plain()], ViewKit.Small);
        ViewKit.Span(income, TextLeft, 68, RightColumn, 28);
        ViewKit.Label(income).AutoSize = true;
        // The row writes the income line itself; a language switch must not refill it from the format.
        income.Enabled = false;

        var payback = PaybackLineBuilder.Build(row, TextLeft, 96, RightColumn, 28);

        var buy = ViewKit.Button(row, "Buy", ViewKit.Buy);
        buy.Node.RectTransform.Place(1, 0.5f, ButtonWidth, RowHeight - 24, -12, 0);
        var price = ViewKit.Formatted(buy.Node, "Price", "{0}", [LocalizedTextArgument.Plain()], ViewKit.Small,
            Alignment.MiddleCenter, style: FontStyle.Bold);
        ViewKit.Label(price).Overflow = TextOverflow.Overflow;
        price.Node.RectTransform.Stretch(6, 0, 6, 0);

        return row.AddComponent<UIProducerView>(v =>
        {
            v.Group = group;
            v.TextTier = tier;
            v.Icon = icon;
            v._titleText = title;
            v._ownedText = owned;
            v._incomeText = income;
            v._priceText = price;
            v.BuyButton = buy;
            v.LockedNote = locked.Node;
            v.Payback = payback;
        });
    }
}
