namespace Tolvane.Game.Economy;

using Tolvane.Game.Reborn;

/// <summary>The army's base objects: castles with their unit buildings, and the zones of colonization.</summary>
public static partial class BaseValues
{
    public static readonly Castle[] castles;
    public static readonly UnitBuilding[] unitBuildings;
    public static readonly Zone[] zones;
    public static readonly Colonization colonization;

    /// <summary>
    /// Castle records ("Castle", key, then the first level's gold, material, wood, stone and food and the
    /// growth per level), each followed by its <see cref="UnitBuildingsCount"/> building records
    /// ("Building", key, seconds per unit, unit strength, then the same six cost columns).
    /// </summary>
    public static (Castle[] Castles, UnitBuilding[] Buildings) ReadArmy(string text)
    {
        var castleList = new List<Castle>();
        var buildings = new List<UnitBuilding>();
        var records = DataFile.Records(text);
        var perCastle = 0;
        string[]? castleRecord = null;
        foreach (var r in records)
        {
            if (DataFile.Enum<ArmyRecord>(DataFile.Column(r, 0)) == ArmyRecord.Castle)
            {
                CheckBuildings(castleRecord, perCastle);
                if (castleList.Count == CastlesCount) throw DataFile.Error(r, 0, $"More than {CastlesCount} castles");
                castleRecord = r;
                perCastle = 0;
                castleList.Add(new Castle(DataFile.Column(r, 1), castleList.Count, 0) { requirements = Costs(r, 2) });
                continue;
            }
            if (castleRecord == null) throw DataFile.Error(r, 0, "A building before any castle");
            var building = new UnitBuilding(DataFile.Column(r, 1), castleList.Count - 1, perCastle, 0, 0, 0,
                DataFile.Float(DataFile.Column(r, 2)))
            {
                strength = DataFile.Double(DataFile.Column(r, 3)),
                requirements = Costs(r, 4),
            };
            if (!(building.gainTime > 0)) throw DataFile.Error(r, 2, "Seconds per unit must be above 0");
            if (!(building.strength > 0)) throw DataFile.Error(r, 3, "Unit strength must be above 0");
            buildings.Add(building);
            perCastle++;
        }
        CheckBuildings(castleRecord, perCastle);
        return (castleList.ToArray(), buildings.ToArray());
    }

    /// <summary>Zone records: key, defence, expedition seconds at equal strength, drop bonus in percent, stars.</summary>
    public static Zone[] ReadZones(string text)
    {
        var result = new List<Zone>();
        foreach (var r in DataFile.Records(text))
        {
            var defence = DataFile.Double(DataFile.Column(r, 1));
            if (!(defence > (result.Count > 0 ? result[^1].Defence : 0)))
                throw DataFile.Error(r, 1, "Each zone's defence must be above the one before");
            var seconds = DataFile.Double(DataFile.Column(r, 2));
            if (!(seconds > 0)) throw DataFile.Error(r, 2, "Expedition seconds must be above 0");
            result.Add(new Zone(DataFile.Column(r, 0), result.Count, defence, seconds,
                DataFile.Double(DataFile.Column(r, 3)) / 100, DataFile.Double(DataFile.Column(r, 4))));
        }
        return result.ToArray();
    }

    private static void CheckBuildings(string[]? castleRecord, int count)
    {
        if (castleRecord != null && count != UnitBuildingsCount)
            throw DataFile.Error(castleRecord, 1, $"Castle {castleRecord[1]} has {count} buildings, not {UnitBuildingsCount}");
    }

    /// <summary>Gold, material, wood, stone, food and the growth per level, from column <paramref name="first"/> on.</summary>
    private static ResourceRequirement[] Costs(string[] r, int first)
    {
        double Amount(int i) => DataFile.Double(DataFile.Column(r, first + i));
        var scale = DataFile.Float(DataFile.Column(r, first + 5));
        if (!(scale >= 1)) throw DataFile.Error(r, first + 5, "The growth per level must be at least 1");
        return CostLines.Build(Amount(0), Amount(1), Amount(2), Amount(3), Amount(4), scale);
    }
}
