namespace Tolvane.Game.Ui;

using Tolvane.Game.Economy;

/// <summary>
/// One producer row: tier, icon, title, owned counts, income line and a buy button priced for the
/// chosen buy amount. A locked producer shows only its icon, tier and (greyed) price and cannot be bought.
/// </summary>
public sealed class UIProducerView : UIViewComponent<Producer>
{
    public CanvasGroup Group = null!;
    public Text TextTier = null!;
    public Image Icon = null!;
    public UILocalization _titleText = null!;
    public UILocalizedText _ownedText = null!;
    public UILocalizedText _incomeText = null!;
    public UILocalizedText _priceText = null!;
    public Button BuyButton = null!;

    /// <summary>Shown in the title's place while the producer is locked.</summary>
    public Node? LockedNote;

    /// <summary>When the chosen amount is affordable and pays for itself.</summary>
    public UIPaybackLine? Payback;

    private Game? _subscribedGame;
    private Producer? _awaitingUnlock;
    private (ProducerPrice Price, int Amount, NumberNotation Notation)? _shownPrice;

    protected override void Awake()
    {
        BuyButton.OnClick.AddListener(Buy);
    }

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
        if (Payback != null) Payback.Subject = producer;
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
        LockedNote?.SetActive(true);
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
        LockedNote?.SetActive(false);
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
