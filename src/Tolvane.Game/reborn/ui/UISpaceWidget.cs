namespace Tolvane.Game.Reborn.Ui;

using Tolvane.Game.Economy;
using Tolvane.Game.Reborn;
using Tolvane.Game.Ui;

/// <summary>The stars: time left to the next collection, the stars it gives, the stars owned, and the collect button.</summary>
public sealed class UISpaceWidget : UIViewComponent<Astronomy>
{
    public UILocalizedText nextText = null!;
    public UILocalizedText collectedText = null!;
    public UILocalizedText ownedText = null!;
    public Button collectButton = null!;

    protected override void Awake() => collectButton.OnClick.AddListener(Collect);

    protected override void OnTargetChange() { }

    protected override void ClearView() { }

    protected override void UpdateView()
    {
        var astronomy = _target!;
        nextText.SetValues(Countdown(astronomy.TimeRemaining));
        collectedText.SetValues(RebornKit.Colored(UI.MultColor, RebornKit.Plain(astronomy.streak)));
        ownedText.SetValues(RebornKit.Plain(astronomy.stars));
    }

    /// <summary>"h ч m мин" of the time left, both 0 once due.</summary>
    public static string Countdown(TimeSpan remaining)
    {
        var due = remaining <= TimeSpan.Zero;
        var h = due ? 0 : remaining.Hours;
        var m = due ? 0 : remaining.Minutes;
        return RebornKit.Colored(UI.TickColor, $"{h} {Localization.Get("ui-offline_h")} {m} {Localization.Get("ui-offline_m")}");
    }

    private void Collect()
    {
        if (_target == null) return;
        if (_target.Collect()) EffectsManager.Instance?.PlayOkaySFX();
        else EffectsManager.Instance?.PlayClickError("ui-err_not_ready");
    }
}
