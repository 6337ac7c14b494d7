namespace Tolvane.Game.Ui;

using Tolvane.Game.Economy;

/// <summary>
/// One level of one prestige-shop product: its gem price until bought, then "owned" in faded colours.
/// Its level is its position among its siblings, so each product's levels share a container in order.
/// </summary>
public sealed class UIBuyForGemsButton : Component
{
    private static readonly Color _fadeIconColor = new(1, 1, 1, 0.33f);
    private static readonly Color _fadeTextColor = Color.FromBytes(143, 97, 69);
    private Image _icon = null!;
    private Text _amountText = null!;
    private Button _button = null!;
    private PrestigeShopProductType _type;
    private int _level;
    private bool _wasBought;

    public PrestigeShopProductType Type => _type;

    /// <summary>The product level this button sells (0 = first).</summary>
    public int Level => _level;

    /// <summary>The button "Level<paramref name="level"/>" of a product's levels: a gem and the price beside it.</summary>
    public static UIBuyForGemsButton Create(Node levels, PrestigeShopProductType type, int level)
    {
        var button = ViewKit.Button(levels, "Level" + level, ViewKit.CardDark, 14);
        return button.Node.AddComponent<UIBuyForGemsButton>(b => b.Build(button, type));
    }

    private void Build(Button button, PrestigeShopProductType type)
    {
        _button = button;
        _type = type;
        _icon = ViewKit.Icon(Node, "Gem", ResourcesManager.GetAchievementIcon(ResourcesManager.GemIcon));
        _icon.Node.RectTransform.Place(0, 0.5f, 40, 40, 10, 0);
        _amountText = ViewKit.Text(Node, "Amount", ViewKit.Body, Alignment.MiddleCenter, style: FontStyle.Bold);
        _amountText.Node.RectTransform.Stretch(50, 4, 8, 4);
        _button.OnClick.AddListener(OnClick);
    }

    protected override void Awake() => _level = Node.SiblingIndex;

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
