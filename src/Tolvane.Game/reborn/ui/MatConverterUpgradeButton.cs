namespace Tolvane.Game.Reborn.Ui;

using Tolvane.Game.Economy;
using Tolvane.Game.Reborn;
using Tolvane.Game.Ui;

/// <summary>
/// A converter's upgrade: level, the throughput now and after the upgrade, and the gold price. Half
/// transparent and closed at the top level or while the gold is short.
/// </summary>
public sealed class MatConverterUpgradeButton : UIViewComponent<MatConvert>
{
    public CanvasGroup canvasGroup = null!;
    public Button buyButton = null!;
    public Image icon = null!;
    public UILocalizedText levelText = null!;
    public UILocalizedText multText = null!;
    public UILocalizedText priceText = null!;

    protected override void Awake() => buyButton.OnClick.AddListener(Buy);

    protected override void OnTargetChange()
    {
        icon.Sprite = ResourcesManager.GetResSprite(_target!.consumedItem.ToString());
        levelText.SetKeys("rb_wh_" + _target.consumedItem, "rb_level");
    }

    // The price waits on the gold, which changes without the converter changing (a paused one least of all).
    protected override void OnEnable()
    {
        base.OnEnable();
        _game = Game.Instance;
        _game.CurrenciesChanged += OnCurrencies;
        ShowBuyable(_game.Gold);
    }

    protected override void OnDisable()
    {
        if (_game != null) _game.CurrenciesChanged -= OnCurrencies;
        _game = null;
    }

    private Game? _game;

    private void OnCurrencies(double gold, double mat) => ShowBuyable(gold);

    private void ShowBuyable(double gold)
    {
        var converter = _target;
        if (converter == null) return;
        var open = converter.level < converter.levelMax && converter.price <= gold;
        buyButton.Interactable = open;
        canvasGroup.Alpha = open ? 1 : 0.5f;
    }

    protected override void ClearView() { }

    protected override void UpdateView()
    {
        var converter = _target!;
        levelText.SetValues(RebornKit.Plain(converter.level));
        multText.SetValues(RebornKit.Colored(UI.MultColor, WholeCount.Factor(converter.mult)),
            RebornKit.Colored(UI.MultColor, WholeCount.Factor(converter.NextMult)));
        priceText.SetValues(RebornKit.Colored(UI.GoldColor, Misc.F(converter.price)));
        ShowBuyable(Game.Instance.Gold);
    }

    private void Buy()
    {
        if (_target == null) return;
        if (_target.BuyUpgrade()) EffectsManager.Instance?.PlayOkaySFX();
        else EffectsManager.Instance?.PlayClickError("ui-err_no_reqs");
    }
}
