using System.Globalization;

namespace Tolvane.Game.Ui;

using Tolvane.Game.Economy;

/// <summary>
/// An upgrade's card: its level, its price and a buy button that can be pressed exactly when both
/// prices are covered, kept current with the game's currencies while the card is visible.
/// </summary>
public abstract class UIPricedUpgradeView<T> : UIViewComponent<T> where T : Upgrade
{
    protected const float TextLeft = 24;
    private const float ButtonWidth = 200;

    private readonly CurrencyFollower _currencies = new();
    // When the next level is affordable and pays for itself.
    private UIPaybackLine _payback = null!;

    public UILocalizedText OwnedText { get; private set; } = null!;

    public UILocalizedText PriceText { get; private set; } = null!;

    /// <summary>The card's opacity: half while the next level cannot be bought.</summary>
    public CanvasGroup Group { get; private set; } = null!;

    public Button BuyButton { get; private set; } = null!;

    /// <summary>
    /// Builds what every upgrade card has into <paramref name="body"/>: the card's opacity, the level line,
    /// the buy button with the gold price at the right and the payback line, at the heights given.
    /// </summary>
    protected void BuildPricedParts(Node body, float ownedTop, float buttonTop, float paybackTop)
    {
        Group = Node.AddComponent<CanvasGroup>();
        OwnedText = Line(body, "Owned", "{0}: {1}", "ui-level", ownedTop);
        BuyButton = ViewKit.Button(body, "Buy", ViewKit.Buy);
        BuyButton.Node.RectTransform.Place(1, 0, ButtonWidth, 88, -14, buttonTop);
        PriceText = ViewKit.Formatted(BuyButton.Node, "Price", $"<color={UI.GoldColor}>{{0}}</color>", [LocalizedTextArgument.Plain()],
            ViewKit.Body, Alignment.MiddleCenter, style: FontStyle.Bold);
        PriceText.Node.RectTransform.Stretch(8, 4, 8, 4);
        BuyButton.OnClick.AddListener(() => _target?.Buy());
        _payback = UIPaybackLine.Create(body, TextLeft, paybackTop, 14);
    }

    /// <summary>A muted line "label: value" left of the buy button, <paramref name="top"/> units down.</summary>
    protected static UILocalizedText Line(Node parent, string name, string format, string key, float top)
    {
        var line = ViewKit.Formatted(parent, name, format, [LocalizedTextArgument.Key(key), LocalizedTextArgument.Plain()],
            ViewKit.Small, color: ViewKit.Muted);
        ViewKit.Span(line, TextLeft, top, ButtonWidth + 30, 32);
        return line;
    }

    protected override void ClearView()
    {
    }

    protected override void OnTargetChange()
    {
        _payback.Subject = _target;
    }

    protected override void UpdateView()
    {
        var upgrade = _target!;
        OwnedText.SetValues(upgrade.Owned.ToString(CultureInfo.InvariantCulture));
        PriceText.SetValues(Misc.F(upgrade.GoldPrice));
        // A view bound while already shown takes its button state from the redraw.
        if (Node.ActiveInHierarchy) UpdateButtonState(Game.Instance.Gold, Game.Instance.Mat);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        _currencies.Follow(UpdateButtonState);
    }

    protected override void OnDisable() => _currencies.Stop();

    /// <summary>The button is buyable exactly when both prices are covered.</summary>
    public virtual void UpdateButtonState(double gold, double mat)
    {
        if (_target == null) return;
        var buyable = gold >= _target.GoldPrice && mat >= _target.MatPrice;
        BuyState.Apply(BuyButton, Group, buyable);
    }
}
