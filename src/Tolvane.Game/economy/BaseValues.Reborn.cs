namespace Tolvane.Game.Economy;

using Tolvane.Game.Reborn;

/// <summary>The chapter-two base objects: peasants, houses, the four skills with their sources, warehouse, astronomy and the army.</summary>
public static partial class BaseValues
{
    public const int CastlesCount = 8;
    public const int UnitBuildingsCount = 7;

    /// <summary>Not kept by any source; the source records are built with it as their perk base.</summary>
    private const int PerkBase = 10;

    public static readonly PeasantsProducer peasantsProducer;
    public static readonly PeasantHouse[] houses;
    public static readonly Skill lumberjack;
    public static readonly SkillProducer[] treeSources;
    public static readonly Skill cooking;
    public static readonly SkillProducer[] food;
    public static readonly Skill mining;
    public static readonly SkillProducer[] mineSources;
    public static readonly Skill farming;
    public static readonly SkillProducer[] crops;
    public static readonly Warehouse warehouse;
    public static readonly Astronomy astronomy;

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
