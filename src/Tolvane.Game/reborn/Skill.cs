namespace Tolvane.Game.Reborn;

using Tolvane.Game.Economy;
using Tolvane.Game.Extras;
using Tolvane.Game.Session;

/// <summary>
/// One of the four skills: bought with stars, levelled by the experience of its sources, and
/// staffed with peasants whose number multiplies the sources' drops.
/// </summary>
public class Skill : IViewTarget
{
    public const int _levelMax = 100;

    [Saved] public string key = "";
    [Saved] public int level;
    [Saved] public double exp;
    [Saved] public int workers;
    [Saved] public bool locked;

    public float expScale;
    public double expRequired;
    public double expRequiredBase;
    public int starsPrice;
    public SkillProducer[] producers = [];

    public Action? StateChanged { get; set; }

    /// <summary>For the save reader and copies.</summary>
    public Skill() { }

    public Skill(string key, int starsPrice, double initialExpR, float expScale)
    {
        this.key = key;
        this.starsPrice = starsPrice;
        this.expScale = expScale;
        expRequired = expRequiredBase = initialExpR;
        exp = 0;
        workers = 0;
        level = 1;
        locked = true;
    }

    public float LevelProgress => (float)(exp / expRequired);

    /// <summary>Items per second of all opened sources while the skill has workers.</summary>
    public double TotalIncomeRate
    {
        get
        {
            double sum = 0;
            foreach (var source in producers)
                if (source.level > 0) sum += source.CalculatedDropAmount / source.gainTime;
            return sum;
        }
    }

    public void AssignWorker(int newWorkers)
    {
        var peasants = Game.Instance.reborn.peasantsProducer;
        if (newWorkers <= 0 || peasants.unemployeed < newWorkers) return;
        peasants.RegisterWorkers(newWorkers, key);
        workers += newWorkers;
        Game.Instance.overallStatistics.totalTimesWorkAssigned += newWorkers;
        StateChanged?.Invoke();
    }

    /// <summary>A tap on the skill: every opened source advances by a tenth of its cycle.</summary>
    public void SpeedUp()
    {
        foreach (var source in producers)
            if (source.level != 0) source.Tick(source.gainTime / 10);
    }

    public void AddExp(double income)
    {
        if (level >= _levelMax) return;
        exp += income;
        if (exp >= expRequired) LevelUp();
        StateChanged?.Invoke();
    }

    /// <summary>Opens the skill without payment (the locked-skill screen pays the stars first).</summary>
    public void Unlock()
    {
        locked = false;
        StateChanged?.Invoke();
    }

    public void PrestigeReset()
    {
        exp = 0;
        level = 1;
        expRequired = expRequiredBase * (1 - (double)expScale) / (1 - (double)expScale);
        workers = 0;
        foreach (var source in producers) source.PrestigeReset();
        StateChanged?.Invoke();
    }

    /// <summary>Runs every opened source for the absence, at multiplier 1 when there are no workers; returns the items made.</summary>
    public double CalculateCompensation(float secondsElapsed)
    {
        double sum = 0;
        foreach (var source in producers) sum += source.CalculateCompensation(secondsElapsed);
        return sum;
    }

    public Skill DeepClone() => new()
    {
        key = key,
        level = level,
        exp = exp,
        workers = workers,
        locked = locked,
        expScale = expScale,
        expRequired = expRequired,
        expRequiredBase = expRequiredBase,
        starsPrice = starsPrice,
    };

    /// <summary>Back onto the content values; the requirement of a loaded level L is the sum of the first L steps.</summary>
    public void InitFromBase(Skill baseSkill)
    {
        key = baseSkill.key;
        expRequiredBase = baseSkill.expRequiredBase;
        if (locked) locked = baseSkill.locked;
        level = Math.Clamp(level, 1, _levelMax);
        double scale = expScale;
        expRequired = baseSkill.expRequired * (1 - Math.Pow(scale, level)) / (1 - scale);
    }

    private void LevelUp()
    {
        level += 1;
        AnalyticsWrapper.LogEventLevelUp(level, key);
        exp = level == _levelMax ? 0 : exp - expRequired;
        expRequired *= expScale;
        StateChanged?.Invoke();
    }
}
