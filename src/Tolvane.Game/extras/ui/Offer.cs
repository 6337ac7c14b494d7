namespace Tolvane.Game.Extras.Ui;

using Tolvane.Game.Economy;
using Tolvane.Game.Extras;
using Tolvane.Game.Session;
using Tolvane.Game.Ui;

/// <summary>
/// A panel that promises a reward for watching a rewarded advertisement: request one, watch it once
/// loaded (after a confirmation), and receive the reward when the service reports it earned. Only one
/// offer at a time may wait between request and reward or failure (<see cref="anyPending"/>).
/// </summary>
public sealed class Offer : Component
{
    public const double MinGoldReward = 1000;
    public const double GoldRewardTimeSkip = 600;
    public const double MinMatReward = 100;
    public const double MaxMatReward = 1_000_000;
    public const double MatRewardTimeSkip = 600;

    /// <summary>Some offer of the run asked for an advertisement that was neither consumed nor failed yet.</summary>
    public static bool anyPending
    {
        get => GameRun.Current.Get<Pending>().Any;
        set => GameRun.Current.Get<Pending>().Any = value;
    }

    private const string SpinnerIcon = "icons_88";

    /// <summary>The panel's content; hidden while the player does not allow rewarded offers.</summary>
    private Node _root = null!;
    private Text _infoText = null!;
    private Button _requestAdButton = null!;
    private Button _showAdButton = null!;
    private Node _pendingRoot = null!;
    /// <summary>The spinner: a radially filled image whose fill origin turns a quarter every 90 degrees.</summary>
    private Image _pendingIcon = null!;
    private OfferRewardType _offerType;
    /// <summary>Localization key of the info text ("ad_offer_KEY"); {0} is the amount; its header is KEY_header.</summary>
    private string _contentLocalizationKey = "";

    /// <summary>
    /// The card "OfferTYPE" in <paramref name="parent"/>: the icon <paramref name="iconName"/>, the header and the
    /// promise of the texts "ad_offer_<paramref name="key"/>", the promise in <paramref name="accent"/>, the find
    /// and watch buttons and the spinner.
    /// </summary>
    public static Offer Create(Node parent, OfferRewardType type, string key, string iconName, Color accent)
    {
        var card = ViewKit.Panel(parent, "Offer" + type, ViewKit.Card).Node;
        return card.AddComponent<Offer>(o =>
        {
            o._offerType = type;
            o._contentLocalizationKey = "ad_offer_" + key;
            o.Build(iconName, accent);
        });
    }

    public OfferRewardType Type => _offerType;

    private void Build(string iconName, Color accent)
    {
        _root = new Node("Content", Node);
        _root.RectTransform.Stretch();
        var icon = ViewKit.Icon(_root, "Icon", ResourcesManager.GetAchievementIcon(iconName));
        icon.Node.RectTransform.Place(0, 0, 52, 52, 14, 12);
        var header = ViewKit.Localized(_root, "Header", _contentLocalizationKey + "_header", ViewKit.Body, Alignment.MiddleLeft, style: FontStyle.Bold);
        ViewKit.Label(header).Overflow = TextOverflow.Overflow;
        ViewKit.Span(header, 74, 8, 12, 60);
        _infoText = ViewKit.Text(_root, "Info", ViewKit.Body, Alignment.MiddleCenter, accent, FontStyle.Bold);
        ViewKit.Span(_infoText, 12, 76, 12, 60);

        _requestAdButton = ViewKit.CaptionButton(_root, "RequestAd", "ui-offer_request", ViewKit.Calm);
        ViewKit.Span(_requestAdButton, 12, 148, 12, 72);
        _showAdButton = ViewKit.CaptionButton(_root, "ShowAd", "ui-offer_watch", ViewKit.Buy);
        ViewKit.Span(_showAdButton, 12, 148, 12, 72);
        _pendingRoot = new Node("Pending", _root);
        _pendingRoot.RectTransform.Place(1, 0, 44, 44, -14, 16);
        // The spinner sweeps round an hourglass while the advertisement loads.
        _pendingIcon = _pendingRoot.AddComponent<Image>(i =>
        {
            i.Sprite = ResourcesManager.GetAchievementIcon(SpinnerIcon);
            i.PreserveAspect = true;
            i.Type = ImageType.Filled;
            i.FillMethod = FillMethod.Radial360;
            i.FillAmount = 0.75f;
            i.RaycastTarget = false;
        });
    }

    private OfferState _offerState = OfferState.Default;
    private float _rotation;
    private AdManager? _ads;

    public OfferState State => _offerState;

    /// <summary>The spinner's angle in degrees, counter-clockwise.</summary>
    public float Rotation => _rotation;

    /// <summary>Raised after the state or the buttons changed.</summary>
    public event Action? StateChanged;

    protected override void Awake()
    {
        _ads = AdManager.Instance;
        if (_ads != null)
        {
            _ads.RewardedAdConsumed += HandleReward;
            _ads.RewardedAdLoaded += HandleReady;
            _ads.RewardedAdLoadFailed += HandleError;
        }
        _requestAdButton.OnClick.AddListener(OnClickRequestAd);
        _showAdButton.OnClick.AddListener(OnClickShowAd);
        SetButtons(requestShown: true, showShown: false, pendingShown: false);
        _offerState = OfferState.Default;
    }

