namespace Tolvane.Game.Reborn;

using Tolvane.Game.Economy;
using Tolvane.Game.Extras;
using Tolvane.Game.Session;

/// <summary>
/// A unit building of a castle. Each level, paid in gold, material and goods, adds room for 15 units;
/// once built it trains one unit every <see cref="gainTime"/> seconds until the room is full. Its
/// level cannot pass ten times its castle's level.
/// </summary>
public class UnitBuilding : IViewTarget
{
    /// <summary>Unit limit added by every level.</summary>
    public const int CapacityPerLevel = 15;

    /// <summary>Building levels each castle level allows.</summary>
    public const int LevelsPerCastleLevel = 10;

    [Saved] public string key = "";
    [Saved] public int level;
    [Saved] public int units;
    [Saved] public int unitsCapacity;

    public int castleIndex;
    public int index;
    public float gainTime;

    /// <summary>Strength of one unit before the castle's multiplier.</summary>
    public double strength;

    public ResourceRequirement[] requirements = [];
    public Castle? castle;
    public bool _selected;
    private float _elapsed;

    public Action? StateChanged { get; set; }

    /// <summary>For the save reader.</summary>
    public UnitBuilding() { }

    public UnitBuilding(string key, int castleIndex, int index, int level, int units, int unitsCapacity, float gainTime)
    {
        this.key = key;
        this.castleIndex = castleIndex;
        this.index = index;
        this.level = level;
        this.units = units;
        this.unitsCapacity = unitsCapacity;
        this.gainTime = gainTime;
    }

    /// <summary>Shown when its castle is selected and the castle (first building) or the previous building stands.</summary>
    public bool Visible => _selected && Reachable;

    /// <summary>The castle (first building) or the previous building stands, whichever castle is shown.</summary>
    public bool Reachable
    {
        get
        {
            if (castle == null) return false;
            return index == 0 ? castle.level > 0 : castle.buildings[index - 1].level > 0;
        }
    }

    public float FillAmount => units / (float)unitsCapacity;

    public float Progress => _elapsed / gainTime;

    /// <summary>The highest level the castle's level allows now.</summary>
    public int LevelCap => (castle?.level ?? 0) * LevelsPerCastleLevel;

    /// <summary>The strength of the units held: count × strength × the castle's multiplier.</summary>
    public double Power => units * strength * (castle?.PowerMultiplier ?? 0);

    public bool Training => level > 0 && units < unitsCapacity;

    /// <summary>The first cost line of the next level not met, or none.</summary>
    public ResourceRequirement? MissingLine => CostLines.Missing(requirements, level);

    public bool CanLevelUp => Reachable && level < LevelCap && MissingLine == null;

    public void SetSelected(bool v)
    {
        _selected = v;
        StateChanged?.Invoke();
    }

    /// <summary>Pays for and raises the next level; false, changing nothing, when it is not open, at its cap or short of a cost.</summary>
    public bool LevelUp()
    {
        if (!CanLevelUp) return false;
        CostLines.Pay(requirements, level);
        level += 1;
        CostLines.Scale(requirements, level);
        AnalyticsWrapper.LogEventLevelUp(level, key);
        if (level == 1 && castle != null && index + 1 < castle.buildings.Length)
            castle.buildings[index + 1].StateChanged?.Invoke();
        unitsCapacity += CapacityPerLevel;
        StateChanged?.Invoke();
        return true;
    }

    /// <summary>Trains while built and not full; a full building holds its cycle at the start.</summary>
    public void Tick(float delta)
    {
        if (level == 0) return;
        if (units >= unitsCapacity)
        {
            _elapsed = 0;
            return;
        }
        _elapsed += delta;
        if (_elapsed >= gainTime)
        {
            _elapsed -= gainTime;
            AddUnits(1);
        }
        StateChanged?.Invoke();
    }

    public void AddUnits(int unitsAmount)
    {
        units += unitsAmount;
        StateChanged?.Invoke();
    }

    /// <summary>Removes up to <paramref name="unitsAmount"/> units; returns how many were removed.</summary>
    public int RemoveUnits(int unitsAmount)
    {
        var removed = Math.Clamp(unitsAmount, 0, units);
        units -= removed;
        StateChanged?.Invoke();
        return removed;
    }

    /// <summary>Trains for an absence of <paramref name="seconds"/>, up to the room; returns the units trained.</summary>
    public int CalculateCompensation(double seconds)
    {
        if (!Training || !(seconds > 0)) return 0;
        var total = _elapsed + seconds;
        var trained = (int)Math.Min(unitsCapacity - units, Math.Floor(total / gainTime));
        units += trained;
        _elapsed = units >= unitsCapacity ? 0 : (float)(total - trained * (double)gainTime);
        StateChanged?.Invoke();
        return trained;
    }

    public UnitBuilding DeepClone() =>
        new(key, castleIndex, index, level, units, unitsCapacity, gainTime)
        {
            _selected = _selected,
            strength = strength,
            requirements = CostLines.Copy(requirements),
        };

    /// <summary>Takes the content values; the room follows the saved level, and the units never exceed it.</summary>
    public void InitFromBase(UnitBuilding unitBuilding)
    {
        castleIndex = unitBuilding.castleIndex;
        index = unitBuilding.index;
        gainTime = unitBuilding.gainTime;
        strength = unitBuilding.strength;
        if (string.IsNullOrEmpty(key)) key = unitBuilding.key;
        level = Math.Max(0, level);
        unitsCapacity = level * CapacityPerLevel;
        units = Math.Clamp(units, 0, unitsCapacity);
        requirements = CostLines.Copy(unitBuilding.requirements);
        CostLines.Scale(requirements, level);
    }
}
