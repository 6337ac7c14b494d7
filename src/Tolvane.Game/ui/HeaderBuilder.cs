/*
 * Builds the header's widgets once and hands the gold ones over through the parts object; the
 * texts start at "0" and change only when other code sets their values. The returned bar has no
 * position yet, so the caller must place it.
 */
namespace Tolvane.Game.Ui;
/// <summary>
/// The header: gold large with its per-tick and per-click rates beneath, on a rounded bar. Where the
/// bar sits is the screen layout's choice (<see cref="UIScreenLayout"/>).
/// </summary>
public static class HeaderBuilder
{
    public static Node Build(Node parent, MainSceneParts parts)
    {
        var bar = ViewKit.Panel(parent, "Header", ScreenKit.Bar, 26);

        var goldRow = new Node("GoldRow", bar.Node);
        goldRow.RectTransform.Band(0, 50, 4, 14, 14);
        var coin = ViewKit.Icon(goldRow, "GoldIcon", ScreenKit.Picture("gold"));
        coin.Node.RectTransform.Place(0, 0.5f, 46, 46, 0, 0);
        parts.GoldIcon = coin.Node;
        parts.GoldText = ViewKit.Formatted(goldRow, "GoldText", "{0}", [LocalizedTextArgument.Plain("0")],
            44, Alignment.MiddleCenter, style: FontStyle.Bold);
        // The 46-wide coin needs the left 52; the equal inset on the right keeps the number
        // centred on the bar.
        parts.GoldText.Node.RectTransform.Stretch(52, 0, 52, 0);
        ViewKit.Label(parts.GoldText).AutoSize = true;

        var rates = new Node("Rates", bar.Node);
        // Anchored to the bottom edge while the gold row hangs from the top, so a bar lower than
        // 92 (4 + 50 + 34 + 4) makes them overlap.
        rates.RectTransform.Band(1, 34, -4, 14, 14);
        ScreenKit.Row(rates, 12);
        parts.GoldIncomeText = Rate(rates, "GoldIncomeText", "+{0} {1}", "ui-per_tick");
        parts.GoldPerClickText = Rate(rates, "GoldPerClickText", "{0} {1}", "ui-per_click");
        return bar.Node;
    }

    private static UILocalizedText Rate(Node row, string name, string format, string unitKey)
    {
        // Only the plain argument takes new values; the key supplies the translated unit, so "12"
        // gives "+12" and then the per-tick text.
        var label = ViewKit.Formatted(row, name, format, [LocalizedTextArgument.Plain("0"), LocalizedTextArgument.Key(unitKey)],
            ViewKit.Small, Alignment.MiddleCenter);
        ViewKit.Label(label).AutoSize = true;
        ScreenKit.Flexible(label.Node);
        return label;
    }
}
