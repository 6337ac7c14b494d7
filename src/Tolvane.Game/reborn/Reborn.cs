namespace Tolvane.Game.Reborn;

using Tolvane.Game.Economy;
using Tolvane.Game.Session;

/// <summary>
/// The chapter-two container: peasants, houses, the four skills with their sources, the warehouse,
/// astronomy, and the army (castles, their unit buildings, colonization). The game creates, reloads,
/// ticks and prestige-resets the chapter through it.
/// </summary>
public class Reborn
{
    [Saved] public PeasantsProducer peasantsProducer;
    [Saved] public PeasantHouse[] houses;
    [Saved] public Skill lumberjack;
    [Saved] public SkillProducer[] treeSources;
    [Saved] public Skill cooking;
    [Saved] public SkillProducer[] food;
    [Saved] public Skill mining;
    [Saved] public SkillProducer[] mineSources;
    [Saved] public Skill farming;
    [Saved] public SkillProducer[] crops;
    [Saved] public Warehouse warehouse;
    [Saved] public Astronomy astronomy;
    [Saved] public Castle[] castles;
    [Saved] public UnitBuilding[] unitBuildings;
    [Saved] public Colonization colonization;

    /// <summary>Every member a copy of its base object; the save reader then writes the saved fields over it.</summary>
    public Reborn()
    {
        peasantsProducer = BaseValues.peasantsProducer.DeepClone();
        houses = Array.ConvertAll(BaseValues.houses, house => house.DeepClone());
        lumberjack = BaseValues.lumberjack.DeepClone();
        treeSources = CloneSources(BaseValues.treeSources);
        cooking = BaseValues.cooking.DeepClone();
        food = CloneSources(BaseValues.food);
        mining = BaseValues.mining.DeepClone();
        mineSources = CloneSources(BaseValues.mineSources);
        farming = BaseValues.farming.DeepClone();
        crops = CloneSources(BaseValues.crops);
        warehouse = BaseValues.warehouse.DeepClone();
        astronomy = BaseValues.astronomy.NewGame();
        castles = Array.ConvertAll(BaseValues.castles, castle => castle.DeepClone());
        unitBuildings = Array.ConvertAll(BaseValues.unitBuildings, building => building.DeepClone());
        colonization = BaseValues.colonization.DeepClone();
    }

    /// <summary>The skills in the order the prestige reset visits them.</summary>
    public IEnumerable<Skill> Skills => [lumberjack, cooking, farming, mining];

    /// <summary>The strength of the whole army: every unit building's units times their strength and castle multiplier.</summary>
    public double ArmyPower
    {
        get
        {
            double power = 0;
            foreach (var building in unitBuildings) power += building.Power;
            return power;
        }
    }

    /// <summary>Sets the shared links between houses, producer, skills, sources, castles and buildings; may run any number of times.</summary>
    public void Init()
    {
        foreach (var house in houses) house.peasantsProducer = peasantsProducer;
        Link(lumberjack, treeSources);
        Link(cooking, food);
        Link(mining, mineSources);
        Link(farming, crops);
        LinkArmy();
    }

    /// <summary>
    /// Back onto the current content while keeping saved progress. Saved arrays are fitted to the
    /// content tables first: extra saved elements are dropped, missing ones start from their base.
    /// </summary>
    public void InitFromBase()
    {
        RestoreMissingMembers();
        peasantsProducer.InitFromBase(BaseValues.peasantsProducer);
        houses = Fit(houses, BaseValues.houses, house => house.DeepClone());
        for (var i = 0; i < houses.Length; i++) houses[i].InitFromBase(BaseValues.houses[i]);
        treeSources = InitSkill(lumberjack, BaseValues.lumberjack, treeSources, BaseValues.treeSources);
        food = InitSkill(cooking, BaseValues.cooking, food, BaseValues.food);
        crops = InitSkill(farming, BaseValues.farming, crops, BaseValues.crops);
        mineSources = InitSkill(mining, BaseValues.mining, mineSources, BaseValues.mineSources);
        warehouse.InitFromBase(BaseValues.warehouse);
        astronomy.InitFromBase(BaseValues.astronomy);
        castles = Fit(castles, BaseValues.castles, castle => castle.DeepClone());
        for (var i = 0; i < castles.Length; i++) castles[i].InitFromBase(BaseValues.castles[i]);
        unitBuildings = Fit(unitBuildings, BaseValues.unitBuildings, building => building.DeepClone());
        for (var i = 0; i < unitBuildings.Length; i++) unitBuildings[i].InitFromBase(BaseValues.unitBuildings[i]);
        colonization.InitFromBase(BaseValues.colonization);
    }

