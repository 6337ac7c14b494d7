namespace Tolvane.Game.Reborn;

using Tolvane.Game.Economy;
using Tolvane.Game.Extras;
using Tolvane.Game.Session;

/// <summary>The peasant population: one peasant is born per interval while below capacity.</summary>
public class PeasantsProducer : IViewTarget
{
    [Saved] public int capacity;
    [Saved] public int unemployeed;
    [Saved] public int employeed;

    public float gainTime;
    private float _elapsed;

    public Action? StateChanged { get; set; }

    /// <summary>The count of peasants or of the unemployed changed; the top bar shows "unemployed / total".</summary>
    public event Action? CountChanged;

    /// <summary>For the save reader.</summary>
    public PeasantsProducer() { }

    /// <summary>
    /// The content constructor. It leaves the top-bar text alone: base objects are built while the game
    /// itself is being created, and the main screen sets the text when it starts.
    /// </summary>
    public PeasantsProducer(float gainTime)
    {
        this.gainTime = gainTime;
    }

    public int Peasants => unemployeed + employeed;

    public float Progress => _elapsed / gainTime;

    public void Tick(float delta)
    {
        // A full bar at the population limit waits without notifying.
        if (_elapsed >= gainTime && Peasants >= capacity) return;
        _elapsed += delta;
        if (_elapsed >= gainTime && Peasants < capacity)
        {
            _elapsed -= gainTime;
            AddNewPeasants(1);
        }
        StateChanged?.Invoke();
    }

    /// <summary>Moves free peasants to work; the caller has checked that enough are free.</summary>
    internal void RegisterWorkers(int newWorkers, string consumer)
    {
        AnalyticsWrapper.LogEventSpendVirtualCurrency(AnalyticsWrapper.CURRENCY_PEASANT, newWorkers, consumer);
        unemployeed -= newWorkers;
        employeed += newWorkers;
        RefreshText();
        StateChanged?.Invoke();
    }

    /// <summary>Adds free peasants without looking at the capacity (offers may go above it).</summary>
    public void AddNewPeasants(int amount)
    {
        AnalyticsWrapper.LogEventEarnVirtualCurrency(AnalyticsWrapper.CURRENCY_PEASANT, amount);
        unemployeed += amount;
        var statistics = Game.Instance.overallStatistics;
        statistics.maxPeasantsAtATime = Math.Max(statistics.maxPeasantsAtATime, unemployeed + employeed);
        RefreshText();
        StateChanged?.Invoke();
    }

    public void AddCapacity(int amount)
    {
        capacity += amount;
        StateChanged?.Invoke();
    }

    public void PrestigeReset()
    {
        capacity = 0;
        unemployeed = 0;
        employeed = 0;
        _elapsed = 0;
        RefreshText();
        StateChanged?.Invoke();
    }

    public PeasantsProducer DeepClone() => new()
    {
        capacity = capacity,
        unemployeed = unemployeed,
        employeed = employeed,
        gainTime = gainTime,
    };

    public void InitFromBase(PeasantsProducer peasantsProducer) => gainTime = peasantsProducer.gainTime;

    private void RefreshText() => CountChanged?.Invoke();
}
