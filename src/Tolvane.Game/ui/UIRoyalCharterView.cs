namespace Tolvane.Game.Ui;

using System.Globalization;
using Tolvane.Game.Economy;

/// <summary>
/// The gem shop's royal charter: the charters sealed and what they multiply income by, the gem price of the
/// next one, and when it can be sealed. The button seals it, or says why not.
/// </summary>
public sealed class UIRoyalCharterView : UIViewComponent<PrestigeUpgrade>
{
    public Text _noteText = null!;
    public Text _sealedText = null!;
    public Text _priceText = null!;
    public Text _waitText = null!;
    public Button _button = null!;

    private (int Sealed, long WaitKey, string Language)? _shown;

    protected override void Awake() => _button.OnClick.AddListener(Seal);

    protected override void Start() => SetTarget(Game.Instance.Prestige);

    protected override void OnTargetChange() => _shown = null;

    protected override void ClearView() => _shown = null;

    /// <summary>Redrawn with every change of the prestige state (each income), written only when a shown text changes.</summary>
    protected override void UpdateView()
    {
        var prestige = _target!;
        double wait = PrestigeShop.CharterWait(prestige, Time.NowTicks).TotalSeconds;
        var shown = (prestige._chartersSealed, wait > 0 ? ShortDuration.Key(wait) : -1, Localization.CurrentCode);
        if (_shown == shown) return;
        _shown = shown;
        double factor = Math.Pow(PrestigeUpgrade.CharterFactor, prestige._chartersSealed);
        _noteText.Content = Localization.GetFormat("ui-shop_RoyalCharter_note", Factor(PrestigeUpgrade.CharterFactor));
        _sealedText.Content = Localization.GetFormat("ui-charter_sealed", prestige._chartersSealed.ToString(CultureInfo.InvariantCulture), Factor(factor));
        _priceText.Content = Misc.FS(PrestigeShop.CharterPrice(prestige));
        _waitText.Content = wait > 0 ? Localization.GetFormat("ui-charter_ready_in", ShortDuration.Text(wait)) : Localization.Get("ui-charter_ready");
        _waitText.Color = wait > 0 ? ViewKit.Muted : UI.MultColor.Value;
    }

    // A factor as a player reads it: "1.6" and "x1" rather than the amounts' "01.60"; large ones as amounts.
    private static string Factor(double x) => x < 1000 ? x.ToString("0.##", CultureInfo.InvariantCulture) : Misc.F(x);

    private void Seal()
    {
        var game = Game.Instance;
        bool ready = PrestigeShop.CharterWait(game.Prestige, Time.NowTicks) <= TimeSpan.Zero;
        if (game.prestigeShop.BuyCharter()) EffectsManager.Instance?.PlayOkaySFX();
        else EffectsManager.Instance?.PlayClickError(ready ? "ui-err_no_gems" : "ui-err_not_ready", localize: true, mute: false);
    }
}
