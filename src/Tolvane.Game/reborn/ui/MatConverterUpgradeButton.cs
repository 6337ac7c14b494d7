namespace Tolvane.Game;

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

    protected override void OnTargetChange() => icon.Sprite = ResourcesManager.GetResSprite(_target!.consumedItem.ToString());

    protected override void ClearView() { }

    protected override void UpdateView()
    {
        var converter = _target!;
        levelText.SetValues(RebornKit.Plain(converter.level));
        multText.SetValues(RebornKit.Colored(UI.MultColor, Misc.F(converter.mult)), RebornKit.Colored(UI.MultColor, Misc.F(converter.NextMult)));
        priceText.SetValues(RebornKit.Colored(UI.GoldColor, Misc.F(converter.price)));
        var open = converter.level < converter.levelMax && converter.price <= Game.Instance.Gold;
        buyButton.Interactable = open;
        canvasGroup.Alpha = open ? 1 : 0.5f;
    }

    private void Buy()
    {
        if (_target == null) return;
        if (_target.BuyUpgrade()) EffectsManager.Instance?.PlayOkaySFX();
        else EffectsManager.Instance?.PlayClickError("ui-err_no_reqs");
    }
}
