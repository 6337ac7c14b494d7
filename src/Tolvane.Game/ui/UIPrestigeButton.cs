namespace Tolvane.Game.Ui;

using Tolvane.Game.Beyond;
using Tolvane.Game.Economy;

/// <summary>
/// The prestige panel: pending gems, the gems gained per hour and the time to the next gem (from the
/// forecast sampled every few seconds), what one gem costs in material and in gold, resets done, the
/// current and the next multiplier, whether a reset now is a good moment, and the reset button (which
/// asks for confirmation first).
/// </summary>
public sealed class UIPrestigeButton : UIViewComponent<PrestigeUpgrade>
{
    private const float Left = 24;

    private UILocalizedText _resetsCountText = null!;
    private UILocalizedText _multiplierText = null!;
    private UILocalizedText _gemPerMat = null!;
    private UILocalizedText _gemPerPr = null!;
    private Text _nextMultValue = null!;
    private Text _pendingGemsCountText = null!;
    private Text _gemRateText = null!;
    private Text _nextGemText = null!;
    private Text _adviceText = null!;
    private GemForecastSampler? _forecast;
    private (double Pending, double Made, double All, string Code)? _adviceShown;

    public Button BuyButton { get; private set; } = null!;

    /// <summary>
    /// The prestige card "Prestige" in <paramref name="column"/>: what a reset gives (pending gems), what the
    /// next gem costs in gold and in material, the resets done, the multiplier now and after a reset, and
    /// the reset button.
    /// </summary>
    public static UIPrestigeButton Create(Node column)
    {
        var body = ViewKit.OutlinedCard(column, "Prestige", 616, out _);
        return body.Node.AddComponent<UIPrestigeButton>(v => v.Build());
    }

    private void Build()
    {
        var root = Node;
        var title = ViewKit.Localized(root, "Title", "ui-prestige", ViewKit.Title + 4, style: FontStyle.Bold, color: UI.GemColor.Value);
        ViewKit.Span(title, Left, 10, Left, 48);
        var note = ViewKit.Localized(root, "Note", "ui-prestige_note", ViewKit.Small, Alignment.UpperLeft, ViewKit.Muted);
        ViewKit.Label(note).Overflow = TextOverflow.Overflow;
        ViewKit.Span(note, Left, 58, Left, 104);

        _pendingGemsCountText = ValueRow(root, "Pending", "ui-prestige_pending", 168, ViewKit.Title, UI.GemColor.Value);
        _gemRateText = ValueRow(root, "GemRate", "ui-prestige_rate", 208, ViewKit.Body, UI.GemColor.Value);
        _nextGemText = ValueRow(root, "NextGem", "ui-prestige_next_gem", 244, ViewKit.Body, UI.TickColor.Value);

        _gemPerPr = GemPrice(root, "GemPerGold", UI.GoldColor, "ui-gold_of", 286);
        _gemPerMat = GemPrice(root, "GemPerMat", UI.MatColor, "ui-material_of", 322);

        _resetsCountText = ViewKit.Formatted(root, "Resets", "{0}: {1}", [LocalizedTextArgument.Key("ui-prestige_resets"), LocalizedTextArgument.Plain()],
            ViewKit.Body);
        ViewKit.Span(_resetsCountText, Left, 364, Left, 36);
        // The multiplier now and after a reset read as two rows of label and value, like the pending gems.
        var multLabel = ViewKit.Localized(root, "MultiplierLabel", "ui-prestige_mult", ViewKit.Body);
        ViewKit.Span(multLabel, Left, 400, 200, 36);
        _multiplierText = ViewKit.Formatted(root, "Multiplier", "x{0}", [LocalizedTextArgument.Plain()], ViewKit.Body,
            Alignment.MiddleRight, style: FontStyle.Bold);
        ViewKit.Span(_multiplierText, 300, 400, Left, 36);
        var nextLabel = ViewKit.Localized(root, "NextLabel", "ui-prestige_next", ViewKit.Body);
        ViewKit.Span(nextLabel, Left, 436, 200, 36);
        // The next multiplier is a bare number: an "x" sits just before it, the pair kept to the right.
        var nextRow = new Node("NextRow", root);
        var pair = ViewKit.Span(nextRow.AddComponent<HorizontalLayoutGroup>(), 300, 436, Left, 36);
        pair.ChildAlignment = Alignment.MiddleRight;
        pair.ForceExpandWidth = false;
        ViewKit.Text(nextRow, "Times", ViewKit.Body, Alignment.MiddleRight, UI.MultColor.Value, FontStyle.Bold).Content = "x";
        _nextMultValue = ViewKit.Text(nextRow, "Next", ViewKit.Body, Alignment.MiddleRight, UI.MultColor.Value, FontStyle.Bold);

        // Whether now is a good moment, by the rule the balance player resets by; the player decides.
        _adviceText = ViewKit.Text(root, "Advice", ViewKit.Small, Alignment.MiddleLeft, ViewKit.Muted);
        _adviceText.Overflow = TextOverflow.Overflow;
        _adviceText.Wrap = true;
        ViewKit.Span(_adviceText, Left, 476, Left, 60);

        BuyButton = ViewKit.CaptionButton(root, "PrestigeButton", "ui-prestige_button", ViewKit.Calm, ViewKit.Title);
        ViewKit.Span(BuyButton, Left, 544, Left, 58);
        BuyButton.OnClick.AddListener(() => _target?.Buy());
    }

