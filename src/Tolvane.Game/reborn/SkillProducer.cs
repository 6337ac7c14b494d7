namespace Tolvane.Game.Reborn;

using Tolvane.Game.Economy;
using Tolvane.Game.Extras;
using Tolvane.Game.Session;

/// <summary>
/// A source of a skill (a tree, a kitchen, a mine, a field). Once opened, and while its skill has
/// workers, it drops its item every cycle and earns experience for itself and its skill.
/// </summary>
public class SkillProducer : IViewTarget
{
    public const int _levelMax = 100;

    /// <summary>Seconds of cycling that one level takes.</summary>
    public const int _levelUpSecDelay = 600;

    /// <summary>Worker divisor of the first source of every skill.</summary>
    private const int FirstSourceWorkerDivisor = 10;

    [Saved] public string key = "";
    [Saved] public int level;
    [Saved] public double exp;
    [Saved] public bool locked;

    public int index;
    public double expIncome;
    public double baseExpIncome;
    public double expRequired;
    public float gainTime;
    public WarehouseItem mainDrop;
    public double goldRequired;
    public double starsRequired;
    public int zoneRequired;
    public double armyPowerRequired;
    public int workersRequired;
    public int skillLevelRequired;
    public double dropAmount;
    public Skill? skill;
    private float _elapsed;

    public Action? StateChanged { get; set; }

    /// <summary>For the save reader and copies.</summary>
    public SkillProducer() { }

    /// <param name="doubleDropMultiplier">Accepted from the data file and not kept.</param>
    /// <param name="perkBase">Accepted and not kept.</param>
    public SkillProducer(string key, int index, double expRequired, double expIncome, float gainTime,
        int doubleDropMultiplier, WarehouseItem mainDrop, double goldRequired, double starsRequired,
        int zoneRequired, double armyPowerRequired, int workersRequired, int skillLevelRequired,
        int perkBase, double dropAmount)
    {
        this.key = key;
        this.index = index;
        this.expRequired = expRequired;
        this.expIncome = baseExpIncome = expIncome;
        this.gainTime = gainTime;
        this.mainDrop = mainDrop;
        this.goldRequired = goldRequired;
        this.starsRequired = starsRequired;
        this.zoneRequired = zoneRequired;
        this.armyPowerRequired = armyPowerRequired;
        this.workersRequired = workersRequired;
        this.skillLevelRequired = skillLevelRequired;
        this.dropAmount = dropAmount;
        level = 0;
        exp = 0;
        locked = true;
    }

    private Skill Owner => skill!;

    public float LevelProgress => (float)(exp / expRequired);

    /// <summary>
    /// Items per cycle: the drop times the worker multiplier, which is the skill's workers divided
    /// (truncating) by 10 for the first source and by the workers required for the others, at least 1,
    /// times the lasting bonus of the zones taken.
    /// </summary>
    public double CalculatedDropAmount
    {
        get
        {
            var divisor = index == 0 ? FirstSourceWorkerDivisor : workersRequired;
            double q = divisor == 0 ? 0 : Owner.workers / divisor;
            return dropAmount * Math.Max(1, q) * Game.Instance.reborn.colonization.DropMultiplier;
        }
    }

    public double IncomeRate => CalculatedDropAmount / gainTime;

    public float Progress => _elapsed / gainTime;

    /// <summary>Opens the source (or, when open already, raises it one level) after paying its costs.</summary>
    public bool Unlock()
    {
        // The level cap holds for this path too.
        if (level >= _levelMax || !IsRequirementsComplete()) return false;
        ConsumeRequirements();
        locked = false;
        LevelUp();
        return true;
    }

    /// <summary>Gold and first-opening stars are paid; workers, skill level, zones and army power are conditions only.</summary>
    public bool IsRequirementsComplete() => MissingRequirement() == null;

    /// <summary>
    /// The first requirement not met, by its badge name ("Gold", "Stars", "Worker", "SkillLevel",
    /// "Zone", "ArmyPower"), or none when the source can be opened.
    /// </summary>
    public string? MissingRequirement()
    {
        var game = Game.Instance;
        if (goldRequired > 0 && !game.CanPay(goldRequired, 0)) return nameof(ReqType.Gold);
        if (locked && starsRequired > 0 && !(game.reborn.astronomy.stars >= starsRequired)) return StarsRequirement;
        if (workersRequired > 0 && Owner.workers < workersRequired) return nameof(ReqType.Worker);
        if (skillLevelRequired > 0 && Owner.level < skillLevelRequired) return nameof(ReqType.SkillLevel);
        if (zoneRequired > 0 && game.reborn.colonization.zonesDone < zoneRequired) return nameof(ReqType.Zone);
        if (armyPowerRequired > 0 && !(game.reborn.ArmyPower >= armyPowerRequired)) return nameof(ReqType.ArmyPower);
        return null;
    }

