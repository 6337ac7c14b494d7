/*
 * Nests two nodes: a holder, which is left active and carries UIPrivacyPolicy, and inside it the
 * Panel node, which holds everything visible and is switched off once built. Build works from the
 * outside in, keeps the header, text, scroll rect and buttons in locals, and passes them to the
 * component in its AddComponent callback. The header and policy text get no content here and the
 * buttons no handlers.
 */
namespace Tolvane.Game.Extras.Ui;

using Tolvane.Game.Ui;

/// <summary>
/// Builds the privacy policy panel over the whole screen: a dimmed backdrop that takes every tap, a card
/// (a readable column in wide windows) with the title and date, the scrolled policy text, and the open, accept and close buttons.
/// </summary>
public static class PrivacyPolicyBuilder
{
    public static UIPrivacyPolicy Build(Node screenRoot)
    {
        var holder = new Node("PrivacyPolicy", screenRoot);
        holder.RectTransform.Stretch();
        var root = new Node("Panel", holder);
        root.RectTransform.Stretch();
        var dim = root.AddComponent<Image>();
        dim.Color = new Color(0, 0, 0, 0.7f);
        var card = ViewKit.Panel(root, "Card", ViewKit.CardDark, 24);
        card.Node.RectTransform.Stretch(20, 40, 20, 40);
        card.Node.AddComponent<UIDialogWidth>(w => w.FullHeight = true);
        var header = ViewKit.Text(card.Node, "Header", ViewKit.Title, Alignment.MiddleCenter, ViewKit.Accent);
        header.Overflow = TextOverflow.Overflow;
        ViewKit.Span(header, 20, 16, 20, 96);

        var page = ViewKit.Panel(card.Node, "Page", ViewKit.Card, 16).Node;
        page.RectTransform.Stretch(16, 120, 16, 120);
        var content = ViewKit.ScrollArea(page, "Scroll", 0, new Padding(18, 14, 18, 14));
        var text = ViewKit.Text(content, "Text", ViewKit.Small, Alignment.UpperLeft);
        text.Overflow = TextOverflow.Overflow;
        text.Node.AddComponent<LayoutElement>().FlexibleHeight = 0;
        // ScrollArea returns the content node, not the scroll rect, so the rect is looked up by
        // the name given above; rename one without the other and this throws.
        var scroll = page.Find("Scroll")!.GetComponent<ScrollRect>()!;

        var buttons = new Node("Buttons", card.Node);
        buttons.RectTransform.SetAnchors(0, 1, 1, 1);
        // Both offsets are measured from the card's bottom edge, so the strip is 80 high, from 100
        // to 20 above it. The page ends 120 above the same edge, which leaves a gap of 20.
        buttons.RectTransform.OffsetMin = new System.Numerics.Vector2(16, -100);
        buttons.RectTransform.OffsetMax = new System.Numerics.Vector2(-16, -20);
        buttons.AddComponent<HorizontalLayoutGroup>(h =>
        {
            h.Spacing = 14;
            h.ControlChildWidth = true;
            h.ControlChildHeight = true;
            h.ForceExpandWidth = true;
            h.ForceExpandHeight = true;
        });
        var open = ViewKit.CaptionButton(buttons, "Open", "ui-pp_open", ViewKit.Calm);
        var accept = ViewKit.CaptionButton(buttons, "Accept", "ui-pp_accept", ViewKit.Buy);
        var close = ViewKit.CaptionButton(buttons, "Close", "ui-pp_close", ViewKit.Tile);
        // Only the inner node is hidden; the holder stays active, so the component added to it is
        // not switched off with the screen.
        root.SetActive(false);

        return holder.AddComponent<UIPrivacyPolicy>(p =>
        {
            p._root = root;
            p._headerText = header;
            p._scrollRect = scroll;
            p._content = text;
            p._openButton = open;
            p._acceptButton = accept;
            p._closeButton = close;
        });
    }
}
