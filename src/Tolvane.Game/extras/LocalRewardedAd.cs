namespace Tolvane.Game.Extras;
/// <summary>
/// A rewarded advertisement of the local service: it loads after a delay (or fails), and once shown
/// pays its reward when watched to the end. Closed early it stays loaded and can be shown again.
/// </summary>
public sealed class LocalRewardedAd
{
    private readonly LocalRewardedAdService _service;
    private bool _loading;
    private bool _loaded;
    private bool _showing;
    private double _loadLeft;

    internal LocalRewardedAd(LocalRewardedAdService service, string unitId)
    {
        _service = service;
        UnitId = unitId;
    }

    public string UnitId { get; }

    public event Action<int>? OnAdFailedToLoad;
    public event Action<int>? OnAdFailedToShow;
    public event Action? OnAdLoaded;
    public event Action? OnUserEarnedReward;

    public bool IsShowing => _showing;

    public bool IsLoaded() => _loaded;

    /// <summary>Starts loading; the outcome arrives in a later <see cref="LocalRewardedAdService.Update"/>.</summary>
    public void Load()
    {
        if (_loading || _loaded) return;
        _loading = true;
        _loadLeft = _service.LoadDelay;
        _service.Track(this);
    }

    public void Show()
    {
        if (!_loaded || _showing) return;
        if (_service.Offline)
        {
            OnAdFailedToShow?.Invoke(LocalRewardedAdService.ErrorNetwork);
            return;
        }
        // Showing before the panel takes it, so a panel that ends the advertisement at once is heard.
        _showing = true;
        if (_service.Present(this)) return;
        _showing = false;
        OnAdFailedToShow?.Invoke(LocalRewardedAdService.ErrorInternal);
    }

    /// <summary>The advertisement was watched to the end: the reward is earned and the ad is used up.</summary>
    public void Finish()
    {
        if (!_showing) return;
        _showing = false;
        _loaded = false;
        OnUserEarnedReward?.Invoke();
    }

    /// <summary>The player closed the advertisement before its end: no reward, still loaded.</summary>
    public void Close() => _showing = false;

    /// <summary>Advances loading; returns true once the outcome is known.</summary>
    internal bool Advance(double seconds)
    {
        if (!_loading) return true;
        _loadLeft -= seconds;
        if (_loadLeft > 0) return false;
        _loading = false;
        var error = _service.LoadOutcome();
        if (error == null)
        {
            _loaded = true;
            OnAdLoaded?.Invoke();
        }
        else
        {
            OnAdFailedToLoad?.Invoke(error.Value);
        }
        return true;
    }
}