    /// <summary>Advances the chapter by one frame: peasants, then every source, then the converters.</summary>
    public void Tick(float delta)
    {
        astronomy.NotifyFrame();
        peasantsProducer.Tick(delta);
        TickSources(treeSources, delta);
        TickSources(food, delta);
        TickSources(mineSources, delta);
        TickSources(crops, delta);
        warehouse.logConverter.Tick(delta);
        warehouse.stoneConverter.Tick(delta);
        warehouse.cropConverter.Tick(delta);
        warehouse.foodConverter.Tick(delta);
        foreach (var building in unitBuildings) building.Tick(delta);
        colonization.Tick(delta, astronomy);
    }

    /// <summary>
    /// The army's share of an absence: every unit building trains for it and an expedition underway
    /// advances by it. Returns the units trained.
    /// </summary>
    public int CalculateArmyCompensation(float seconds)
    {
        if (!(seconds > 0)) return 0;
        var trained = 0;
        foreach (var building in unitBuildings) trained += building.CalculateCompensation(seconds);
        colonization.Tick(seconds, astronomy);
        return trained;
    }

    /// <summary>
    /// Back to the chapter's start; stars, locked flags, prestige-shop levels, the castles with their
    /// buildings and units, and the zones taken survive.
    /// </summary>
    public void PrestigeReset()
    {
        InitFromBase();
        Init();
        peasantsProducer.PrestigeReset();
        foreach (var house in houses) house.PrestigeReset();
        foreach (var skill in Skills) skill.PrestigeReset();
        warehouse.PrestigeReset();
    }

    /// <summary>A member that a save wrote as null starts from its base object.</summary>
    private void RestoreMissingMembers()
    {
        peasantsProducer ??= BaseValues.peasantsProducer.DeepClone();
        lumberjack ??= BaseValues.lumberjack.DeepClone();
        cooking ??= BaseValues.cooking.DeepClone();
        mining ??= BaseValues.mining.DeepClone();
        farming ??= BaseValues.farming.DeepClone();
        warehouse ??= BaseValues.warehouse.DeepClone();
        astronomy ??= BaseValues.astronomy.NewGame();
        colonization ??= BaseValues.colonization.DeepClone();
    }

    /// <summary>Each castle gets its buildings (by castle index, in table order) and the castle before it.</summary>
    private void LinkArmy()
    {
        for (var c = 0; c < castles.Length; c++)
        {
            var castle = castles[c];
            castle.previous = c > 0 ? castles[c - 1] : null;
            castle.buildings = Array.FindAll(unitBuildings, building => building.castleIndex == castle.index);
            foreach (var building in castle.buildings) building.castle = castle;
        }
    }

    private static SkillProducer[] CloneSources(SkillProducer[] sources) =>
        Array.ConvertAll(sources, source => source.DeepClone());

    private static void Link(Skill skill, SkillProducer[] sources)
    {
        skill.producers = sources;
        foreach (var source in sources) source.skill = skill;
    }

    private static SkillProducer[] InitSkill(Skill skill, Skill baseSkill, SkillProducer[] sources, SkillProducer[] baseSources)
    {
        skill.InitFromBase(baseSkill);
        sources = Fit(sources, baseSources, source => source.DeepClone());
        for (var i = 0; i < sources.Length; i++) sources[i].InitFromBase(baseSources[i]);
        return sources;
    }

    /// <summary>The saved array cut or padded to the content table's length; null elements start from their base.</summary>
    private static T[] Fit<T>(T[]? saved, T[] content, Func<T, T> fresh) where T : class
    {
        if (saved != null && saved.Length == content.Length && Array.TrueForAll(saved, element => element != null))
            return saved;
        var fitted = new T[content.Length];
        for (var i = 0; i < content.Length; i++)
            fitted[i] = saved != null && i < saved.Length && saved[i] != null ? saved[i] : fresh(content[i]);
        return fitted;
    }

    private static void TickSources(SkillProducer[] sources, float delta)
    {
        foreach (var source in sources) source.Tick(delta);
    }
}
