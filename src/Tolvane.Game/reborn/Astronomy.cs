namespace Tolvane.Game.Reborn;

using Tolvane.Game.Economy;
using Tolvane.Game.Extras;
using Tolvane.Game.Session;

/// <summary>
/// Stars: collected by hand once per waiting period, as many as the current streak; the streak
/// grows by one for each collection made within a day of falling due, up to seven.
/// </summary>
public class Astronomy : IViewTarget
{
    [Saved] public DateTime lastCollect;
    [Saved] public double stars;
    [Saved] public double starsSpent;
    [Saved] public int streak;
    [Saved] public int _prestigeLevel;

    public int delayInHours;
    public int[] _delayArray;
    public DateTime _collectTime;
    public int _streakMax;

    public Action? StateChanged { get; set; }

    /// <summary>The stars changed (earned, collected or spent); the top bar shows them.</summary>
    public event Action? StarsChanged;

    /// <summary>For the save reader.</summary>
    public Astronomy()
    {
        _delayArray = [24, 22, 20, 18, 16, 14, 12];
    }

    /// <summary>
    /// The content constructor. A game takes its copy through <see cref="NewGame"/>, which times the first
    /// collection. It leaves the top-bar text alone, as the main screen sets it when it starts.
    /// </summary>
    /// <param name="income">Not used.</param>
    public Astronomy(double income) : this()
    {
        _streakMax = 7;
        stars = 0;
        starsSpent = 0;
        streak = 1;
        _prestigeLevel = 0;
        delayInHours = _delayArray[0];
    }

    /// <summary>The device's local date-time.</summary>
    public static DateTime Now => new(Time.NowTicks, DateTimeKind.Local);

    /// <summary>Time until the next collection; negative once it is due.</summary>
    public TimeSpan TimeRemaining => _collectTime - Now;

    public double TotalIncome => streak;

    public void Add(double v)
    {
        AnalyticsWrapper.LogEventEarnVirtualCurrency(AnalyticsWrapper.CURRENCY_STAR, v);
        stars += v;
        RefreshStarsText();
        StateChanged?.Invoke();
    }

    public bool Collect()
    {
        if (TimeRemaining > TimeSpan.Zero) return false;
        AnalyticsWrapper.LogEventEarnVirtualCurrency(AnalyticsWrapper.CURRENCY_STAR, streak);
        stars += streak;
        RefreshStarsText();
        var now = Now;
        var late = _collectTime - now;
        if (Math.Abs(late.TotalHours) <= 24 && streak + 1 <= _streakMax)
            streak += 1;
        else
            streak = 1;
        lastCollect = now;
        UpdateCollectTime();
        StateChanged?.Invoke();
        return true;
    }

    public bool Consume(double amount, string consumer)
    {
        if (stars < amount) return false;
        stars -= amount;
        starsSpent += amount;
        AnalyticsWrapper.LogEventSpendVirtualCurrency(AnalyticsWrapper.CURRENCY_STAR, amount, consumer);
        RefreshStarsText();
        StateChanged?.Invoke();
        return true;
    }

    /// <summary>One prestige-shop level: a shorter waiting period from the next collection or load on.</summary>
    public bool PrestigeUpgrade()
    {
        if (_prestigeLevel >= _delayArray.Length - 1) return false;
        _prestigeLevel += 1;
        delayInHours = _delayArray[_prestigeLevel];
        StateChanged?.Invoke();
        return true;
    }

    /// <summary>
    /// A new game's copy: its first collection falls due ten minutes from now, not from when the content
    /// was read (a program that runs for days, or whose clock moved since, starts a new game on time).
    /// </summary>
    public Astronomy NewGame()
    {
        var fresh = DeepClone();
        fresh.lastCollect = Now - new TimeSpan(delayInHours - 1, 50, 0);
        fresh.UpdateCollectTime();
        return fresh;
    }

    public Astronomy DeepClone() => new()
    {
        lastCollect = lastCollect,
        stars = stars,
        starsSpent = starsSpent,
        streak = streak,
        _streakMax = _streakMax,
        _prestigeLevel = _prestigeLevel,
        delayInHours = delayInHours,
        _collectTime = _collectTime,
    };

    public void InitFromBase(Astronomy astronomy)
    {
        // A saved level outside the delay table is brought back inside it instead of failing the load.
        _prestigeLevel = Math.Clamp(_prestigeLevel, 0, _delayArray.Length - 1);
        delayInHours = _delayArray[_prestigeLevel];
        _streakMax = astronomy._streakMax;
        streak = Math.Clamp(streak, 1, _streakMax);
        UpdateCollectTime();
    }

    /// <summary>Due one second short of the full waiting period.</summary>
    private void UpdateCollectTime() =>
        _collectTime = lastCollect + new TimeSpan(delayInHours - 1, 59, 59);

    private void RefreshStarsText() => StarsChanged?.Invoke();

    /// <summary>Raises the change callback; the container does this every frame for the countdown.</summary>
    internal void NotifyFrame() => StateChanged?.Invoke();
}
