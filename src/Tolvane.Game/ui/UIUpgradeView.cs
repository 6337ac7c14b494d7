using System.Globalization;

namespace Tolvane.Game;

/// <summary>
/// The shape shared by the click and auto-click upgrades: level, price, a note that explains the
/// upgrade, and a buy button; the outline fades with the rest of the view when it cannot be bought.
/// </summary>
public abstract class UIUpgradeView<T> : UIViewComponent<T> where T : Upgrade
{
    public Image Outline = null!;
    public UILocalizedText OwnedText = null!;
    public UILocalizedText PriceText = null!;
    public Text NoteText = null!;
    public CanvasGroup Group = null!;
    public Button BuyButton = null!;

    private readonly CurrencyFollower _currencies = new();

    /// <summary>The explanation under the upgrade, from its description key.</summary>
    protected abstract string Note(T upgrade);

    protected override void Awake()
    {
        BuyButton.OnClick.AddListener(() => _target?.Buy());
    }

    protected override void OnTargetChange()
    {
    }

    protected override void ClearView()
    {
    }

    protected override void UpdateView()
    {
        var upgrade = _target!;
        OwnedText.SetValues(upgrade.Owned.ToString(CultureInfo.InvariantCulture));
        PriceText.SetValues(Misc.F(upgrade.GoldPrice));
        // A view bound while already shown takes its button state from the redraw.
        if (Node.ActiveInHierarchy) UpdateButtonState(Game.Instance.Gold, Game.Instance.Mat);
        NoteText.Content = Note(upgrade);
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
        Outline.Color = Outline.Color with { A = Group.Alpha };
    }
}
