namespace Tolvane.Game.Economy;

using Tolvane.Game.Extras;
using Tolvane.Game.Session;

/// <summary>
/// Counts the gold and material of the run toward pending gems (cube roots of lifetime totals) and
/// holds the global prestige multiplier, which grows with the gold of finished runs.
/// </summary>
public class PrestigeUpgrade : IViewTarget, IDisposable
{
    [Saved] public double _gemsCreatedWithGold;
    [Saved] public double _goldPendingGems;
    [Saved] public double _goldCollected;
    [Saved] public double _goldConsumed;
    [Saved] public double _gemsCreatedWithMat;
    [Saved] public double _matPendingGems;
    [Saved] public double _matCollected;
    [Saved] public double _matConsumed;
    [Saved] public int _multLevel;

    /// <summary>Royal charters sealed in the prestige shop; each multiplies the multiplier by <see cref="CharterFactor"/>.</summary>
    [Saved] public int _chartersSealed;

    /// <summary>When the last charter was sealed (local ticks; 0 before the first); the next one waits for the next day.</summary>
    [Saved] public long _lastCharterTicks;

    public double Multiplier = 1;
    public double _goldRequired;
    public double _matRequired;
    public double _goldBase;
    public double _matBase;
    public double _multiplierBase;
    public double _factor;
    public double _rootFactor;

    private static readonly double[] _mults = [1, 2, 3, 4, 5, 6, 10];

    /// <summary>What each level of the shop's global boost multiplies the multiplier by.</summary>
    public const double GlobalBoostPerLevel = 2;

    /// <summary>What each royal charter multiplies the multiplier by.</summary>
    public const double CharterFactor = 1.6;

    /// <summary>Levels of the shop's global boost bought (counted from the saved purchase flags at start).</summary>
    public int GlobalBoostLevel;

    // The pending gems were counted from the lifetime gold (material) by the income handler itself, so until
    // the next gem is due they stay as they are; a loaded or reset state is counted again at its next income.
    private bool _goldCounted, _matCounted;

    private Game? _subscribedGame;

    /// <summary>An empty state for the save reader; <see cref="InitFromBase"/> completes it.</summary>
    public PrestigeUpgrade()
    {
    }

    public PrestigeUpgrade(double matBase, double goldBase, double multBase, double factor)
    {
        _matBase = matBase;
        _goldBase = goldBase;
        _multiplierBase = multBase;
        _factor = factor;
        _rootFactor = 1 / factor;
        Multiplier = _mults[0];
    }

    public PrestigeUpgrade(PrestigeUpgrade other)
    {
        _gemsCreatedWithGold = other._gemsCreatedWithGold;
        _goldPendingGems = other._goldPendingGems;
        _goldCollected = other._goldCollected;
        _goldConsumed = other._goldConsumed;
        _gemsCreatedWithMat = other._gemsCreatedWithMat;
        _matPendingGems = other._matPendingGems;
        _matCollected = other._matCollected;
        _matConsumed = other._matConsumed;
        _multLevel = other._multLevel;
        _chartersSealed = other._chartersSealed;
        _lastCharterTicks = other._lastCharterTicks;
        GlobalBoostLevel = other.GlobalBoostLevel;
        Multiplier = other.Multiplier;
        _goldRequired = other._goldRequired;
        _matRequired = other._matRequired;
        _goldBase = other._goldBase;
        _matBase = other._matBase;
        _multiplierBase = other._multiplierBase;
        _factor = other._factor;
        _rootFactor = other._rootFactor;
    }

    public Action? StateChanged { get; set; }

    public double PendingGems => _matPendingGems + _goldPendingGems;

    public double GoldForGem => _goldRequired - (_goldCollected + _goldConsumed);

    public double MatForGem => _matRequired - (_matCollected + _matConsumed);

    public double NextMultiplier => GetMultiplier(false);

