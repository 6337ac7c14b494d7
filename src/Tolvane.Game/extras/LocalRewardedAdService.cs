namespace Tolvane.Game.Extras;
/// <summary>
/// The rewarded-advertisement service of this machine. Advertisements load after
/// <see cref="LoadDelay"/> seconds of <see cref="Update"/> time and, in play, always succeed: nothing
/// pretends to be an advertising network that is out of advertisements. The failures an offer must
/// handle stay available to tests: <see cref="FailureRate"/> makes a share of loads find no
/// advertisement, and every load fails with the network error while <see cref="Offline"/> is set. Showing hands the advertisement to <see cref="Presenter"/> (the
/// full-screen panel), which reports its end. Nothing leaves the machine.
/// </summary>
public sealed class LocalRewardedAdService
{
    public const int ErrorInternal = 0;
    public const int ErrorNoFill = 3;
    /// <summary>The network error, for which the offers show their own message.</summary>
    public const int ErrorNetwork = 2;

    private readonly List<LocalRewardedAd> _loading = [];
    private readonly Random _random;

    public LocalRewardedAdService(Random? random = null) => _random = random ?? new Random();

    public bool Initialized { get; private set; }

    public bool Offline { get; set; }

    /// <summary>Seconds a load takes.</summary>
    public double LoadDelay { get; set; } = 1.5;

    /// <summary>Share of loads, 0 to 1, that find no advertisement; none in play.</summary>
    public double FailureRate { get; set; }

    /// <summary>Shows an advertisement and returns true, or returns false when nothing can show it.</summary>
    public Func<LocalRewardedAd, bool>? Presenter { get; set; }

    /// <summary>Initializes the service; the completion runs at once, on the caller's (main) thread.</summary>
    public void Initialize(Action? onComplete)
    {
        Initialized = true;
        onComplete?.Invoke();
    }

    public LocalRewardedAd CreateRewardedAd(string unitId) => new(this, unitId);

    /// <summary>Advances the loads in progress; their events are raised from here, on the main thread.</summary>
    public void Update(double seconds)
    {
        if (_loading.Count == 0) return;
        foreach (var ad in _loading.ToArray())
            if (ad.Advance(seconds)) _loading.Remove(ad);
    }

    internal void Track(LocalRewardedAd ad) => _loading.Add(ad);

    internal bool Present(LocalRewardedAd ad) => Presenter?.Invoke(ad) ?? false;

    /// <summary>Null when the load succeeds, else the error code.</summary>
    internal int? LoadOutcome()
    {
        if (Offline) return ErrorNetwork;
        return _random.NextDouble() < FailureRate ? ErrorNoFill : null;
    }
}