    protected override void OnDestroy()
    {
        if (_ads == null) return;
        _ads.RewardedAdConsumed -= HandleReward;
        _ads.RewardedAdLoaded -= HandleReady;
        _ads.RewardedAdLoadFailed -= HandleError;
    }

    protected override void OnEnable()
    {
        _root.SetActive(PlayerPrefManager.AllowRewardedAds.Value);
        _infoText.Content = Localization.GetFormat(_contentLocalizationKey, Misc.F(GetRewardAmount()));
        if (_offerState == OfferState.Error) OffersManager.Instance?.HideTip();
    }

    protected override void Update()
    {
        if (_offerState != OfferState.Pending) return;
        _rotation += Time.DeltaTime * 100;
        _pendingIcon.FillOrigin = (int)(_rotation / 90) % 4;
    }

    public void OnClickRequestAd()
    {
        if (!PlayerPrefManager.AllowRewardedAds.Value) return;
        if (anyPending)
        {
            Notices.Refuse("ad_offer_err_pending", true, false);
            return;
        }
        _offerState = OfferState.Pending;
        anyPending = true;
        SetButtons(requestShown: true, showShown: false, pendingShown: true);
        StateChanged?.Invoke();
        AdManager.Instance?.RequestRewardedAd();
    }

    public void OnClickShowAd()
    {
        if (_offerState != OfferState.Ready)
        {
            Notices.Refuse("ad_offer_not_ready", true, false);
            return;
        }
        Notices.Ask(Localization.Get("ui-offer_ad_prompt"), DialogButton.YesNo, answer =>
        {
            if (answer == DialogButton.Yes) AdManager.Instance?.ShowRewardedAd();
        }, Localization.Get("ui-dlg_reward"));
    }

    public void HandleReady()
    {
        if (_offerState != OfferState.Pending) return;
        SetButtons(requestShown: false, showShown: true, pendingShown: false);
        OffersManager.Instance?.ShowTip(true);
        _offerState = OfferState.Ready;
        StateChanged?.Invoke();
    }

    /// <summary>
    /// A load or show failure. The offer that waited for the advertisement (pending, or ready when the
    /// advertisement failed to show) gets its request button back and releases the shared wait, so a
    /// new request is possible; every offer becomes <see cref="OfferState.Error"/>.
    /// </summary>
    public void HandleError(int code)
    {
        if (_offerState is OfferState.Pending or OfferState.Ready)
        {
            anyPending = false;
            SetButtons(requestShown: true, showShown: false, pendingShown: false);
            OffersManager.Instance?.ShowTip(false);
            if (code == LocalRewardedAdService.ErrorNetwork)
                Notices.Refuse("ad_offer_network", true, true);
            else
                Notices.Refuse(Localization.GetFormat("ad_offer_error", code), false, true);
        }
        _offerState = OfferState.Error;
        StateChanged?.Invoke();
    }

    public void HandleReward()
    {
        if (_offerState != OfferState.Ready) return;
        Notices.Ask(Localization.Get("ui-offer_ad_reward"), DialogButton.Accept, null, Localization.Get("ui-dlg_reward"));
        SetButtons(requestShown: true, showShown: false, pendingShown: false);
        OffersManager.Instance?.HideTip();
        _offerState = OfferState.Default;
        anyPending = false;
        GiveReward();
        StateChanged?.Invoke();
    }

    /// <summary>The reward at this moment's incomes.</summary>
    public double GetRewardAmount()
    {
        var game = Game.Instance;
        return RewardAmount(_offerType, game.CalculatedGoldPerTick, game.AvgMatIncome, game.overallStatistics.GemsEarned);
    }

    public static double RewardAmount(OfferRewardType type, double goldPerTick, double avgMatIncome, double gemsEarned) => type switch
    {
        OfferRewardType.Gold => Math.Max(GoldRewardTimeSkip * goldPerTick, MinGoldReward),
        OfferRewardType.Mat => Math.Clamp(MatRewardTimeSkip * avgMatIncome, MinMatReward, MaxMatReward),
        OfferRewardType.Gems => gemsEarned < 100 ? 2 : gemsEarned < 200 ? 6 : gemsEarned < 400 ? 24 : 32,
        _ => 1,
    };

    private void GiveReward()
    {
        var game = Game.Instance;
        var amount = GetRewardAmount();
        switch (_offerType)
        {
            case OfferRewardType.Gold: game.AddGold(amount); break;
            case OfferRewardType.Mat: game.AddMat(amount); break;
            case OfferRewardType.Gems: game.AddGems(amount); break;
            case OfferRewardType.Peasants: game.reborn?.peasantsProducer.AddNewPeasants((int)Math.Round(amount)); break;
        }
    }

    private void SetButtons(bool requestShown, bool showShown, bool pendingShown)
    {
        _requestAdButton.Node.SetActive(requestShown);
        _showAdButton.Node.SetActive(showShown);
        _pendingRoot.SetActive(pendingShown);
    }

    private sealed class Pending
    {
        public bool Any;
    }
}
