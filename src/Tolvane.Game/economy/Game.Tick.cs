namespace Tolvane.Game.Economy;

// The economy tick, the gold-per-tick rate, the material average and the tick delay.
public partial class Game
{
    private int _matIncomeTicks;
    private double _matCollected;
    private double _matIncomeAvg;
    private bool _currencyRefreshHeld, _goldChanged, _matChanged;

    /// <summary>Gold per tick of the tick-driven gold producers, as of the last tick.</summary>
    public double CalculatedGoldPerTick { get; private set; }

    /// <summary>Material earned per tick, averaged over the current window of 60 ticks.</summary>
    public double AvgMatIncome => _matIncomeAvg;

    /// <summary>Seconds between economy ticks; speed producers shorten it below one second.</summary>
    public float TickDelay { get; private set; } = 1f;

    /// <summary>Every how many ticks a producer with this period yields; the prestige shop shortens long periods.</summary>
    public int ProductionPeriod(Producer producer) => Math.Max(1, producer.Unit - (10 - TicksToProduce));

    public void PerformTick()
    {
        // A tick changes gold once per producer; the readouts and the views that re-test their buy
        // buttons need only its final amounts, so they are refreshed once when it ends.
        _currencyRefreshHeld = true;
        try
        {
            Tick();
        }
        finally
        {
            ReleaseCurrencyRefresh();
        }
    }

    /// <summary>
    /// Makes <paramref name="count"/> ticks as that many calls of <see cref="PerformTick"/> would, in fewer
    /// steps: between two ticks on which something changes the economy (a producer with a longer period
    /// yields) every tick yields the same, so those quiet ticks are paid together, with the automatic
    /// clicks among them. The readouts are refreshed once at the end.
    /// </summary>
    public void PerformTicks(long count)
    {
        _currencyRefreshHeld = true;
        try
        {
            while (count > 0)
            {
                long quiet = Math.Min(TicksToNextEvent() - 1, count);
                if (quiet > 0)
                {
                    QuietTicks(quiet);
                    count -= quiet;
                }
                if (count == 0) break;
                Tick();
                count -= 1;
            }
        }
        finally
        {
            ReleaseCurrencyRefresh();
        }
    }

    /// <summary>Ticks from now to the next one on which a producer with a period above 1 yields.</summary>
    private long TicksToNextEvent()
    {
        long next = long.MaxValue;
        foreach (var producer in Producers)
        {
            if (producer.Type != ProducerUnit.Ticks || producer.OwnedTotal < 1 || producer.Product == ProductType.Speed) continue;
            int period = ProductionPeriod(producer);
            if (period == 1 && producer.Product != ProductType.Producer) continue;
            next = Math.Min(next, period - _totalTicksMade % period);
        }
        return next;
    }

    /// <summary>
    /// Ticks on which only producers that yield every tick yield: their gold and material come at once, with
    /// the gold of the automatic clicks that fall on them (a click changes no producer).
    /// </summary>
    private void QuietTicks(long n)
    {
        var auto = AutoClickUpgrade;
        long clicks = auto.Owned >= 1 && auto.Interval > 0 ? (_totalTicksMade + n) / auto.Interval - _totalTicksMade / auto.Interval : 0;
        double s = 0, mat = 0, multiplier = Prestige.Multiplier;
        foreach (var producer in Producers)
        {
            if (producer.Type != ProducerUnit.Ticks || producer.OwnedTotal < 1) continue;
            if (producer.Product == ProductType.Gold) s += producer.IncomeWith(multiplier, TierUpgrades[producer.Tier].Multiplier) * producer.OwnedTotal;
            else if (producer.Product == ProductType.Material) mat += producer.IncomeWith(multiplier, TierUpgrades[producer.Tier].Multiplier) * producer.OwnedTotal;
        }
        (s, mat) = (Mathp.Fit(s), Mathp.Fit(mat));
        _totalTicksMade += n;
        overallStatistics.TotalTicks += n;
        overallStatistics.AutoClicksMade += clicks * auto.Owned;
        double gold = s * n + clicks * Prestige.Multiplier * auto.Owned;
        if (gold > 0) AddGold(gold);
        double collected = _matCollected;
        if (mat > 0) AddMat(mat * n);
        // The material window of 60 ticks as the single ticks would leave it.
        long window = (_matIncomeTicks + n) % 60;
        _matCollected = _matIncomeTicks + n >= 60 ? mat * window : collected + mat * n;
        _matIncomeTicks = (int)window;
        _matIncomeAvg = _matIncomeTicks == 0 ? mat : _matCollected / _matIncomeTicks;
        CalculatedGoldPerTick = s;
        if (s > overallStatistics.GoldPerTickMax) overallStatistics.GoldPerTickMax = s;
        if (mat > overallStatistics.MatPerTickMax) overallStatistics.MatPerTickMax = mat;
        Ticked?.Invoke();
    }

