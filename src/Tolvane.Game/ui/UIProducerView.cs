namespace Tolvane.Game.Ui;

using Tolvane.Game.Economy;

/// <summary>
/// One producer row: tier, icon, title, owned counts, income line and a buy button priced for the
/// chosen buy amount. A locked producer shows only its icon, tier and (greyed) price and cannot be bought.
/// </summary>
public sealed class UIProducerView : UIViewComponent<Producer>
{
    public const float RowHeight = 126;
    private const float TextLeft = 112;
    private const float ButtonWidth = 180;
    private const float RightColumn = ButtonWidth + 24;

    private UILocalization _titleText = null!;
    private UILocalizedText _ownedText = null!;
    private UILocalizedText _incomeText = null!;
    private UILocalizedText _priceText = null!;
    // Shown in the title's place while the producer is locked.
    private Node _lockedNote = null!;
    private UIPaybackLine _payback = null!;

    /// <summary>The row's opacity: half while the chosen amount cannot be bought.</summary>
    public CanvasGroup Group { get; private set; } = null!;

    public Text TextTier { get; private set; } = null!;

    public Image Icon { get; private set; } = null!;

    public Button BuyButton { get; private set; } = null!;

    /// <summary>
    /// A producer row named "ProducerRow<paramref name="index"/>": a rounded card with the icon and its tier
    /// badge, four lines (the title, the owned counts, the income, the payback) and on the right a buy
    /// button of the row's height that carries the price.
    /// </summary>
    public static UIProducerView Create(Node parent, int index) =>
        new Node("ProducerRow" + index, parent).AddComponent<UIProducerView>(v => v.Build());

    private void Build()
    {
        var row = Node;
        ViewKit.Height(row, RowHeight);
        Group = row.AddComponent<CanvasGroup>();
        ViewKit.Panel(row, "Card", ViewKit.Card).Node.RectTransform.Stretch();

        var tile = ViewKit.Panel(row, "IconTile", ViewKit.Tile, 20);
        tile.Node.RectTransform.Place(0, 0.5f, 88, 88, 12, 4);
        Icon = ViewKit.Icon(tile.Node, "Icon");
        Icon.Node.RectTransform.Stretch(8, 8, 8, 8);
        var badge = ViewKit.Panel(row, "TierBadge", ViewKit.Accent, 18);
        badge.Node.RectTransform.Place(0, 0, 40, 36, 4, 4);
        TextTier = ViewKit.Text(badge.Node, "Tier", ViewKit.Small, Alignment.MiddleCenter, ViewKit.CardDark, FontStyle.Bold);
        TextTier.Node.RectTransform.Stretch();

        _titleText = ViewKit.Localized(row, "Title", "", ViewKit.Title, style: FontStyle.Bold);
        ViewKit.Span(_titleText, TextLeft, 4, RightColumn, 38);
        Label(_titleText).AutoSize = true;
        // A locked row names no producer; it says it is locked and how it opens (the gem shop).
        var locked = ViewKit.Localized(row, "LockedNote", "Locked", ViewKit.Title, color: ViewKit.Muted, style: FontStyle.Bold);
        ViewKit.Span(locked, TextLeft, 4, RightColumn, 38);
        var lockedHint = ViewKit.Localized(locked.Node, "Hint", "ui-shop_TierUnlock", ViewKit.Small, color: UI.GemColor.Value);
        ViewKit.Span(lockedHint, 0, 44, 0, 34);
        Label(lockedHint).AutoSize = true;
        _lockedNote = locked.Node;
        _lockedNote.SetActive(false);
        // "Owned: 26 K (25 bought)": the rest were made by the producer a tier above.
        _ownedText = ViewKit.Formatted(row, "Owned", "{0}: {1} ({2} {3})",
            [LocalizedTextArgument.Key("ui-owned"), LocalizedTextArgument.Plain("0"), LocalizedTextArgument.Plain("0"), LocalizedTextArgument.Key("ui-owned_bought")],
            ViewKit.Small, color: ViewKit.Muted);
        ViewKit.Span(_ownedText, TextLeft, 40, RightColumn, 28);
        Label(_ownedText).AutoSize = true;
        _incomeText = ViewKit.Formatted(row, "Income", "{0}", [LocalizedTextArgument.Plain()], ViewKit.Small);
        ViewKit.Span(_incomeText, TextLeft, 68, RightColumn, 28);
        Label(_incomeText).AutoSize = true;
        // The row writes the income line itself; a language switch must not refill it from the format.
        _incomeText.Enabled = false;

        _payback = UIPaybackLine.Create(row, TextLeft, 96, RightColumn, 28);

        BuyButton = ViewKit.Button(row, "Buy", ViewKit.Buy);
        BuyButton.Node.RectTransform.Place(1, 0.5f, ButtonWidth, RowHeight - 24, -12, 0);
        _priceText = ViewKit.Formatted(BuyButton.Node, "Price", "{0}", [LocalizedTextArgument.Plain()], ViewKit.Small,
            Alignment.MiddleCenter, style: FontStyle.Bold);
        Label(_priceText).Overflow = TextOverflow.Overflow;
        _priceText.Node.RectTransform.Stretch(6, 0, 6, 0);
        BuyButton.OnClick.AddListener(Buy);
    }

    private Game? _subscribedGame;
    private Producer? _awaitingUnlock;
    private (ProducerPrice Price, int Amount, NumberNotation Notation)? _shownPrice;

