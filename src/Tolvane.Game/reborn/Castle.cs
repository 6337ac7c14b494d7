namespace Tolvane.Game;

/// <summary>A castle of the army outline: raised through three levels, holding a row of unit buildings.</summary>
public class Castle : IViewTarget
{
    public const int LevelMax = 3;

    [Saved] public string key = "";
    [Saved] public int index;
    [Saved] public int level;

    public UnitBuilding[] buildings = [];

    public Action? StateChanged { get; set; }

    /// <summary>For the save reader.</summary>
    public Castle() { }

    public Castle(string key, int index, int level)
    {
        this.key = key;
        this.index = index;
        this.level = level;
    }

    public void LevelUp()
    {
        if (level >= LevelMax) return;
        level += 1;
        AnalyticsWrapper.LogEventLevelUp(level, key);
        foreach (var building in buildings) building.StateChanged?.Invoke();
        StateChanged?.Invoke();
    }

    public Castle DeepClone() => new(key, index, level);

    public void InitFromBase(Castle castle) => index = castle.index;
}
