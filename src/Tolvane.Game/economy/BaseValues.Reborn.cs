namespace Tolvane.Game.Economy;

using Tolvane.Game.Reborn;
using Tolvane.Game.Session;

/// <summary>The chapter-two base objects: peasants, houses, the four skills with their sources, warehouse, astronomy and the army.</summary>
public static partial class BaseValues
{
    public const int CastlesCount = 8;
    public const int UnitBuildingsCount = 7;

    /// <summary>Not kept by any source; the source records are built with it as their perk base.</summary>
    private const int PerkBase = 10;

    public static PeasantsProducer peasantsProducer = null!;
    public static PeasantHouse[] houses = null!;
    public static Skill lumberjack = null!;
    public static SkillProducer[] treeSources = null!;
    public static Skill cooking = null!;
    public static SkillProducer[] food = null!;
    public static Skill mining = null!;
    public static SkillProducer[] mineSources = null!;
    public static Skill farming = null!;
    public static SkillProducer[] crops = null!;
    public static Warehouse warehouse = null!;
    public static Astronomy astronomy = null!;

    static partial void BuildChapterTwo()
    {
        peasantsProducer = new PeasantsProducer(60f);
        houses = ReadHouses(DataFile.Load(GameData.DataHouses));
        lumberjack = NewSkill("Lumberjack");
        treeSources = ReadSources(DataFile.Load(GameData.DataLumber));
        cooking = NewSkill("Cooking");
        food = ReadSources(DataFile.Load(GameData.DataCooking));
        mining = NewSkill("Mining");
        mineSources = ReadSources(DataFile.Load(GameData.DataMining));
        farming = NewSkill("Farming");
        crops = ReadSources(DataFile.Load(GameData.DataFarming));
        warehouse = new Warehouse(777);
        astronomy = new Astronomy(0);
        BuildArmy();
    }

    /// <summary>
    /// One house per record. The zone-amount column must parse but no house takes a zone
    /// requirement: zones are not measured by anything yet.
    /// </summary>
    public static PeasantHouse[] ReadHouses(string text)
    {
        var result = new List<PeasantHouse>();
        foreach (var r in DataFile.Records(text))
        {
            DataFile.Double(DataFile.Column(r, 3));
            result.Add(new PeasantHouse(
                index: DataFile.Int(DataFile.Column(r, 0)),
                income: DataFile.Int(DataFile.Column(r, 1)),
                zl: DataFile.Int(DataFile.Column(r, 2)),
                zp: 0,
                gl: DataFile.Int(DataFile.Column(r, 4)),
                gp: DataFile.Double(DataFile.Column(r, 5)),
                gs: DataFile.Float(DataFile.Column(r, 6)),
                wl: DataFile.Int(DataFile.Column(r, 7)),
                wp: DataFile.Double(DataFile.Column(r, 8)),
                ws: DataFile.Float(DataFile.Column(r, 9)),
                sl: DataFile.Int(DataFile.Column(r, 10)),
                sp: DataFile.Double(DataFile.Column(r, 11)),
                ss: DataFile.Float(DataFile.Column(r, 12))));
        }
        return result.ToArray();
    }

    /// <summary>One skill source per record; columns 7 and 14 are not read.</summary>
    public static SkillProducer[] ReadSources(string text)
    {
        var result = new List<SkillProducer>();
        foreach (var r in DataFile.Records(text))
        {
            result.Add(new SkillProducer(
                key: DataFile.Column(r, 0),
                index: DataFile.Int(DataFile.Column(r, 1)),
                expRequired: DataFile.Int(DataFile.Column(r, 2)),
                expIncome: DataFile.Int(DataFile.Column(r, 3)),
                gainTime: DataFile.Int(DataFile.Column(r, 4)),
                doubleDropMultiplier: DataFile.Int(DataFile.Column(r, 5)),
                mainDrop: DataFile.Enum<WarehouseItem>(DataFile.Column(r, 6)),
                goldRequired: DataFile.Double(DataFile.Column(r, 8)),
                starsRequired: DataFile.Double(DataFile.Column(r, 9)),
                zoneRequired: DataFile.Int(DataFile.Column(r, 10)),
                armyPowerRequired: DataFile.Double(DataFile.Column(r, 11)),
                workersRequired: DataFile.Int(DataFile.Column(r, 12)),
                skillLevelRequired: DataFile.Int(DataFile.Column(r, 13)),
                perkBase: PerkBase,
                dropAmount: DataFile.Double(DataFile.Column(r, 15))));
        }
        return result.ToArray();
    }

    private static Skill NewSkill(string key) => new(key, 1, 100, 1.15f);
}
