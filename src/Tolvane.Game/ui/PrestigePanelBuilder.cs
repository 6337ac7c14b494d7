namespace Tolvane.Game.Ui;
/// <summary>
/// Builds the prestige panel: what a reset gives (pending gems), what the next gem costs in gold and in
/// material, the resets done, the multiplier now and after a reset, and the reset button.
/// </summary>
public static class PrestigePanelBuilder
{
    /// <summary>The gem icon shown inline in the prestige and shop labels.</summary>
    public const string GemIcon = "icons_173";

    private const float Left = 24;

    public static UIPrestigeButton Build(Node column)
    {
        var body = ViewKit.OutlinedCard(column, "Prestige", 616, out _);
        var root = body.Node;
        var title = ViewKit.Localized(root, "Title", "ui-prestige", ViewKit.Title + 4, style: FontStyle.Bold, color: UI.GemColor.Value);
        ViewKit.Span(title, Left, 10, Left, 48);
        var note = ViewKit.Localized(root, "Note", "ui-prestige_note", ViewKit.Small, Alignment.UpperLeft, ViewKit.Muted);
        ViewKit.Label(note).Overflow = TextOverflow.Overflow;
        ViewKit.Span(note, Left, 58, Left, 104);

        var pending = ValueRow(root, "Pending", "ui-prestige_pending", 168, ViewKit.Title, UI.GemColor.Value);
        var rate = ValueRow(root, "GemRate", "ui-prestige_rate", 208, ViewKit.Body, UI.GemColor.Value);
        var nextGem = ValueRow(root, "NextGem", "ui-prestige_next_gem", 244, ViewKit.Body, UI.TickColor.Value);

        var gemPerPr = GemPrice(root, "GemPerGold", UI.GoldColor, "ui-gold_of", 286);
        var gemPerMat = GemPrice(root, "GemPerMat", UI.MatColor, "ui-material_of", 322);

        var resets = ViewKit.Formatted(root, "Resets", "{0}: {1}", [LocalizedTextArgument.Key("ui-prestige_resets"), LocalizedTextArgument.Plain()],
            ViewKit.Body);
        ViewKit.Span(resets, Left, 364, Left, 36);
        // The multiplier now and after a reset read as two rows of label and value, like the pending gems.
        var multLabel = ViewKit.Localized(root, "MultiplierLabel", "ui-prestige_mult", ViewKit.Body);
        ViewKit.Span(multLabel, Left, 400, 200, 36);
        var multiplier = ViewKit.Formatted(root, "Multiplier", "x{0}", [LocalizedTextArgument.Plain()], ViewKit.Body,
            Alignment.MiddleRight, style: FontStyle.Bold);
        ViewKit.Span(multiplier, 300, 400, Left, 36);
        var nextLabel = ViewKit.Localized(root, "NextLabel", "ui-prestige_next", ViewKit.Body);
        ViewKit.Span(nextLabel, Left, 436, 200, 36);
        // The next multiplier is a bare number: an "x" sits just before it, the pair kept to the right.
        var nextRow = new Node("NextRow", root);
        var pair = ViewKit.Span(nextRow.AddComponent<HorizontalLayoutGroup>(), 300, 436, Left, 36);
        pair.ChildAlignment = Alignment.MiddleRight;
        pair.ForceExpandWidth = false;
        ViewKit.Text(nextRow, "Times", ViewKit.Body, Alignment.MiddleRight, UI.MultColor.Value, FontStyle.Bold).Content = "x";
        var next = ViewKit.Text(nextRow, "Next", ViewKit.Body, Alignment.MiddleRight, UI.MultColor.Value, FontStyle.Bold);

        // Whether now is a good moment, by the rule the balance player resets by; the player decides.
        var advice = ViewKit.Text(root, "Advice", ViewKit.Small, Alignment.MiddleLeft, ViewKit.Muted);
        advice.Overflow = TextOverflow.Overflow;
        advice.Wrap = true;
        ViewKit.Span(advice, Left, 476, Left, 60);

        var button = ViewKit.CaptionButton(root, "PrestigeButton", "ui-prestige_button", ViewKit.Calm, ViewKit.Title);
        ViewKit.Span(button, Left, 544, Left, 58);

        return root.AddComponent<UIPrestigeButton>(v =>
        {
            v._resetsCountText = resets;
            v._multiplierText = multiplier;
            v._gemPerMat = gemPerMat;
            v._gemPerPr = gemPerPr;
            v._nextMultValue = next;
            v._pendingGemsCountText = pending;
            v._gemRateText = rate;
            v._nextGemText = nextGem;
            v._adviceText = advice;
            v.BuyButton = button;
        });
    }

    // A label at the left and its value at the right end of the same row.
    private static Text ValueRow(Node root, string name, string key, float top, float valueSize, Color valueColor)
    {
        var label = ViewKit.Localized(root, name + "Label", key, ViewKit.Body);
        ViewKit.Span(label, Left, top, 200, 40);
        var value = ViewKit.Text(root, name, valueSize, Alignment.MiddleRight, valueColor, FontStyle.Bold);
        return ViewKit.Span(value, 300, top, Left, 40);
    }

    // "1 (gem) = 1,40 B Gold": what the next gem still costs in one currency.
    private static UILocalizedText GemPrice(Node root, string name, Colorp color, string currencyKey, float top)
    {
        var label = ViewKit.Formatted(root, name, $"{{0}} <sprite=0> = <color={color}>{{1}}</color> {{2}}",
            [LocalizedTextArgument.Plain(), LocalizedTextArgument.Plain(), LocalizedTextArgument.Key(currencyKey)], ViewKit.Body);
        ViewKit.Label(label).InlineSprites = [ResourcesManager.GetAchievementIcon(GemIcon)];
        ViewKit.Span(label, Left, top, Left, 36);
        return label;
    }
}
