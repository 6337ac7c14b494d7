using System.Collections;

namespace Tolvane.Game.Extras;

using Tolvane.Game.Session;

/// <summary>
/// The game's facade over the rewarded-advertisement service: it creates, loads and shows one
/// advertisement at a time and passes the service's outcomes on as its three events.
/// </summary>
public sealed class AdManager : SceneSingleton<AdManager>
{
    /// <summary>The advertisement units of the game's advertising account.</summary>
    public static class TolvaneAdUnit
    {
        public const string Rewarded = "tolvane-local/rewarded";
    }

    private LocalRewardedAd? _rewardedAd;

    /// <summary>Loading or showing failed, with the service's error code (2: network).</summary>
    public Action<int>? RewardedAdLoadFailed;

    public Action? RewardedAdLoaded;

    /// <summary>The player earned the reward.</summary>
    public Action? RewardedAdConsumed;

    /// <summary>Seconds of game time between the scene's start and the service's initialization.</summary>
    public float _initialAdsDelay = 100;

    public LocalRewardedAdService Service { get; } = new();

    protected override void Start() => StartRoutine(InitializeLater());

    protected override void Update() => Service.Update(Time.UnscaledDeltaTime);

    /// <summary>
    /// Replaces the current advertisement by a new one and loads it. A request made before the
    /// delayed initialization initializes the service at once rather than keeping the offer waiting.
    /// </summary>
    public void RequestRewardedAd()
    {
        if (!Service.Initialized) Service.Initialize(null);
        if (_rewardedAd != null)
        {
            // The replaced advertisement may still report; only the current one speaks for the offers.
            _rewardedAd.OnAdFailedToLoad -= HandleFailedToLoad;
            _rewardedAd.OnAdFailedToShow -= HandleFailedToShow;
            _rewardedAd.OnAdLoaded -= HandleLoaded;
            _rewardedAd.OnUserEarnedReward -= HandleEarnedReward;
        }
        _rewardedAd = Service.CreateRewardedAd(TolvaneAdUnit.Rewarded);
        _rewardedAd.OnAdFailedToLoad += HandleFailedToLoad;
        _rewardedAd.OnAdFailedToShow += HandleFailedToShow;
        _rewardedAd.OnAdLoaded += HandleLoaded;
        _rewardedAd.OnUserEarnedReward += HandleEarnedReward;
        _rewardedAd.Load();
    }

    public void ShowRewardedAd()
    {
        if (_rewardedAd != null && _rewardedAd.IsLoaded()) _rewardedAd.Show();
    }

    private IEnumerator InitializeLater()
    {
        yield return new WaitForSeconds(_initialAdsDelay);
        if (!Service.Initialized) Service.Initialize(null);
    }

    private void HandleFailedToLoad(int code) => RewardedAdLoadFailed?.Invoke(code);

    private void HandleFailedToShow(int code) => RewardedAdLoadFailed?.Invoke(code);

    private void HandleLoaded() => RewardedAdLoaded?.Invoke();

    private void HandleEarnedReward() => RewardedAdConsumed?.Invoke();
}
