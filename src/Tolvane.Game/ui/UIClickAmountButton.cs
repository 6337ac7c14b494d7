namespace Tolvane.Game.Ui;

using Tolvane.Game.Economy;
using Tolvane.Game.Session;

/// <summary>
/// One choice of how many producers a buy takes (1, 10, 100, or -1 for as many as affordable).
/// The selected button reads "Buy X10" in the amount colour and is twice as wide as the others.
/// </summary>
public sealed class UIClickAmountButton : Component
{
    private UILocalizedText _text = null!;
    private LayoutElement _cell = null!;
    private int _multiplier = 1;

    /// <summary>The one selected amount button, or none.</summary>
    public static UIClickAmountButton? Selected
    {
        get => GameRun.Current.Get<Selection>().Button;
        private set => GameRun.Current.Get<Selection>().Button = value;
    }

    public int Multiplier => _multiplier;

    /// <summary>The button that chooses the amount (the hotkeys tap it).</summary>
    public Button Button { get; private set; } = null!;

    /// <summary>The button "Amount<paramref name="multiplier"/>" ("AmountMAX" for -1) in the row of buy amounts.</summary>
    public static UIClickAmountButton Create(Node row, int multiplier)
    {
        var button = ViewKit.Button(row, multiplier == -1 ? "AmountMAX" : "Amount" + multiplier, ViewKit.CardDark, 20);
        return button.Node.AddComponent<UIClickAmountButton>(b => b.Build(button, multiplier));
    }

    private void Build(Button button, int multiplier)
    {
        (Button, _multiplier) = (button, multiplier);
        _cell = ScreenKit.Flexible(Node);
        _text = ViewKit.Formatted(Node, "Label", multiplier == -1 ? "MAX" : "X" + multiplier, [],
            ViewKit.Body, Alignment.MiddleCenter, style: FontStyle.Bold);
        _text.Node.RectTransform.Stretch(6, 0, 6, 0);
        button.OnClick.AddListener(Select);
    }

    public void Select()
    {
        if (Selected == this) return;
        Selected?.Show(selected: false);
        Selected = this;
        Show(selected: true);
        Game.Instance.SetClickAmount(_multiplier);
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

    private sealed class Selection
    {
        public UIClickAmountButton? Button;
    }
}
