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
    public UILocalizedText _resetsCountText = null!;
    public UILocalizedText _multiplierText = null!;
    public UILocalizedText _gemPerMat = null!;
    public UILocalizedText _gemPerPr = null!;
    public Text _nextMultValue = null!;
    public Text _pendingGemsCountText = null!;
    public Text _gemRateText = null!;
    public Text _nextGemText = null!;
    public Text _adviceText = null!;
    public Button BuyButton = null!;

    private GemForecastSampler? _forecast;
    private (double Pending, double Made, string Code)? _adviceShown;

    protected override void Awake()
    {
        BuyButton.OnClick.AddListener(() => _target?.Buy());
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

    // The rule of the balance player: a reset is a good moment once it at least doubles the gems made so far.
    private void ShowAdvice(PrestigeUpgrade prestige)
    {
        double pending = prestige.PendingGems, made = prestige._gemsCreatedWithGold + prestige._gemsCreatedWithMat;
        var shown = (pending, made, Localization.CurrentCode);
        if (_adviceShown == shown) return;
        _adviceShown = shown;
        bool good = PurchaseAdvice.GoodMomentToReset(prestige);
        _adviceText.Content = pending < 1 ? Localization.Get("ui-prestige_no_gems")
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