    /// <summary>The name <see cref="MissingRequirement"/> gives the stars of the first opening.</summary>
    public const string StarsRequirement = "Stars";

    public void Tick(float delta)
    {
        if (level == 0 || Owner.workers == 0) return;
        _elapsed += delta;
        if (_elapsed >= gainTime)
        {
            // One cycle per call at most; the surplus carries over to the next frames.
            _elapsed -= gainTime;
            Gain(1);
        }
        StateChanged?.Invoke();
    }

    public void PrestigeReset()
    {
        level = 0;
        exp = 0;
        _elapsed = 0;
        expRequired = 100;
        StateChanged?.Invoke();
    }

    /// <summary>Runs the source for the absence at the worker multiplier it has; returns the items dropped.</summary>
    public double CalculateCompensation(float secondsElapsed)
    {
        if (level <= 0 || !(secondsElapsed > 0)) return 0;
        return Gain((double)(secondsElapsed / gainTime));
    }

    public SkillProducer DeepClone() => new()
    {
        key = key,
        level = level,
        exp = exp,
        locked = locked,
        index = index,
        expIncome = expIncome,
        baseExpIncome = baseExpIncome,
        expRequired = expRequired,
        gainTime = gainTime,
        mainDrop = mainDrop,
        goldRequired = goldRequired,
        starsRequired = starsRequired,
        zoneRequired = zoneRequired,
        armyPowerRequired = armyPowerRequired,
        workersRequired = workersRequired,
        skillLevelRequired = skillLevelRequired,
        dropAmount = dropAmount,
    };

    /// <summary>
    /// Takes the content values and recomputes income and requirement from the saved level; a source
    /// loaded at level 0 therefore needs no experience for its first level-up after opening.
    /// </summary>
    public void InitFromBase(SkillProducer baseProducer)
    {
        gainTime = baseProducer.gainTime;
        baseExpIncome = baseProducer.baseExpIncome;
        index = baseProducer.index;
        mainDrop = baseProducer.mainDrop;
        goldRequired = baseProducer.goldRequired;
        starsRequired = baseProducer.starsRequired;
        zoneRequired = baseProducer.zoneRequired;
        armyPowerRequired = baseProducer.armyPowerRequired;
        workersRequired = baseProducer.workersRequired;
        skillLevelRequired = baseProducer.skillLevelRequired;
        dropAmount = baseProducer.dropAmount;
        if (string.IsNullOrEmpty(key)) key = baseProducer.key;
        level = Math.Clamp(level, 0, _levelMax);
        expIncome = baseExpIncome * level;
        expRequired = baseExpIncome * level * (double)(_levelUpSecDelay / gainTime);
        if (locked) locked = baseProducer.locked;
    }

    private double Gain(double n)
    {
        var amount = CalculatedDropAmount * n;
        var game = Game.Instance;
        game.reborn.warehouse.AddItem(mainDrop, amount);
        var collected = game.overallStatistics.totalRawMatCollected;
        collected[mainDrop] = collected.GetValueOrDefault(mainDrop) + amount;
        var e = expIncome * n;
        AddExp(e);
        game.overallStatistics.totalExpEarned += e;
        return amount;
    }

    private void AddExp(double income)
    {
        if (level >= _levelMax) return;
        exp += income;
        if (exp >= expRequired)
        {
            exp -= expRequired;
            LevelUp();
            if (level == _levelMax) exp = 0;
        }
        Owner.AddExp(income);
        StateChanged?.Invoke();
    }

    private void LevelUp()
    {
        level += 1;
        AnalyticsWrapper.LogEventLevelUp(level, key);
        if (level == 1)
        {
            var row = Owner.producers;
            if (index + 1 < row.Length) row[index + 1].StateChanged?.Invoke();
        }
        else
        {
            expIncome += baseExpIncome;
            expRequired = expIncome * (double)(_levelUpSecDelay / gainTime);
        }
        StateChanged?.Invoke();
    }

    private void ConsumeRequirements()
    {
        if (goldRequired > 0) Game.Instance.TakeCurrencies(goldRequired, 0, key);
        if (locked && starsRequired > 0) Game.Instance.reborn.astronomy.Consume(starsRequired, key);
    }
}
