namespace Tolvane.Game.Reborn;

using Tolvane.Game.Economy;
using Tolvane.Game.Extras;
using Tolvane.Game.Session;

/// <summary>
/// A castle: raised through three levels, each paid in gold, material and goods, holding a row of unit
/// buildings. Its level multiplies the strength of the units trained in it; a castle after the first
/// can be raised only once the one before it stands at the top level.
/// </summary>
public class Castle : IViewTarget
{
    public const int LevelMax = 3;

    [Saved] public string key = "";
    [Saved] public int index;
    [Saved] public int level;

    public UnitBuilding[] buildings = [];
    public ResourceRequirement[] requirements = [];

    /// <summary>The castle before this one in the row, or none for the first.</summary>
    public Castle? previous;

    public Action? StateChanged { get; set; }

    /// <summary>For the save reader.</summary>
    public Castle() { }

    public Castle(string key, int index, int level)
    {
        this.key = key;
        this.index = index;
        this.level = level;
    }

    /// <summary>Strength factor of the castle's units: none before level 1, then 1, 1.5 and 2.</summary>
    public double PowerMultiplier => level <= 0 ? 0 : 1 + 0.5 * (level - 1);

    /// <summary>The castle before this one is at the top level (always true for the first).</summary>
    public bool PreviousReady => previous == null || previous.level >= LevelMax;

    /// <summary>The first cost line of the next level not met, or none.</summary>
    public ResourceRequirement? MissingLine => CostLines.Missing(requirements, level);

    public bool CanLevelUp => level < LevelMax && PreviousReady && MissingLine == null;

    /// <summary>Pays for and raises the next level; false, changing nothing, at the top or when something is missing.</summary>
    public bool LevelUp()
    {
        if (!CanLevelUp) return false;
        CostLines.Pay(requirements, level);
        level += 1;
        CostLines.Scale(requirements, level);
        AnalyticsWrapper.LogEventLevelUp(level, key);
        AchievementManager.Instance?.HandleCastleLevel(level);
        foreach (var building in buildings) building.StateChanged?.Invoke();
        StateChanged?.Invoke();
        return true;
    }

    /// <summary>The strength of every unit the castle holds.</summary>
    public double Power
    {
        get
        {
            double power = 0;
            foreach (var building in buildings) power += building.Power;
            return power;
        }
    }

    public Castle DeepClone() => new(key, index, level) { requirements = CostLines.Copy(requirements) };

    /// <summary>Takes the content values and the base's cost lines, priced for the saved level.</summary>
    public void InitFromBase(Castle castle)
    {
        index = castle.index;
        if (string.IsNullOrEmpty(key)) key = castle.key;
        level = Math.Clamp(level, 0, LevelMax);
        requirements = CostLines.Copy(castle.requirements);
        CostLines.Scale(requirements, level);
    }
}