    /// <summary>Buys the chosen amount of the producer.</summary>
    public void Buy()
    {
        if (_target == null) return;
        var game = Game.Instance;
        _target.Buy(game.ClickAmount);
        EffectsManager.Instance?.PlayClickSFX(1);
        UpdateButtonState(game.Gold, game.Mat);
    }

    protected override void OnTargetChange()
    {
        var producer = _target!;
        TextTier.Content = (producer.Tier + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
        Icon.Sprite = ResourcesManager.GetProducerIcon(producer.Index);
        StopAwaitingUnlock();
        _payback.Subject = producer;
        if (producer.Locked)
        {
            _awaitingUnlock = producer;
            producer.Unlocked += HandleUnlocked;
            ClearView();
            return;
        }
        ShowUnlockedLabels(producer);
        _priceText.Enabled = true;
    }

    protected override void ClearView()
    {
        _lockedNote.SetActive(true);
        _titleText.Node.SetActive(false);
        _ownedText.Node.SetActive(false);
        _incomeText.Enabled = false;
        Label(_incomeText).Content = "???";
        _priceText.Enabled = false;
        Label(_priceText).Content = Localization.Get("Locked");
        _shownPrice = null;
        BuyState.Apply(BuyButton, Group, false);
    }

    protected override void UpdateView()
    {
        var producer = _target;
        if (producer == null || producer.Locked) return;
        Label(_incomeText).Content = Localization.Get("ui-income") + ": " + IncomeLine(producer);
        var game = Game.Instance;
        WritePrice(producer, game);
        UpdateButtonState(game.Gold, game.Mat);
        _ownedText.SetValues(Misc.FS(producer.OwnedTotal), Misc.FS(producer.OwnedBought));
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        var game = Game.Instance;
        _subscribedGame = game;
        game.CurrenciesChanged += UpdateButtonState;
        game.ClickAmountChanged += UpdateButtonState;
        UpdateButtonState();
    }

    protected override void OnDisable()
    {
        if (_subscribedGame == null) return;
        _subscribedGame.CurrenciesChanged -= UpdateButtonState;
        _subscribedGame.ClickAmountChanged -= UpdateButtonState;
        _subscribedGame = null;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        StopAwaitingUnlock();
    }

    private void StopAwaitingUnlock()
    {
        if (_awaitingUnlock != null) _awaitingUnlock.Unlocked -= HandleUnlocked;
        _awaitingUnlock = null;
    }

    /// <summary>Refreshes the price and the buy button with the game's current currencies.</summary>
    public void UpdateButtonState()
    {
        if (!Node.ActiveInHierarchy) return;
        var game = Game.Instance;
        UpdateButtonState(game.Gold, game.Mat);
    }

    /// <summary>Refreshes the price and makes the button buyable exactly when the producer is open and paid for.</summary>
    public void UpdateButtonState(double gold, double mat)
    {
        if (!Node.ActiveInHierarchy || _target == null) return;
        var price = WritePrice(_target, Game.Instance);
        var buyable = !_target.Locked && gold >= price.Gold && mat >= price.Mat;
        BuyState.Apply(BuyButton, Group, buyable);
    }

    private void HandleUnlocked()
    {
        var producer = _target;
        if (producer == null) return;
        StopAwaitingUnlock();
        ShowUnlockedLabels(producer);
        _incomeText.Enabled = false;
        _priceText.Enabled = true;
        UpdateButtonState();
    }

    private void ShowUnlockedLabels(Producer producer)
    {
        _lockedNote.SetActive(false);
        _titleText.Node.SetActive(true);
        _titleText.SetKey(producer.Title);
        _ownedText.Node.SetActive(true);
        _ownedText.Enabled = true;
    }

    private ProducerPrice WritePrice(Producer producer, Game game)
    {
        var price = ProducerPrice.For(producer, game.ClickAmount, game.Gold, game.Mat);
        // Gold changes many times a tick; the label is rebuilt only when what it shows changed.
        var shown = (price, game.ClickAmount, Misc.Notation);
        if (_shownPrice == shown) return price;
        _shownPrice = shown;
        _priceText.SetValues(price.Label(game.ClickAmount));
        return price;
    }

    private static string IncomeLine(Producer producer)
    {
        var period = Period(producer);
        var income = producer.MultipliedIncome;
        return producer.Product switch
        {
            ProductType.Gold => $"<color={UI.GoldColor}>{Misc.F(income)}</color> {period}",
            ProductType.Material => $"<color={UI.MatColor}>{Misc.F(income)}</color> {period}",
            // "Vineyard x4": the count after the name, so that no language needs a plural of the name.
            ProductType.Producer =>
                $"<color={UI.ProducerColor}>{Localization.Get(Game.Instance.Producers[producer.PrevProducerIndex].Title)} " +
                $"x{income.ToString("0", System.Globalization.CultureInfo.InvariantCulture)}</color> {period}",
            _ => $"<color={UI.TickColor}>{Localization.Get("ui-product_speed")}</color>",
        };
    }

    // "per tick", "per 60 ticks": how often the producer yields, in the current language.
    private static string Period(Producer producer)
    {
        var ticks = producer.Type == ProducerUnit.Ticks;
        return producer.Unit == 1
            ? Localization.Get(ticks ? "ui-per_tick" : "ui-per_click")
            : Localization.GetCounted(ticks ? "ui-per_ticks" : "ui-per_clicks", producer.Unit);
    }

    private static Text Label(Component component) => ViewKit.Label(component);
}
