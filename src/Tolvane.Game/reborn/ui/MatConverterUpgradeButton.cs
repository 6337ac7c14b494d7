/*
 * Shows one converter's upgrade card and buys the upgrade on a click. Create makes the card and
 * Build fills it with parts; a target is bound later. OnTargetChange sets what depends on which
 * converter is bound, and UpdateView sets the numbers. Whether the button is open is decided in
 * ShowBuyable alone, which runs on enabling, on each currency change and after each UpdateView.
 */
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
    /// <summary>
    /// The buy button ends at 94 + 46 = 140, leaving 10 units below it.
    /// </summary>
    public const float Height = 150;

    private CanvasGroup _canvasGroup = null!;
    private Button _buyButton = null!;
    private Image _icon = null!;
    private UILocalizedText _levelText = null!;
    private UILocalizedText _multText = null!;
    private UILocalizedText _priceText = null!;

    /// <summary>An upgrade card <paramref name="name"/> in <paramref name="column"/>, unbound.</summary>
    public static MatConverterUpgradeButton Create(Node column, string name)
    {
        var card = RebornKit.Card(column, name, Height);
        // Build has to run before Awake, which already uses the button that Build creates.
        return card.AddComponent<MatConverterUpgradeButton>(v => v.Build());
    }

    private void Build()
    {
        var card = Node;
        _canvasGroup = card.AddComponent<CanvasGroup>();
        _icon = RebornKit.IconTile(card, "IconTile", 76, 12, 12);
        // "Wood · Level 3": the converter's item names the row.
        _levelText = RebornKit.Format(card, "Level", "{0} \u00B7 {1} {2}", ViewKit.Title, LocalizedTextArgument.Key("rb_converter"),
            LocalizedTextArgument.Key("rb_level"), LocalizedTextArgument.Plain("0"));
        ViewKit.Label(_levelText).FontStyle = FontStyle.Bold;
        ViewKit.Span(_levelText, 104, 10, 14, 40);
        _multText = RebornKit.Format(card, "Mult", "{0}  \u00BB  {1}", ViewKit.Body, LocalizedTextArgument.Plain(), LocalizedTextArgument.Plain());
        ViewKit.Span(_multText, 104, 52, 14, 36);
        _buyButton = ViewKit.Button(card, "Buy", ViewKit.Buy);
        ViewKit.Span(_buyButton, 104, 94, 14, 46);
        var coin = ViewKit.Icon(_buyButton.Node, "Coin", ScreenKit.Picture("gold"));
        coin.Node.RectTransform.Place(0, 0.5f, 34, 34, 12, 0);
        _priceText = RebornKit.Format(_buyButton.Node, "Price", "{0}", ViewKit.Body, LocalizedTextArgument.Plain());
        ViewKit.Label(_priceText).Alignment = Alignment.MiddleCenter;
        ViewKit.Label(_priceText).FontStyle = FontStyle.Bold;
        _priceText.Node.RectTransform.Stretch(50, 0, 12, 0);
    }

    /// <summary>
    /// Added once for the life of the card. Buy reads the target at click time, so binding another
    /// converter needs no new listener.
    /// </summary>
    protected override void Awake() => _buyButton.OnClick.AddListener(Buy);

    protected override void OnTargetChange()
    {
        _icon.Sprite = ResourcesManager.GetResSprite(_target!.consumedItem.ToString());
        // Replaces the "rb_converter" placeholder key with the item's own, such as "rb_wh_Food"
        // for Food. The level number is a plain value and comes from UpdateView.
        _levelText.SetKeys("rb_wh_" + _target.consumedItem, "rb_level");
    }

    // The price waits on the gold, which changes without the converter changing (a paused one least of all).
    protected override void OnEnable()
    {
        base.OnEnable();
        // Kept in a field so that OnDisable unsubscribes from this same instance, even if
        // Game.Instance has changed by then.
        _game = Game.Instance;
        _game.CurrenciesChanged += OnCurrencies;
        // Gold may have changed while the card was disabled and not listening, so the state is
        // worked out at once.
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
        // The card can be enabled before a converter is bound.
        if (converter == null) return;
        // Gold equal to the price is enough: at a price of 500, 500 opens the button and 499 does
        // not. At levelMax it stays closed whatever the gold.
        var open = converter.level < converter.levelMax && converter.price <= gold;
        _buyButton.Interactable = open;
        _canvasGroup.Alpha = open ? 1 : 0.5f;
    }

    protected override void ClearView() { }

    protected override void UpdateView()
    {
        var converter = _target!;
        _levelText.SetValues(RebornKit.Plain(converter.level));
        _multText.SetValues(RebornKit.Colored(UI.MultColor, WholeCount.Factor(converter.mult)),
            RebornKit.Colored(UI.MultColor, WholeCount.Factor(converter.NextMult)));
        _priceText.SetValues(RebornKit.Colored(UI.GoldColor, Misc.F(converter.price)));
        // A new level or price can open or close the button without any currency event.
        ShowBuyable(Game.Instance.Gold);
    }

    private void Buy()
    {
        if (_target == null) return;
        // BuyUpgrade has the last word, whatever state the button shows; a false result plays the
        // error instead.
        if (_target.BuyUpgrade()) EffectsManager.Instance?.PlayOkaySFX();
        else EffectsManager.Instance?.PlayClickError("ui-err_no_reqs");
    }
}
