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
public sealed class UIAdvertisementPanel : Component, IModalPanel
{
    private Node _root = null!;
    private Text _countdownText = null!;
    private Button _collectButton = null!;
    private Button _closeButton = null!;

    /// <summary>Seconds the advertisement runs before its reward can be collected.</summary>
    private readonly float _duration = 5f;

    /// <summary>The panel over the whole of <paramref name="parent"/>, hidden until an advertisement shows.</summary>
    public static UIAdvertisementPanel Create(Node parent) =>
        FullScreen.Host(parent, "AdvertisementPanel").AddComponent<UIAdvertisementPanel>(p => p.Build());

    /// <summary>A dark cover over everything, a card with the advertisement, its countdown and buttons.</summary>
    private void Build()
    {
        // Opaque: no text of the game shows through while the advertisement plays.
        var screen = _root = FullScreen.Screen(Node, new Color(0.05f, 0.04f, 0.1f, 1f));

        var label = ViewKit.Localized(screen, "Label", "ui-ad_label", ViewKit.Small, Alignment.MiddleLeft, ViewKit.Muted);
        label.Node.RectTransform.Band(0, 40, 40, 32, 32);

        var card = ViewKit.Panel(screen, "Card", ViewKit.Card, 28);
        card.Node.RectTransform.Place(0.5f, 0.4f, 520, 540);
        var icon = ViewKit.Icon(card.Node, "Icon", ResourcesManager.GetAchievementIcon("icons_160"));
        icon.Node.RectTransform.Place(0.5f, 0, 200, 200, 0, 40);
        var title = ViewKit.Localized(card.Node, "Title", "ui-ad_title", ViewKit.Title + 8, Alignment.MiddleCenter,
            ViewKit.Accent, FontStyle.Bold);
        title.Node.RectTransform.Band(0, 60, 270, 24, 24);
        var body = ViewKit.Localized(card.Node, "Body", "ui-ad_body", ViewKit.Body, Alignment.UpperCenter);
        ViewKit.Label(body).Wrap = true;
        body.Node.RectTransform.Band(0, 150, 350, 32, 32);

        _countdownText = ViewKit.Text(screen, "Countdown", ViewKit.Title, Alignment.MiddleCenter, ViewKit.TextColor, FontStyle.Bold);
        _countdownText.Node.RectTransform.Band(0.77f, 50, 0, 32, 32);
        _collectButton = ViewKit.CaptionButton(screen, "Collect", "ui-ad_collect", ViewKit.Buy, ViewKit.Title);
        _collectButton.Node.RectTransform.Place(0.5f, 0.87f, 360, 96);
        _closeButton = ViewKit.CaptionButton(screen, "Close", "ui-pp_close", ViewKit.Danger, ViewKit.Small);
        _closeButton.Node.RectTransform.Place(1, 0, 160, 64, -24, 24);
    }

    private LocalRewardedAd? _ad;
    private float _left;
    private int _shownSeconds = -1;
    private LocalRewardedAdService? _service;
    private Func<LocalRewardedAd, bool>? _presenter;

    public bool Showing => _ad != null;

    public Node? ModalRoot => _root;

    protected override void Awake()
    {
        _collectButton.OnClick.AddListener(Collect);
        _closeButton.OnClick.AddListener(Close);
        _root.SetActive(false);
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
        if (_ad != null || !IsActiveAndEnabled) return false;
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

    /// <summary>Esc closes the advertisement as its close button does.</summary>
    public bool Dismiss()
    {
        if (_ad == null) return false;
        Close();
        return true;
    }

    private void End()
    {
        _ad = null;
        _root.SetActive(false);
    }

    // Writes the text only when the whole second changes, so the screen redraws once a second.
    private void ShowCountdown()
    {
        var seconds = (int)Math.Ceiling(Math.Max(0f, _left));
        if (seconds == _shownSeconds) return;
        _shownSeconds = seconds;
        _countdownText.Content = seconds > 0 ? Localization.GetFormat("ui-ad_countdown", seconds) : Localization.Get("ui-ad_done");
        _collectButton.Node.SetActive(seconds == 0);
    }
}