    public void InitFromBase(PrestigeUpgrade upgradeBase)
    {
        _factor = upgradeBase._factor;
        _rootFactor = 1 / _factor;
        _goldBase = upgradeBase._goldBase;
        _matBase = upgradeBase._matBase;
        _multiplierBase = upgradeBase._multiplierBase;
        RequireNextGem(gold: true);
        RequireNextGem(gold: false);
        _goldCounted = _matCounted = false;
        Multiplier = GetMultiplier(true);
        Unsubscribe();
        _subscribedGame = Game.Instance;
        _subscribedGame.GoldIncome += HandleGoldUpdate;
        _subscribedGame.MatIncome += HandleMatUpdate;
    }

    /// <summary>The prestige button: asks to confirm a reset, or explains that no gem is pending.</summary>
    public void Buy()
    {
        double pending = PendingGems;
        if (pending < 1)
        {
            Notices.Ask(Localization.GetFormat("ui-pr_condition", pending), DialogButton.OK, null, Localization.Get("ui-prestige"));
            Notices.Deny();
            return;
        }
        Notices.Ask(Localization.GetFormat("ui-pr_confirm", pending), DialogButton.YesCancel, answer =>
        {
            if (answer != DialogButton.Yes) return;
            Notices.Confirm();
            Game.Instance.PerformPrestigeReset();
        }, Localization.Get("ui-prestige"), destructive: true);
    }

    /// <summary>The prestige state's part of a reset: grants the pending gems and closes the run's counters.</summary>
    public void PrestigeReset()
    {
        var game = Game.Instance;
        var stats = game.overallStatistics;
        stats.PrestigeResets += 1;
        stats.GemsEarnedByMat += _matPendingGems;
        stats.GemsEarnedByGold += _goldPendingGems;
        game.AddGems(_matPendingGems + _goldPendingGems);

        _gemsCreatedWithGold = Mathp.Fit(_gemsCreatedWithGold + _goldPendingGems);
        _goldConsumed = Mathp.Fit(_goldConsumed + _goldCollected);
        _goldPendingGems = 0;
        _goldCollected = 0;
        RequireNextGem(gold: true);

        _gemsCreatedWithMat = Mathp.Fit(_gemsCreatedWithMat + _matPendingGems);
        _matConsumed = Mathp.Fit(_matConsumed + _matCollected);
        _matPendingGems = 0;
        _matCollected = 0;
        RequireNextGem(gold: false);

        Multiplier = GetMultiplier(true);
        AnalyticsWrapper.LogPrestigeResetEvent(stats.PrestigeResets, _goldConsumed, _matConsumed,
            _gemsCreatedWithMat + _gemsCreatedWithGold, game._totalTicksMade);
        StateChanged?.Invoke();
    }

    /// <summary>Saved counters finite and not negative, the shop's multiplier level within its table.</summary>
    public void FitToValidRanges()
    {
        _gemsCreatedWithGold = Mathp.Fit(_gemsCreatedWithGold);
        _goldPendingGems = Mathp.Fit(_goldPendingGems);
        _goldCollected = Mathp.Fit(_goldCollected);
        _goldConsumed = Mathp.Fit(_goldConsumed);
        _gemsCreatedWithMat = Mathp.Fit(_gemsCreatedWithMat);
        _matPendingGems = Mathp.Fit(_matPendingGems);
        _matCollected = Mathp.Fit(_matCollected);
        _matConsumed = Mathp.Fit(_matConsumed);
        _multLevel = Math.Clamp(_multLevel, 0, _mults.Length - 1);
        _chartersSealed = Math.Max(0, _chartersSealed);
        // A time the calendar cannot hold (with the day after it) would break the wait for the next charter.
        _lastCharterTicks = Math.Clamp(_lastCharterTicks, 0, DateTime.MaxValue.Ticks - 2 * TimeSpan.TicksPerDay);
    }

