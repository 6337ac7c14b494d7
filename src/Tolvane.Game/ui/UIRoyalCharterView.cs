namespace Tolvane.Game.Ui;

using System.Globalization;
using Tolvane.Game.Economy;

/// <summary>
/// The gem shop's royal charter: the charters sealed and what they multiply income by, the gem price of the
/// next one, and when it can be sealed. The button seals it, or says why not.
/// </summary>
public sealed class UIRoyalCharterView : UIViewComponent<PrestigeUpgrade>
{
    private const float Left = PrestigeShopBuilder.Left;
    private const float CellHeight = PrestigeShopBuilder.CellHeight;

    // The note takes up to three lines (Russian), so the row of the count and the button sits below them.
    private const float Row = 180;

    private Text _noteText = null!;
    private Text _sealedText = null!;
    private Text _priceText = null!;
    private Text _waitText = null!;
    private (int Sealed, long WaitKey, string Language)? _shown;

    /// <summary>The royal charter's card "ShopRoyalCharter": sold again and again, one a day, so one button "Seal" for the next.</summary>
    public static UIRoyalCharterView Create(Node column) =>
        PrestigeShopBuilder.Card(column, "ShopRoyalCharter", Row + CellHeight + 14, "icons_202", "ui-shop_RoyalCharter")
            .AddComponent<UIRoyalCharterView>(v => v.Build());

    private void Build()
    {
        var root = Node;
        _noteText = ViewKit.Text(root, "Note", ViewKit.Small, Alignment.UpperLeft, ViewKit.Muted);
        _noteText.Overflow = TextOverflow.Overflow;
        _noteText.Wrap = true;
        ViewKit.Span(_noteText, Left, 74, Left, 100);

        _sealedText = ViewKit.Text(root, "Sealed", ViewKit.Body, style: FontStyle.Bold);
        ViewKit.Span(_sealedText, Left, Row, 200, CellHeight / 2);
        _waitText = ViewKit.Text(root, "Wait", ViewKit.Small, color: ViewKit.Muted);
        ViewKit.Span(_waitText, Left, Row + CellHeight / 2, 200, CellHeight / 2);

        var button = ViewKit.Button(root, "Seal", ViewKit.CardDark, 14);
        button.Node.RectTransform.Place(1, 0, 160, CellHeight, -Left, Row);
        var gem = ViewKit.Icon(button.Node, "Gem", ResourcesManager.GetAchievementIcon(ResourcesManager.GemIcon));
        gem.Node.RectTransform.Place(0, 0.5f, 40, 40, 10, 0);
        _priceText = ViewKit.Text(button.Node, "Amount", ViewKit.Body, Alignment.MiddleCenter, UI.GemColor.Value, FontStyle.Bold);
        _priceText.Node.RectTransform.Stretch(50, 4, 8, 4);
        button.OnClick.AddListener(Seal);
    }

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
