namespace Tolvane.Game.Ui;

using Tolvane.Game.Economy;

/// <summary>
/// One choice of how many producers a buy takes (1, 10, 100, or -1 for as many as affordable).
/// The selected button reads "Buy X10" in the amount colour and is twice as wide as the others.
/// </summary>
public sealed class UIClickAmountButton : Component
{
    private UILocalizedText _text = null!;
    private Button _button = null!;
    private LayoutElement _cell = null!;
    private int _multiplier = 1;

    /// <summary>The one selected amount button, or none.</summary>
    public static UIClickAmountButton? Selected { get; private set; }

    public int Multiplier => _multiplier;

    /// <summary>The button itself, which a tap (or a hotkey) selects.</summary>
    public Button Button => _button;

    /// <summary>The button of <paramref name="multiplier"/> in the row of amounts, its label "X10" (or "MAX") until it is selected.</summary>
    public static UIClickAmountButton Create(Node row, int multiplier)
    {
        var button = ViewKit.Button(row, multiplier == -1 ? "AmountMAX" : "Amount" + multiplier, ViewKit.CardDark, 20);
        var cell = ScreenKit.Flexible(button.Node);
        var text = ViewKit.Formatted(button.Node, "Label", multiplier == -1 ? "MAX" : "X" + multiplier, [],
            ViewKit.Body, Alignment.MiddleCenter, style: FontStyle.Bold);
        text.Node.RectTransform.Stretch(6, 0, 6, 0);
        return button.Node.AddComponent<UIClickAmountButton>(b => (b._text, b._button, b._cell, b._multiplier) = (text, button, cell, multiplier));
    }

    public void Select()
    {
        if (Selected == this) return;
        Selected?.Show(selected: false);
        Selected = this;
        Show(selected: true);
        Game.Instance.SetClickAmount(_multiplier);
    }

    protected override void Awake()
    {
        _button.OnClick.AddListener(Select);
    }

    protected override void OnDestroy()
    {
        if (Selected == this) Selected = null;
    }

    // The selected label takes the buy word as a key argument, so it follows a language switch.
    private void Show(bool selected)
    {
        var amount = _multiplier == -1 ? "MAX" : "X" + _multiplier;
        if (selected) _text.WithFormat("{0} " + amount, LocalizedTextArgument.Key("ui-buy"));
        else _text.WithFormat(amount);
        _text.UpdateLocalizationValue(Localization.CurrentCode);
        if (_text.Label != null) _text.Label.Color = selected ? UI.MultColor.Value : Color.White;
        _cell.FlexibleWidth = selected ? 2 : 1;
    }
}