    /// <summary>The prestige shop's multiplier product: one step up the table, false at its top.</summary>
    public bool UpgradeMult()
    {
        if (_multLevel + 1 >= _mults.Length) return false;
        _multLevel += 1;
        Multiplier = GetMultiplier(true);
        return true;
    }

    /// <summary>The shop's global boost: one more level, multiplying every income the multiplier reaches.</summary>
    public bool UpgradeGlobalBoost()
    {
        GlobalBoostLevel += 1;
        Multiplier = GetMultiplier(true);
        return true;
    }

    /// <summary>The shop's royal charter: one more, sealed at <paramref name="nowTicks"/>.</summary>
    public void SealCharter(long nowTicks)
    {
        _chartersSealed += 1;
        _lastCharterTicks = nowTicks;
        Multiplier = GetMultiplier(true);
        StateChanged?.Invoke();
    }

    public void Dispose()
    {
        Unsubscribe();
        GC.SuppressFinalize(this);
    }

    /// <summary>Sets the lifetime amount at which the next gem from gold (or material) is due.</summary>
    private void RequireNextGem(bool gold)
    {
        if (gold) _goldRequired = GetGemPrice(true);
        else _matRequired = GetGemPrice(false);
    }

    /// <summary>The lifetime amount at which the next gem from gold (or material) is due.</summary>
    private double GetGemPrice(bool forGold) => forGold
        ? _goldBase * Math.Pow(_gemsCreatedWithGold + _goldPendingGems + 1, _factor)
        : _matBase * Math.Pow(_gemsCreatedWithMat + _matPendingGems + 1, _factor);

    private double GetMultiplier(bool current)
    {
        double g = Mathp.Fit(current ? _goldConsumed : _goldConsumed + _goldCollected);
        double boost = Math.Pow(GlobalBoostPerLevel, Math.Max(0, GlobalBoostLevel)) * Math.Pow(CharterFactor, _chartersSealed);
        return Mathp.Fit((_mults[_multLevel] + Math.Pow(g / _multiplierBase, _rootFactor)) * boost);
    }

    private void HandleGoldUpdate(double v)
    {
        _goldCollected = Mathp.Fit(_goldCollected + v);
        // Between the amounts the counted gems and the next one are due at, the gems stay: no root to take.
        if (_goldCounted && _goldCollected + _goldConsumed < _goldRequired)
        {
            StateChanged?.Invoke();
            return;
        }
        double p = Math.Floor(Math.Pow(Mathp.Fit(_goldCollected + _goldConsumed) / _goldBase, _rootFactor));
        // Once both counts are infinite their difference is no number: nothing more is pending.
        if (_gemsCreatedWithGold <= p && !double.IsInfinity(_gemsCreatedWithGold))
        {
            _goldPendingGems = p - _gemsCreatedWithGold;
            RequireNextGem(gold: true);
            _goldCounted = true;
        }
        StateChanged?.Invoke();
    }

    private void HandleMatUpdate(double v)
    {
        _matCollected = Mathp.Fit(_matCollected + v);
        // Between the amounts the counted gems and the next one are due at, the gems stay: no root to take.
        if (_matCounted && _matCollected + _matConsumed < _matRequired)
        {
            StateChanged?.Invoke();
            return;
        }
        double p = Math.Floor(Math.Pow(Mathp.Fit(_matCollected + _matConsumed) / _matBase, _rootFactor));
        // Once both counts are infinite their difference is no number: nothing more is pending.
        if (_gemsCreatedWithMat <= p && !double.IsInfinity(_gemsCreatedWithMat))
        {
            _matPendingGems = p - _gemsCreatedWithMat;
            RequireNextGem(gold: false);
            _matCounted = true;
        }
        StateChanged?.Invoke();
    }

    private void Unsubscribe()
    {
        if (_subscribedGame is null) return;
        _subscribedGame.GoldIncome -= HandleGoldUpdate;
        _subscribedGame.MatIncome -= HandleMatUpdate;
        _subscribedGame = null;
    }
}
