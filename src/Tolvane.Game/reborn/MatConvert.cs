namespace Tolvane.Game.Reborn;

using Tolvane.Game.Economy;
using Tolvane.Game.Session;

/// <summary>
/// Turns one warehouse item into material on its own cycle. Gold upgrades raise the throughput
/// (and lengthen the cycle); prestige-shop levels raise the output factor.
/// </summary>
public class MatConvert : IViewTarget
{
    /// <summary>The prestige-shop output factors, the same for every converter.</summary>
    private static readonly double[] _gainMultArray = [1, 2, 3, 4, 5, 6];

    [Saved] public int level;
    [Saved] public bool paused;
    [Saved] public int _prestigeLevel;
    [Saved] public WarehouseItem consumedItem;
    [Saved] public int rawMatConsumed;
    [Saved] public int matProduced;

    public float gainTime;
    public double gainMult = 1;
    public double mult = 1;
    public double price;
    public int levelMax;
    public double _multScale;
    public double _priceBase;
    public double _priceScale;
    public float elapsed;

    public Action? StateChanged { get; set; }

    /// <summary>For the save reader.</summary>
    public MatConvert() { }

    public MatConvert(float gainTime, WarehouseItem consumedItem, int rawMatConsumed, int matProduced,
        int levelMax, double multScale, double priceBase, double priceScale)
    {
        this.gainTime = gainTime;
        this.consumedItem = consumedItem;
        this.rawMatConsumed = rawMatConsumed;
        this.matProduced = matProduced;
        this.levelMax = levelMax;
        _multScale = multScale;
        _priceBase = priceBase;
        _priceScale = priceScale;
        price = priceBase;
        gainMult = _gainMultArray[0];
    }

    public float CalculatedGainTime => gainTime + level;

    public double NextMult => mult * _multScale;

    /// <summary>
    /// Material one full cycle makes: the level's throughput times the shop's factor and the prestige
    /// multiplier, which chapter one's material earns with too, so converted material keeps its share.
    /// </summary>
    public double Output => Mathp.Fit(mult * matProduced * gainMult * Game.Instance.Prestige.Multiplier);

    public float Progress => elapsed / (gainTime + level);

    public bool BuyUpgrade()
    {
        if (level >= levelMax) return false;
        if (!Game.Instance.TakeCurrencies(price, 0, $"mat_conv_{consumedItem}")) return false;
        level += 1;
        RecomputeLevelValues();
        StateChanged?.Invoke();
        return true;
    }

    public void Tick(float delta)
    {
        if (paused) return;
        elapsed += delta;
        if (elapsed > gainTime + level)
        {
            // The surplus of a cycle is dropped on purpose: a converter never catches up.
            elapsed = 0;
            Gain(1);
        }
        StateChanged?.Invoke();
    }

    public bool PrestigeUpgrade()
    {
        if (_prestigeLevel >= _gainMultArray.Length - 1) return false;
        _prestigeLevel += 1;
        gainMult = _gainMultArray[_prestigeLevel];
        StateChanged?.Invoke();
        return true;
    }

    public void PrestigeReset()
    {
        level = 0;
        RecomputeLevelValues();
        elapsed = 0;
        StateChanged?.Invoke();
    }

    /// <summary>Converts what the given absence would have converted, limited by the stock; returns the material made.</summary>
    public double CalculateCompensation(float secondsElapsed)
    {
        if (paused || !(secondsElapsed > 0)) return 0;
        return Gain((double)(secondsElapsed / gainTime));
    }

    public MatConvert DeepClone() => new()
    {
        level = level,
        paused = paused,
        _prestigeLevel = _prestigeLevel,
        consumedItem = consumedItem,
        rawMatConsumed = rawMatConsumed,
        matProduced = matProduced,
        gainTime = gainTime,
        gainMult = gainMult,
        mult = mult,
        price = price,
        levelMax = levelMax,
        _multScale = _multScale,
        _priceBase = _priceBase,
        _priceScale = _priceScale,
    };

    public void InitFromBase(MatConvert upgradeBase)
    {
        levelMax = upgradeBase.levelMax;
        _multScale = upgradeBase._multScale;
        _priceBase = upgradeBase._priceBase;
        _priceScale = upgradeBase._priceScale;
        gainTime = upgradeBase.gainTime;
        // Saved values outside the tables are brought back inside them instead of failing the load.
        if (!Enum.IsDefined(consumedItem)) consumedItem = upgradeBase.consumedItem;
        level = Math.Clamp(level, 0, levelMax);
        _prestigeLevel = Math.Clamp(_prestigeLevel, 0, _gainMultArray.Length - 1);
        RecomputeLevelValues();
        gainMult = _gainMultArray[_prestigeLevel];
    }

    private void RecomputeLevelValues()
    {
        mult = Math.Pow(_multScale, level);
        price = _priceBase * Math.Pow(_priceScale, level);
    }

    private double Gain(double n)
    {
        var want = mult * rawMatConsumed * n;
        var warehouse = Game.Instance.reborn.warehouse;
        var take = Math.Min(warehouse.items[consumedItem].amount, want);
        if (take < 1) return 0;
        var made = Mathp.Fit(take / want * Output * n);
        if (made < 1) return 0;
        warehouse.ConsumeItem(consumedItem, take);
        Game.Instance.AddMat(made);
        var converted = Game.Instance.overallStatistics.totalRawMatConverted;
        converted[consumedItem] = converted.GetValueOrDefault(consumedItem) + made;
        return made;
    }
}
