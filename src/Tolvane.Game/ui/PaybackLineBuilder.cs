namespace Tolvane.Game;

/// <summary>Builds a card's payback line: one small line of text with the best-buy badge at its right end.</summary>
public static class PaybackLineBuilder
{
    public const float Height = 32;
    private const float BadgeWidth = 170;

    public static UIPaybackLine Build(Node card, float left, float top, float right)
    {
        var node = new Node("PaybackLine", card);
        var content = new Node("Content", node);
        content.RectTransform.Stretch();
        var line = ViewKit.Text(content, "Line", ViewKit.Small, color: ViewKit.Muted);
        line.Node.RectTransform.Stretch(0, 0, BadgeWidth + 8, 0);
        var badge = ViewKit.Panel(content, "BestBuy", ViewKit.Accent, Height / 2);
        badge.Node.RectTransform.Place(1, 0.5f, BadgeWidth, Height, 0, 0);
        var caption = ViewKit.Localized(badge.Node, "Caption", "ui-best_buy", ViewKit.Small - 4, Alignment.MiddleCenter, ViewKit.CardDark, FontStyle.Bold);
        ViewKit.Label(caption).MinFontSize = ViewKit.Small - 8;
        caption.Node.RectTransform.Stretch(6, 0, 6, 0);
        badge.Node.SetActive(false);
        return ViewKit.Span(node.AddComponent<UIPaybackLine>(l =>
        {
            l.Line = line;
            l.Badge = badge.Node;
            l.Content = content;
        }), left, top, right, Height);
    }
}
