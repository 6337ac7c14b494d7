namespace Tolvane.Game.Extras.Ui;

using Tolvane.Game.Economy;
using Tolvane.Game.Extras;
using Tolvane.Game.Ui;

/// <summary>
/// The full-screen panel of the local advertisement service: it shows a rewarded advertisement with a
/// countdown; when the countdown has run out the player collects the reward, and closing earlier
/// gives nothing (the advertisement stays loaded, so the offer can show it again). The component sits
/// on a node that stays active; <see cref="_root"/> is the screen it shows and hides.
/// </summary>
public sealed class UIAdvertisementPanel : Component
{
    public Node? _root;
    public Text? _countdownText;
    public Button? _collectButton;
    public Button? _closeButton;

    /// <summary>Seconds the advertisement runs before its reward can be collected.</summary>
    public float _duration = 5f;

    private LocalRewardedAd? _ad;
    private float _left;
    private int _shownSeconds = -1;
    private LocalRewardedAdService? _service;
    private Func<LocalRewardedAd, bool>? _presenter;

    public bool Showing => _ad != null;

    protected override void Awake()
    {
        _collectButton?.OnClick.AddListener(Collect);
        _closeButton?.OnClick.AddListener(Close);
        _root?.SetActive(false);
        _service = AdManager.Instance?.Service;
        if (_service == null) return;
        _presenter = Present;
        _service.Presenter = _presenter;
    }

    protected override void OnDestroy()
    {
        if (_service != null && _service.Presenter == _presenter) _service.Presenter = null;
    }

    /// <summary>Shows an advertisement; false when there is no screen for it or one is already showing.</summary>
    public bool Present(LocalRewardedAd ad)
    {
        if (_root == null || _ad != null || !IsActiveAndEnabled) return false;
        _ad = ad;
        _left = _duration;
        _shownSeconds = -1;
        _root.SetActive(true);
        ShowCountdown();
        return true;
    }

    protected override void Update()
    {
        if (_ad == null) return;
        _left -= Time.UnscaledDeltaTime;
        ShowCountdown();
    }

    /// <summary>Collects the reward once the countdown has run out.</summary>
    public void Collect()
    {
        if (_ad == null || _left > 0) return;
        var ad = _ad;
        End();
        ad.Finish();
    }

    /// <summary>Closes the advertisement before its end: no reward.</summary>
    public void Close()
    {
        if (_ad == null) return;
        var ad = _ad;
        End();
        ad.Close();
    }

    private void End()
    {
        _ad = null;
        _root?.SetActive(false);
    }

    // Writes the text only when the whole second changes, so the screen redraws once a second.
    private void ShowCountdown()
    {
        var seconds = (int)Math.Ceiling(Math.Max(0f, _left));
        if (seconds == _shownSeconds) return;
        _shownSeconds = seconds;
        if (_countdownText != null)
            _countdownText.Content = seconds > 0 ? Localization.GetFormat("ui-ad_countdown", seconds) : Localization.Get("ui-ad_done");
        _collectButton?.Node.SetActive(seconds == 0);
    }
}
