using System.Globalization;

namespace Tolvane.Game;

/// <summary>One tier upgrade: its tier, current multiplier, level, step per level and price.</summary>
public sealed class UITierUpgradeButton : UIViewComponent<TierUpgrade>
{
    public Text TierText = null!;
    public UILocalizedText TotalMultText = null!;
    public UILocalizedText OwnedText = null!;
    public UILocalizedText MultText = null!;
    public UILocalizedText PriceText = null!;
    public CanvasGroup Group = null!;
    public Button BuyButton = null!;

    private readonly CurrencyFollower _currencies = new();

    protected override void Awake()
    {
        BuyButton.OnClick.AddListener(() => _target?.Buy());
    }

    protected override void Start()
    {
        ViewKit.Label(TotalMultText).Color = UI.MultColor.Value;
    }

    protected override void OnTargetChange()
    {
        TierText.Content = (_target!.Tier + 1).ToString(CultureInfo.InvariantCulture);
    }

    protected override void ClearView()
    {
    }

    protected override void UpdateView()
    {
        var upgrade = _target!;
        TotalMultText.SetValues(upgrade.Multiplier.ToString("0.00", CultureInfo.InvariantCulture));
        OwnedText.SetValues(upgrade.Owned.ToString(CultureInfo.InvariantCulture));
        MultText.SetValues(upgrade.Owned == 0 ? "???" : (upgrade.Scale * upgrade.Owned).ToString("0.000", CultureInfo.InvariantCulture));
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
    public void UpdateButtonState(double gold, double mat)
    {
        if (_target == null) return;
        var buyable = gold >= _target.GoldPrice && mat >= _target.MatPrice;
        BuyState.Apply(BuyButton, Group, buyable);
    }
}
