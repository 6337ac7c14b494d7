namespace Tolvane.Game;

/// <summary>
/// The header: gold large with its per-tick and per-click rates beneath, on a rounded bar.
/// </summary>
public static class HeaderBuilder
{
    public const float Height = 132;

    public static void Build(Node parent, MainSceneParts parts)
    {
        var bar = ViewKit.Panel(parent, "Header", ScreenKit.Bar, 26);
        bar.Node.RectTransform.Band(0, Height, ScreenKit.Margin / 2, ScreenKit.Margin, ScreenKit.Margin);

        var goldRow = new Node("GoldRow", bar.Node);
        goldRow.RectTransform.Band(0, 70, 8, 16, 16);
        var coin = ViewKit.Icon(goldRow, "GoldIcon", ScreenKit.Picture("gold"));
        coin.Node.RectTransform.Place(0, 0.5f, 62, 62, 0, 0);
        parts.GoldIcon = coin.Node;
        parts.GoldText = ViewKit.Formatted(goldRow, "GoldText", "{0}", [LocalizedTextArgument.Plain("0")],
            50, Alignment.MiddleCenter, style: FontStyle.Bold);
        parts.GoldText.Node.RectTransform.Stretch(70, 0, 70, 0);

        var rates = new Node("Rates", bar.Node);
        rates.RectTransform.Band(1, 46, -10, 16, 16);
        ScreenKit.Row(rates, 12);
        parts.GoldIncomeText = Rate(rates, "GoldIncomeText", "+{0} {1}", "ui-per_tick");
        parts.GoldPerClickText = Rate(rates, "GoldPerClickText", "{0} {1}", "ui-per_click");
    }

    private static UILocalizedText Rate(Node row, string name, string format, string unitKey)
    {
        var label = ViewKit.Formatted(row, name, format, [LocalizedTextArgument.Plain("0"), LocalizedTextArgument.Key(unitKey)],
            ViewKit.Small + 2, Alignment.MiddleCenter);
        ScreenKit.Flexible(label.Node);
        return label;
    }
}
