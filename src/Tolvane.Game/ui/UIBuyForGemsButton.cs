namespace Tolvane.Game.Ui;

using Tolvane.Game.Economy;

/// <summary>
/// One level of one prestige-shop product: its gem price until bought, then "owned" in faded colours.
/// Its level is its position among its siblings, so each product's levels share a container in order.
/// </summary>
public sealed class UIBuyForGemsButton : Component
{
    public Image _icon = null!;
    public Text _amountText = null!;
    public Button _button = null!;
    public PrestigeShopProductType _type;

    private static readonly Color _fadeIconColor = new(1, 1, 1, 0.33f);
    private static readonly Color _fadeTextColor = Color.FromBytes(143, 97, 69);
    private int _level;
    private bool _wasBought;

    public PrestigeShopProductType Type => _type;

    /// <summary>The product level this button sells (0 = first).</summary>
    public int Level => _level;

    protected override void Awake()
    {
        _button.OnClick.AddListener(OnClick);
        _level = Node.SiblingIndex;
    }

    protected override void Start()
    {
        var game = Game.Instance;
        _amountText.Content = Misc.FS(game.prestigeShop.Prices[_type][_level]);
        _amountText.Color = UI.GemColor.Value;
        _wasBought = game.PurchasedPrestigeShopProducts[_type][_level];
        ApplyState();
    }

    private void OnClick()
    {
        if (_wasBought) return;
        var game = Game.Instance;
        var affordable = game.Gems >= game.prestigeShop.Prices[_type][_level];
        _wasBought = game.prestigeShop.Buy(_type, _level);
        if (_wasBought) EffectsManager.Instance?.PlayOkaySFX();
        // Refused with the gems at hand: the product cannot take this level now, which is not a lack of gems.
        else EffectsManager.Instance?.PlayClickError(affordable ? "ui-err_no_reqs" : "ui-err_no_gems", localize: true, mute: false);
        ApplyState();
    }

    private void ApplyState()
    {
        if (!_wasBought) return;
        _button.Interactable = false;
        _amountText.Content = Localization.Get("owned");
        _amountText.Color = _fadeTextColor;
        _icon.Color = _fadeIconColor;
    }
}
