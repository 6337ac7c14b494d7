namespace Tolvane.Game.Ui;
/// <summary>
/// The header: gold large with its per-tick and per-click rates beneath, on a rounded bar. Where the
/// bar sits is the screen layout's choice (<see cref="UIScreenLayout"/>).
/// </summary>
public sealed class UIHeader : Component
{
    /// <summary>The coin beside the gold, where the flying icons of clicks land.</summary>
    public Node GoldIcon { get; private set; } = null!;

    public UILocalizedText GoldText { get; private set; } = null!;

    public UILocalizedText GoldIncomeText { get; private set; } = null!;

    public UILocalizedText GoldPerClickText { get; private set; } = null!;

    /// <summary>The header "Header" in <paramref name="parent"/>.</summary>
    public static UIHeader Create(Node parent) =>
        ViewKit.Panel(parent, "Header", ScreenKit.Bar, 26).Node.AddComponent<UIHeader>(h => h.Build());

    private void Build()
    {
        var goldRow = new Node("GoldRow", Node);
        goldRow.RectTransform.Band(0, 50, 4, 14, 14);
        var coin = ViewKit.Icon(goldRow, "GoldIcon", ScreenKit.Picture("gold"));
        coin.Node.RectTransform.Place(0, 0.5f, 46, 46, 0, 0);
        GoldIcon = coin.Node;
        GoldText = ViewKit.Formatted(goldRow, "GoldText", "{0}", [LocalizedTextArgument.Plain("0")],
            44, Alignment.MiddleCenter, style: FontStyle.Bold);
        GoldText.Node.RectTransform.Stretch(52, 0, 52, 0);
        ViewKit.Label(GoldText).AutoSize = true;

        var rates = new Node("Rates", Node);
        rates.RectTransform.Band(1, 34, -4, 14, 14);
        ScreenKit.Row(rates, 12);
        GoldIncomeText = Rate(rates, "GoldIncomeText", "+{0} {1}", "ui-per_tick");
        GoldPerClickText = Rate(rates, "GoldPerClickText", "{0} {1}", "ui-per_click");
    }

    private static UILocalizedText Rate(Node row, string name, string format, string unitKey)
    {
        var label = ViewKit.Formatted(row, name, format, [LocalizedTextArgument.Plain("0"), LocalizedTextArgument.Key(unitKey)],
            ViewKit.Small, Alignment.MiddleCenter);
        ViewKit.Label(label).AutoSize = true;
        ScreenKit.Flexible(label.Node);
        return label;
    }
}
