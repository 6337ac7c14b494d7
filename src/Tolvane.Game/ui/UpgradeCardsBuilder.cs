/*
 * Puts together the nodes of one upgrade card and then attaches the view component that will drive
 * it. Both public click builders go through BuildSimple, while tier cards have their own layout;
 * the two layouts share Line for label rows and BuyButton for the price button. Positions are
 * fixed units measured from the card's top, so a changed height or offset has to be carried
 * through to the parts below it. The widgets are made first and handed to the view in the
 * AddComponent callback; binding an upgrade to the view is left to the caller.
 */
namespace Tolvane.Game.Ui;

using Tolvane.Game.Economy;

/// <summary>
/// Builds the upgrade cards of the upgrades tab: the click and auto-click upgrades and the seven tier
/// boosts, each with its level, what it gives and a buy button carrying the gold price.
/// </summary>
public static class UpgradeCardsBuilder
{
    private const float ButtonWidth = 200;
    private const float TextLeft = 24;

    public static UIClickUpgrade BuildClickUpgrade(Node column) => BuildSimple<UIClickUpgrade, ClickUpgrade>(column, "ClickUpgrade", "click_upgrade");

    public static UIAutoClickUpgrade BuildAutoClickUpgrade(Node column) =>
        BuildSimple<UIAutoClickUpgrade, AutoClickUpgrade>(column, "AutoClickUpgrade", "auto_click_upgrade");

    /// <summary>
    /// The tier goes unchecked into the node name and the title key: tier 3 gives TierUpgrade3 and
    /// tier_upgrade_3, so the localization table needs a key for each tier passed in.
    /// </summary>
    public static UITierUpgradeButton BuildTierUpgrade(Node column, int tier)
    {
        var card = ViewKit.CardIn(column, "TierUpgrade" + tier, 156 + PaybackLineBuilder.Height);
        var root = card.Node;
        var group = root.AddComponent<CanvasGroup>();
        var badge = ViewKit.Panel(root, "TierBadge", ViewKit.Accent, 20);
        badge.Node.RectTransform.Place(0, 0, 44, 40, 14, 12);
        var tierText = ViewKit.Text(badge.Node, "Tier", ViewKit.Small, Alignment.MiddleCenter, ViewKit.CardDark, FontStyle.Bold);
        tierText.Node.RectTransform.Stretch();
        var title = ViewKit.Localized(root, "Title", "tier_upgrade_" + tier, ViewKit.Title, style: FontStyle.Bold);
        // The left edge of 70 clears the badge, which starts at 14 and is 44 wide, so it ends at
        // 58.
        ViewKit.Span(title, 70, 8, 14, 46);

        // Rows are 32 tall and follow each other without a gap: 56, 88 and 120, ending at 152,
        // where the payback line begins.
        var total = Line(root, "Total", "{0}: x{1}", "ui-upgrade_total", 56);
        var owned = Line(root, "Owned", "{0}: {1}", "ui-level", 88);
        var step = Line(root, "Step", "{0}: +{1}", "ui-upgrade_step", 120);
        var (button, price) = BuyButton(root, 56);
        var payback = PaybackLineBuilder.Build(root, TextLeft, 152, 14);
        return root.AddComponent<UITierUpgradeButton>(v =>
        {
            v.Payback = payback;
            v.TierText = tierText;
            v.TotalMultText = total;
            v.OwnedText = owned;
            v.MultText = step;
            v.PriceText = price;
            v.Group = group;
            v.BuyButton = button;
        });
    }

    private static TView BuildSimple<TView, TUpgrade>(Node column, string name, string titleKey)
        where TView : UIUpgradeView<TUpgrade>, new() where TUpgrade : Upgrade
    {
        var body = ViewKit.OutlinedCard(column, name, 216 + PaybackLineBuilder.Height, out var outline);
        // OutlinedCard returns the body, whose parent is the card's root. The group and the view
        // go on that root so that they sit above the outline as well as the body.
        var root = body.Node.Parent!;
        var group = root.AddComponent<CanvasGroup>();
        var title = ViewKit.Localized(body.Node, "Title", titleKey, ViewKit.Title, style: FontStyle.Bold);
        ViewKit.Span(title, TextLeft, 8, 14, 46);
        var owned = Line(body.Node, "Owned", "{0}: {1}", "ui-level", 54);
        // The note runs under the button, across the card's width.
        var note = ViewKit.Text(body.Node, "Note", ViewKit.Small, Alignment.UpperLeft, ViewKit.Muted);
        note.Overflow = TextOverflow.Overflow;
        // The button ends at 12 + 88 = 100, so the note can start at 104 and use the full width;
        // it is 104 tall and ends at 208, the top of the payback line.
        ViewKit.Span(note, TextLeft, 104, TextLeft, 104);
        var (button, price) = BuyButton(body.Node, 12);
        var payback = PaybackLineBuilder.Build(body.Node, TextLeft, 208, 14);
        return root.AddComponent<TView>(v =>
        {
            v.Payback = payback;
            v.Outline = outline;
            v.OwnedText = owned;
            v.PriceText = price;
            v.NoteText = note;
            v.Group = group;
            v.BuyButton = button;
        });
    }

    private static UILocalizedText Line(Node parent, string name, string format, string key, float top)
    {
        // The key argument fills {0} with the translated caption; the plain one keeps {1} for the
        // value.
        var line = ViewKit.Formatted(parent, name, format, [LocalizedTextArgument.Key(key), LocalizedTextArgument.Plain()],
            ViewKit.Small, color: ViewKit.Muted);
        // The right margin of 230 keeps the row off the button, which takes 200 plus an inset of
        // 14.
        ViewKit.Span(line, TextLeft, top, ButtonWidth + 30, 32);
        return line;
    }

    private static (Button Button, UILocalizedText Price) BuyButton(Node parent, float top)
    {
        var button = ViewKit.Button(parent, "Buy", ViewKit.Buy);
        button.Node.RectTransform.Place(1, 0, ButtonWidth, 88, -14, top);
        // The doubled braces survive interpolation as {0}, so the colour is fixed here while the
        // price is filled in later.
        var price = ViewKit.Formatted(button.Node, "Price", $"<color={UI.GoldColor}>{{0}}</color>", [LocalizedTextArgument.Plain()],
            ViewKit.Body, Alignment.MiddleCenter, style: FontStyle.Bold);
        price.Node.RectTransform.Stretch(8, 4, 8, 4);
        return (button, price);
    }
}
