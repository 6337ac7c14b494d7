namespace Tolvane.Game.Ui;

using Tolvane.Game.Economy;
using Tolvane.Game.Session;

/// <summary>
/// One choice of how many producers a buy takes (1, 10, 100, or -1 for as many as affordable).
/// The selected button reads "Buy X10" in the amount colour and is twice as wide as the others.
/// </summary>
public sealed class UIClickAmountButton : Component
{
    public UILocalizedText _text = null!;
    public Button _button = null!;
    public LayoutElement _cell = null!;
    public int _multiplier = 1;

    /// <summary>The one selected amount button, or none.</summary>
    public static UIClickAmountButton? Selected
    {
        get => GameRun.Current.Get<Selection>().Button;
        private set => GameRun.Current.Get<Selection>().Button = value;
    }

    public int Multiplier => _multiplier;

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
        _button ??= Node.GetComponent<Button>()!;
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

    private sealed class Selection
    {
        public UIClickAmountButton? Button;
    }
}
