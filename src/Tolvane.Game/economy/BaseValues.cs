namespace Tolvane.Game.Economy;

using Tolvane.Game.Reborn;
using Tolvane.Game.Session;

/// <summary>
/// The content of the game: one base object for every piece of progress. New games copy them,
/// loaded games take their content values from them; they never change during play, and the fields
/// that hold them are read-only.
/// </summary>
public static partial class BaseValues
{
    public static readonly PrestigeUpgrade Prestige;
    public static readonly AutoClickUpgrade AutoClickUpgrade;
    public static readonly ClickUpgrade ClickUpgrade;
    public static readonly TierUpgrade[] TierUpgrades;
    public static readonly Producer[] Producers;

    private static readonly (double Price, double Scale)[] TierTable =
    [
        (1_020, 0.008), (1.04e9, 0.016), (1.6e12, 0.024), (1.8e15, 0.032), (1.16e21, 0.04), (1.24e24, 0.048), (1.32e27, 0.064),
    ];

    // The tables are built in this order, chapter one first, each from its data file.
    static BaseValues()
    {
        Prestige = new PrestigeUpgrade(matBase: 1_000_000, goldBase: 2e10, multBase: 9e12, factor: 3);
        AutoClickUpgrade = new AutoClickUpgrade(50_000, 1.6, "ui-autoclick_upgrade_note", interval: 60, intervalDecreaseStep: 10);
        ClickUpgrade = new ClickUpgrade(10, 10, "ui-click_upgrade_note");
        TierUpgrades = new TierUpgrade[TierTable.Length];
        for (int t = 0; t < TierTable.Length; t++) TierUpgrades[t] = new TierUpgrade(t, TierTable[t].Price, 0, "", 1, TierTable[t].Scale);
        Producers = ReadProducers(DataFile.Load(GameData.DataProducers));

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

        (castles, unitBuildings) = ReadArmy(DataFile.Load(GameData.DataArmy));
        zones = ReadZones(DataFile.Load(GameData.DataZones));
        colonization = new Colonization(zones);
    }

    /// <summary>The producer records, ordered by group, then tier (stable for equal pairs).</summary>
    public static Producer[] ReadProducers(string text)
    {
        var producers = new List<Producer>();
        foreach (string[] r in DataFile.Records(text))
        {
            producers.Add(new Producer(
                group: DataFile.Int(DataFile.Column(r, 0)),
                title: DataFile.Column(r, 2),
                tier: DataFile.Int(DataFile.Column(r, 1)),
                unit: DataFile.Int(DataFile.Column(r, 5)),
                scale: DataFile.Double(DataFile.Column(r, 6)),
                goldPrice: DataFile.Double(DataFile.Column(r, 7)),
                matPrice: DataFile.Double(DataFile.Column(r, 11)),
                income: DataFile.Double(DataFile.Column(r, 8)),
                type: ProducerUnit.Ticks,
                product: DataFile.Enum<ProductType>(DataFile.Column(r, 3)),
                locked: DataFile.Column(r, 4) == "1",
                div: DataFile.Double(DataFile.Column(r, 9)),
                divMult: DataFile.Double(DataFile.Column(r, 10))));
        }
        var ordered = producers.OrderBy(p => p.Group).ThenBy(p => p.Tier).ToArray();
        Validate(ordered);
        return ordered;
    }

    // Positions are group × 7 + tier, so the table needs exactly one record per pair.
    private static void Validate(Producer[] producers)
    {
        if (producers.Length != Game.GroupCount * Game.TiersCount)
            throw new InvalidDataException($"The producer table has {producers.Length} records, not {Game.GroupCount * Game.TiersCount}");
        for (int i = 0; i < producers.Length; i++)
        {
            var p = producers[i];
            if (p.Index != i) throw new InvalidDataException($"No producer for group {i / Game.TiersCount}, tier {i % Game.TiersCount}");
            if (p.Product == ProductType.Producer && p.Tier < 1) throw new InvalidDataException($"{p.Title} makes units of a tier below 0");
            if (p.Unit < 1 || p.Scale <= 1 || p.div <= 0) throw new InvalidDataException($"{p.Title} has a period below 1, a scale of at most 1 or a milestone of at most 0");
        }
    }
}
