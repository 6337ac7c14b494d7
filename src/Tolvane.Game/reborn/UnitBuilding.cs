namespace Tolvane.Game;

/// <summary>A unit building of a castle in the army outline; it trains units once built.</summary>
public class UnitBuilding : IViewTarget
{
    /// <summary>Unit limit added by every level.</summary>
    private const int CapacityPerLevel = 15;

    [Saved] public string key = "";
    [Saved] public int level;
    [Saved] public int units;
    [Saved] public int unitsCapacity;

    public int castleIndex;
    public int index;
    public float gainTime;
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
    public bool Visible
    {
        get
        {
            if (!_selected || castle == null) return false;
            return index == 0 ? castle.level > 0 : castle.buildings[index - 1].level > 0;
        }
    }

    public float FillAmount => units / (float)unitsCapacity;

    public float Progress => _elapsed / gainTime;

    public void SetSelected(bool v)
    {
        _selected = v;
        StateChanged?.Invoke();
    }

    public void LevelUp()
    {
        level += 1;
        AnalyticsWrapper.LogEventLevelUp(level, key);
        if (level == 1 && castle != null && index + 1 < castle.buildings.Length)
            castle.buildings[index + 1].StateChanged?.Invoke();
        unitsCapacity += CapacityPerLevel;
        StateChanged?.Invoke();
    }

    public void Tick(float delta)
    {
        if (level == 0) return;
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

    public UnitBuilding DeepClone() =>
        new(key, castleIndex, index, level, units, unitsCapacity, gainTime) { _selected = _selected };

    public void InitFromBase(UnitBuilding unitBuilding)
    {
        castleIndex = unitBuilding.castleIndex;
        index = unitBuilding.index;
        gainTime = unitBuilding.gainTime;
    }
}
