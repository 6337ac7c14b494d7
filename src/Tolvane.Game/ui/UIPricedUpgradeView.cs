using System.Globalization;

namespace Tolvane.Game.Ui;

using Tolvane.Game.Economy;

/// <summary>
/// An upgrade's card: its level, its price and a buy button that can be pressed exactly when both
/// prices are covered, kept current with the game's currencies while the card is visible.
/// </summary>
public abstract class UIPricedUpgradeView<T> : UIViewComponent<T> where T : Upgrade
{
    public UILocalizedText OwnedText = null!;
    public UILocalizedText PriceText = null!;
    public CanvasGroup Group = null!;
    public Button BuyButton = null!;

    /// <summary>When the next level is affordable and pays for itself.</summary>
    public UIPaybackLine? Payback;

    private readonly CurrencyFollower _currencies = new();

    protected override void Awake()
    {
        BuyButton.OnClick.AddListener(() => _target?.Buy());
    }

    protected override void ClearView()
    {
    }

    protected override void OnTargetChange()
    {
        if (Payback != null) Payback.Subject = _target;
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
