namespace Tolvane.Game.Tests.Reborn;

using Tolvane.Game.Economy;
using Tolvane.Game.Reborn;

/// <summary>
/// A sensible headless player of both chapters, for pacing checks: taps during the first half hour,
/// buys the cheapest affordable producer or upgrade, collects stars when due, buys skills, opens
/// sources, builds houses, spreads peasants over the skills and keeps wood and stone for building.
/// </summary>
internal sealed class ChapterTwoPlayer(Game game)
{
    private readonly Tolvane.Game.Reborn.Reborn _r = game.reborn;
    private double _tickTime;

    public Dictionary<string, double> Milestones { get; } = [];

    public double Seconds { get; private set; }

    /// <summary>Plays one second: taps, economy ticks as their delay allows, one chapter-two frame, decisions.</summary>
    public void PlaySecond()
    {
        if (Seconds < 1800) { game.PerformClick(); game.PerformClick(); }
        _tickTime += 1;
        while (_tickTime >= game.TickDelay) { _tickTime -= game.TickDelay; game.PerformTick(); }
        _r.Tick(1f);
        Seconds += 1;
        if (Seconds % 5 == 0) Decide();
    }

    private void Mark(string name) => Milestones.TryAdd(name, Seconds);

    private void Decide()
    {
        BuyChapterOne();
        if (_r.astronomy.TimeRemaining <= TimeSpan.Zero && _r.astronomy.Collect()) Mark("first stars");
        foreach (var skill in _r.Skills.OrderBy(SkillPriority))
        {
            if (skill.locked && _r.astronomy.Consume(skill.starsPrice, "lock_screen"))
            {
                skill.Unlock();
                Mark($"skill {skill.key}");
            }
            if (skill.locked) continue;
            var next = Array.Find(skill.producers, s => s.level == 0);
            if (next != null && (next.index == 0 || skill.producers[next.index - 1].level > 0)
                && next.IsRequirementsComplete() && next.Unlock())
                Mark($"source {next.key}");
        }
        BuildHouses();
        AssignWorkers();
        KeepBuildingItems(_r.warehouse.logConverter, WarehouseItem.Wood);
        KeepBuildingItems(_r.warehouse.stoneConverter, WarehouseItem.Stone);
        foreach (var converter in _r.warehouse.Converters)
            if (game.Gold >= converter.price * 10 && converter.BuyUpgrade()) Mark($"converter {converter.consumedItem} upgraded");
    }

    private static int SkillPriority(Skill skill) => skill.key switch
    {
        "Lumberjack" => 0,
        "Mining" => 1,
        "Farming" => 2,
        _ => 3,
    };

    /// <summary>
    /// Buys only producers that yield gold or material directly: the player's gold then grows like a
    /// modest player's, and chapter two is judged on that slower curve.
    /// </summary>
    private void BuyChapterOne()
    {
        for (var i = 0; i < 50; i++)
        {
            var producer = game.Producers
                .Where(p => !p.Locked && p.Product != ProductType.Producer && game.Gold >= p.GoldPrice && game.Mat >= p.MatPrice)
                .OrderBy(p => p.GoldPrice).FirstOrDefault();
            Upgrade? upgrade = game.TierUpgrades.Cast<Upgrade>().Append(game.ClickUpgrade)
                .Where(u => game.Gold >= u.GoldPrice && game.Mat >= u.MatPrice)
                .OrderBy(u => u.GoldPrice).FirstOrDefault();
            if (upgrade != null && (producer == null || upgrade.GoldPrice < producer.GoldPrice)) upgrade.Buy();
            else if (producer != null) producer.Buy(1);
            else return;
        }
    }

    private void BuildHouses()
    {
        for (var built = true; built;)
        {
            built = false;
            foreach (var house in _r.houses.Where(h => h.IsRequirementsComplete()).OrderBy(GoldCost).Take(1))
            {
                built = house.LevelUp();
                Mark($"house {house.key}");
            }
        }
    }

    private static double GoldCost(PeasantHouse house) =>
        house.requirements.Where(l => l.reqType == ReqType.Gold && l.level <= house.level).Sum(l => l.amount);

    /// <summary>Each free peasant goes where the next source needs workers, else to the skill with the fewest.</summary>
    private void AssignWorkers()
    {
        while (_r.peasantsProducer.unemployeed > 0)
        {
            var open = _r.Skills.Where(s => !s.locked).ToList();
            if (open.Count == 0) return;
            var needy = open
                .Select(s => (Skill: s, Next: Array.Find(s.producers, p => p.level == 0)))
                .Where(x => x.Next != null && x.Next.workersRequired > x.Skill.workers)
                .OrderBy(x => x.Next!.workersRequired - x.Skill.workers)
                .Select(x => x.Skill).FirstOrDefault();
            (needy ?? open.OrderBy(s => s.workers).First()).AssignWorker(1);
        }
    }

    /// <summary>Pauses the converter while some house still needs more of the item than is stored.</summary>
    private void KeepBuildingItems(MatConvert converter, WarehouseItem item)
    {
        var stock = _r.warehouse.items[item].amount;
        converter.paused = _r.houses.Any(h => h.requirements.Any(l =>
            l.reqType == ReqType.Item && l.item == item && l.level <= h.level && l.amount > stock));
    }
}