    // A label at the left and its value at the right end of the same row.
    private static Text ValueRow(Node root, string name, string key, float top, float valueSize, Color valueColor)
    {
        var label = ViewKit.Localized(root, name + "Label", key, ViewKit.Body);
        ViewKit.Span(label, Left, top, 200, 40);
        var value = ViewKit.Text(root, name, valueSize, Alignment.MiddleRight, valueColor, FontStyle.Bold);
        return ViewKit.Span(value, 300, top, Left, 40);
    }

    // "1 (gem) = 1,40 B Gold": what the next gem still costs in one currency.
    private static UILocalizedText GemPrice(Node root, string name, Colorp color, string currencyKey, float top)
    {
        var label = ViewKit.Formatted(root, name, $"{{0}} <sprite=0> = <color={color}>{{1}}</color> {{2}}",
            [LocalizedTextArgument.Plain(), LocalizedTextArgument.Plain(), LocalizedTextArgument.Key(currencyKey)], ViewKit.Body);
        ViewKit.Label(label).InlineSprites = [ResourcesManager.GetAchievementIcon(ResourcesManager.GemIcon)];
        ViewKit.Span(label, Left, top, Left, 36);
        return label;
    }

    protected override void Start()
    {
        ViewKit.Label(_multiplierText).Color = UI.MultColor.Value;
    }

    protected override void OnEnable()
    {
        _forecast ??= ScreenRoot.Ensure<GemForecastSampler>(Node);
        _forecast.Changed -= ShowForecast;
        _forecast.Changed += ShowForecast;
        _adviceShown = null;
        base.OnEnable();
        ShowForecast();
    }

    protected override void OnDisable()
    {
        if (_forecast != null) _forecast.Changed -= ShowForecast;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (_forecast != null) _forecast.Changed -= ShowForecast;
    }

    // The rate and the time to the next gem change with each sample, not with each gold income.
    private void ShowForecast()
    {
        if (_forecast == null || !IsActiveAndEnabled) return;
        var forecast = _forecast.Forecast;
        _gemRateText.Content = "+" + Rate(forecast.GemsPerHour) + " / " + Localization.Get("ui-offline_h");
        _nextGemText.Content = ShortDuration.Text(forecast.SecondsToNextGem);
    }

    // A slow run gains a fraction of a gem an hour: small rates keep up to three decimals.
    private static string Rate(double perHour) =>
        perHour >= 100 ? Misc.F(perHour) : perHour.ToString("0.###", System.Globalization.CultureInfo.InvariantCulture);

    // The rule of the balance player: a reset is a good moment once its gold adds at least half the gems gold made so far.
    private void ShowAdvice(PrestigeUpgrade prestige)
    {
        double pending = prestige._goldPendingGems, made = prestige._gemsCreatedWithGold, all = prestige.PendingGems;
        var shown = (pending, made, all, Localization.CurrentCode);
        if (_adviceShown == shown) return;
        _adviceShown = shown;
        bool good = PurchaseAdvice.GoodMomentToReset(prestige);
        _adviceText.Content = all < 1 ? Localization.Get("ui-prestige_no_gems")
            : good ? Localization.Get("ui-prestige_good")
            : Localization.GetFormat("ui-prestige_early", Misc.FS(pending), Misc.FS(made));
        _adviceText.Color = good ? UI.GemColor.Value : ViewKit.Muted;
    }

    protected override void OnTargetChange()
    {
    }

    protected override void ClearView()
    {
    }

    protected override void UpdateView()
    {
        var prestige = _target!;
        _pendingGemsCountText.Content = Misc.FS(prestige.PendingGems);
        _gemPerMat.SetValues(1.0, Misc.F(prestige.MatForGem));
        _gemPerPr.SetValues(1.0, Misc.F(prestige.GoldForGem));
        _resetsCountText.SetValues(Game.Instance.overallStatistics.PrestigeResets);
        _multiplierText.SetValues(Misc.F(prestige.Multiplier));
        _nextMultValue.Content = Misc.F(prestige.NextMultiplier);
        ShowAdvice(prestige);
    }
}
