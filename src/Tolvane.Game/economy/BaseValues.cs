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

    /// <summary>Groups of the producer table (its highest group + 1) and tiers in each (its highest tier + 1).</summary>
    public static readonly int GroupCount, TiersCount;

    /// <summary>The icon of each producer, by position in <see cref="Producers"/> (column 12 of the producer file).</summary>
    public static readonly string[] ProducerIcons;

    /// <summary>The groups that the shop's tier unlock opens, in order, and the gem price of each step.</summary>
    public static readonly int[] GroupUnlockOrder;

    public static readonly double[] GroupUnlockPrices;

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
        (Producers, ProducerIcons) = ReadProducerTable(DataFile.Load(GameData.DataProducers));
        (GroupCount, TiersCount) = (Producers[^1].Group + 1, Producers[^1].Tier + 1);
        (GroupUnlockOrder, GroupUnlockPrices) = ReadGroupUnlocks(DataFile.Load(GameData.DataGroupUnlocks), Producers);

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
    public static Producer[] ReadProducers(string text) => ReadProducerTable(text).Producers;

    /// <summary>
    /// The producers ordered by group, then tier, with their icons. Groups count from 0 and every group has
    /// one producer of each tier that the tier upgrades cover, so a producer's position is group × tiers + tier.
    /// </summary>
    public static (Producer[] Producers, string[] Icons) ReadProducerTable(string text)
    {
        var rows = new List<(Producer Producer, string Icon, string[] Record)>();
        foreach (string[] r in DataFile.Records(text))
        {
            var producer = new Producer(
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
                divMult: DataFile.Double(DataFile.Column(r, 10)));
            Validate(producer, r);
            rows.Add((producer, r.Length > 12 ? r[12] : "", r));
        }
        var ordered = rows.OrderBy(p => p.Producer.Group).ThenBy(p => p.Producer.Tier).ToArray();
        ValidateTable(ordered);
        return ([.. ordered.Select(p => p.Producer)], [.. ordered.Select(p => p.Icon)]);
    }

    private static void Validate(Producer p, string[] record)
    {
        if (p.Group < 0) throw DataFile.Error(record, 0, $"{p.Title} has a group below 0");
        if (p.Tier < 0 || p.Tier >= TierTable.Length)
            throw DataFile.Error(record, 1, $"{p.Title} has tier {p.Tier}; the tier upgrades cover tiers 0 to {TierTable.Length - 1}");
        if (p.Product == ProductType.Producer && p.Tier < 1) throw DataFile.Error(record, 3, $"{p.Title} makes units of a tier below 0");
        if (p.Unit < 1) throw DataFile.Error(record, 5, $"{p.Title} has a period below 1");
        if (p.Scale <= 1) throw DataFile.Error(record, 6, $"{p.Title} has a scale of at most 1");
        if (p.div <= 0) throw DataFile.Error(record, 9, $"{p.Title} has a milestone of at most 0");
    }

    // Every group from 0 to the highest needs each tier once; the speed producer of the tick delay is group 4, tier 0.
    private static void ValidateTable((Producer Producer, string Icon, string[] Record)[] rows)
    {
        if (rows.Length == 0) throw new InvalidDataException("The producer table has 0 records");
        int groups = rows[^1].Producer.Group + 1;
        var pairs = rows.Select(r => (r.Producer.Group, r.Producer.Tier)).ToHashSet();
        for (int g = 0; g < Math.Max(groups, SpeedGroup + 1); g++)
            for (int t = 0; t < TierTable.Length; t++)
                if (!pairs.Contains((g, t))) throw new InvalidDataException($"{GameData.DataProducers} has no producer for group {g}, tier {t}");
        for (int i = 1; i < rows.Length; i++)
            if ((rows[i].Producer.Group, rows[i].Producer.Tier) == (rows[i - 1].Producer.Group, rows[i - 1].Producer.Tier))
                throw DataFile.Error(rows[i].Record, 0, $"{rows[i].Producer.Title} is a second producer of group {rows[i].Producer.Group}, tier {rows[i].Producer.Tier}");
    }

    private const int SpeedGroup = 4;

    /// <summary>
    /// The group unlock table: one record per step of the shop's tier unlock, in order (column 0 the group,
    /// column 1 its gem price). Every group that starts locked is opened by exactly one step.
    /// </summary>
    public static (int[] Order, double[] Prices) ReadGroupUnlocks(string text, Producer[] producers)
    {
        var order = new List<int>();
        var prices = new List<double>();
        int groups = producers.Length == 0 ? 0 : producers[^1].Group + 1;
        foreach (string[] r in DataFile.Records(text))
        {
            int group = DataFile.Int(DataFile.Column(r, 0));
            double price = DataFile.Double(DataFile.Column(r, 1));
            if (group < 0 || group >= groups) throw DataFile.Error(r, 0, $"group {group} is not in the producer table (groups 0 to {groups - 1})");
            if (order.Contains(group)) throw DataFile.Error(r, 0, $"group {group} is unlocked twice");
            if (!producers.Where(p => p.Group == group).All(p => p.Locked)) throw DataFile.Error(r, 0, $"group {group} does not start locked");
            if (!(price > 0) || double.IsInfinity(price)) throw DataFile.Error(r, 1, $"the price {price} is not a positive number");
            order.Add(group);
            prices.Add(price);
        }
        var missing = producers.Where(p => p.Locked && !order.Contains(p.Group)).Select(p => p.Group).Distinct().ToArray();
        if (missing.Length > 0)
            throw new InvalidDataException($"{GameData.DataGroupUnlocks} does not unlock group {string.Join(", ", missing)}, which starts locked");
        return ([.. order], [.. prices]);
    }
}