    private void Tick()
    {
        _matIncomeTicks += 1;
        _matIncomeAvg = _matCollected / _matIncomeTicks;
        if (_matIncomeTicks == 60)
        {
            _matIncomeTicks = 0;
            _matCollected = 0;
        }

        _totalTicksMade += 1;
        overallStatistics.TotalTicks += 1;

        if (AutoClickUpgrade.Owned >= 1 && AutoClickUpgrade.Interval > 0 && _totalTicksMade % AutoClickUpgrade.Interval == 0)
        {
            HandleClick(autoclick: true, simulated: false);
            Clicked?.Invoke();
        }

        // Gold and material of the producers that yield on this tick are added once, together, at its end:
        // nothing in the tick reads the balances, and one income event a currency keeps a tick cheap.
        double s = 0, mat = 0, paidGold = 0, paidMat = 0, multiplier = Prestige.Multiplier;
        for (int i = Producers.Length - 1; i >= 0; i--)
        {
            var producer = Producers[i];
            if (producer.Type != ProducerUnit.Ticks || producer.OwnedTotal < 1) continue;
            double income = producer.IncomeWith(multiplier, TierUpgrades[producer.Tier].Multiplier);
            bool yields = _totalTicksMade % ProductionPeriod(producer) == 0;
            double amount = Mathp.Fit(income * producer.OwnedTotal);
            if (producer.Product == ProductType.Gold)
            {
                s += amount;
                if (yields) paidGold += amount;
            }
            else if (producer.Product == ProductType.Material)
            {
                mat += amount;
                if (yields) paidMat += amount;
            }
            else if (yields) producer.Produce(0, income);
        }
        if (paidGold > 0) AddGold(paidGold);
        if (paidMat > 0) AddMat(paidMat);

        s = Mathp.Fit(s);
        mat = Mathp.Fit(mat);
        CalculatedGoldPerTick = s;
        if (s > overallStatistics.GoldPerTickMax) overallStatistics.GoldPerTickMax = s;
        if (mat > overallStatistics.MatPerTickMax) overallStatistics.MatPerTickMax = mat;
        Ticked?.Invoke();
    }

    /// <summary>Recomputes the tick delay from the speed producer of group 4, tier 0.</summary>
    public void RecalculateTickDelay()
    {
        int speedIndex = 4 * TiersCount;
        if (Producers.Length <= speedIndex || TierUpgrades.Length == 0) return;
        SetTickDelay(TickDelayWith(Producers[speedIndex].OwnedTotal));
    }

    /// <summary>The tick delay that <paramref name="speedUnits"/> units of the speed producer give with the current multipliers.</summary>
    public float TickDelayWith(double speedUnits) =>
        (float)Math.Pow(TimeConst, Math.Log(1 + Mathp.Fit(speedUnits * TierUpgrades[0].Multiplier * Prestige.Multiplier)));

    /// <summary>Sets the tick delay; a delay that is no number, not above 0 or above 1 second is taken as 1 second.</summary>
    public void SetTickDelay(float val) => TickDelay = val > 0 && val <= 1 ? val : 1f;
}
