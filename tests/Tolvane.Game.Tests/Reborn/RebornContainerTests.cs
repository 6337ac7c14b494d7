/*
 * Checks the chapter container as a whole: links between its parts, the order of work in a frame,
 * prestige reset, loading and the layout of the save. PlayALittle brings the chapter into a varied
 * state, which the reset and restart tests then compare with what remains. Snapshot turns the
 * state into text so that two chapters can be compared in one assertion. R is read from the
 * fixture at each use, so after a restart it gives the reloaded chapter and not the old objects.
 */
using System.Text.Json;
namespace Tolvane.Game.Tests.Reborn;

using Tolvane.Game.Economy;
using Tolvane.Game.Reborn;
using Tolvane.Game.Session;

public sealed class RebornContainerTests : IDisposable
{
    private readonly RebornFixture _f = new();

    public void Dispose() => _f.Dispose();

    private Tolvane.Game.Reborn.Reborn R => _f.Reborn;

    /// <summary>Plays a little of everything: a bought skill with workers, a built house, open sources, stock, stars.</summary>
    private void PlayALittle()
    {
        // Five stars are added and one is spent, so both the balance and starsSpent are non-zero
        // for the later comparisons.
        R.astronomy.Add(5);
        Assert.True(R.astronomy.Consume(1, "lock_screen"));
        R.lumberjack.Unlock();
        _f.SetGold(1e7);
        Assert.True(R.houses[0].LevelUp());
        // Workers come out of the unemployed peasants, so these four must exist before three are
        // assigned.
        R.peasantsProducer.AddNewPeasants(4);
        R.lumberjack.AssignWorker(3);
        Assert.True(R.treeSources[0].Unlock());
        // Gives the open source time to earn experience and drop wood, so that the tests work with
        // played values.
        for (var i = 0; i < 2000; i++) R.Tick(1);
        // Lifts the level only if play has not reached the requirement, so the second source can
        // be opened whatever the ticks gave.
        R.lumberjack.level = Math.Max(R.lumberjack.level, R.treeSources[1].skillLevelRequired);
        Assert.True(R.treeSources[1].Unlock());
        // A fractional amount shows whether the save keeps decimals.
        R.warehouse.AddItem(WarehouseItem.Stone, 12.5);
        R.warehouse.stoneConverter.paused = true;
        R.warehouse.cropConverter.PrestigeUpgrade();
        // The first converter upgrade costs 1e12, far above the gold set earlier for the house.
        _f.SetGold(2e12);
        Assert.True(R.warehouse.logConverter.BuyUpgrade());
    }

    [Fact]
    public void The_links_are_shared_references()
    {
        // Same object, not merely equal: houses add capacity to the producer that the chapter
        // ticks, and a copy would go its own way unnoticed.
        Assert.All(R.houses, h => Assert.Same(R.peasantsProducer, h.peasantsProducer));
        Assert.Same(R.treeSources, R.lumberjack.producers);
        Assert.Same(R.crops, R.farming.producers);
        Assert.All(R.mineSources, s => Assert.Same(R.mining, s.skill));
        Assert.All(R.food, s => Assert.Same(R.cooking, s.skill));
    }

    [Fact]
    public void An_item_dropped_in_a_frame_is_converted_in_the_same_frame()
    {
        var source = R.treeSources[0];
        // Workers and level are written directly, which skips the peasants and unlock requirements
        // this test is not about.
        R.lumberjack.workers = 1;
        source.level = 1;
        // Brings the converter close to the end of its wait with an empty store, so nothing is
        // made yet. The next frame must first drop the wood and then convert one piece of it,
        // which leaves dropAmount less 1.
        R.warehouse.logConverter.Tick(4.9f);
        Assert.Equal(0, _f.Game.Mat);

        R.Tick(source.gainTime);

        Assert.Equal(1, _f.Game.Mat);
        Assert.Equal(source.dropAmount - 1, R.warehouse.items[WarehouseItem.Wood].amount);
    }

    [Fact]
    public void A_prestige_reset_clears_the_run_and_keeps_stars_locks_and_shop_levels()
    {
        PlayALittle();
        // Taken before the reset because the same objects are changed in place.
        var stars = R.astronomy.stars;
        var due = R.astronomy.TimeRemaining;
        var streak = R.astronomy.streak;

        _f.Game.PerformPrestigeReset();

        Assert.Equal((stars, streak), (R.astronomy.stars, R.astronomy.streak));
        // The fake clock does not move in this test, so the remaining time can be compared
        // exactly.
        Assert.Equal(due, R.astronomy.TimeRemaining);
        Assert.All(R.warehouse.items.Values, s => Assert.Equal(0, s.amount));
        Assert.All(R.houses, h => Assert.Equal(0, h.level));
        Assert.Equal((0, 0, 0), (R.peasantsProducer.capacity, R.peasantsProducer.unemployeed, R.peasantsProducer.employeed));
        Assert.All(R.Skills, s => Assert.Equal((1, 0, 0.0), (s.level, s.workers, s.exp)));
        Assert.All(R.treeSources.Concat(R.food).Concat(R.mineSources).Concat(R.crops), s => Assert.Equal(0, s.level));
        // Locks are kept apart from levels: what was opened stays open although its level is back
        // to 0, and cooking, never bought, stays locked.
        Assert.False(R.lumberjack.locked);
        Assert.False(R.treeSources[1].locked);
        Assert.True(R.cooking.locked);
        // The log converter's upgrade was bought with gold and is lost, so its multiplier and
        // price return to their starting values.
        Assert.All(R.warehouse.Converters, c => Assert.Equal((0, 1.0, 1e12), (c.level, c.mult, c.price)));
        Assert.True(R.warehouse.stoneConverter.paused);
        // This doubling comes from the prestige shop level bought in PlayALittle, which the reset
        // keeps, just as it keeps the pause switch.
        Assert.Equal(2, R.warehouse.cropConverter.gainMult);
        Assert.Equal(BaseValues.houses[0].requirements[0].amountBase, R.houses[0].requirements[0].amount);
    }

    [Fact]
    public void The_whole_chapter_survives_a_save_and_a_restart()
    {
        PlayALittle();
        // The added ticks are 0.1234567 seconds, which uses all seven decimals, so a save that
        // rounded the time would show up in the snapshot.
        R.astronomy.lastCollect = new DateTime(2025, 3, 4, 12, 34, 56, DateTimeKind.Local).AddTicks(1234567);
        var before = Snapshot(R);
        GameData.Dump();

        _f.Restart();

        Assert.False(GameData.Cracked || GameData.Corrupted);
        Assert.Equal(before, Snapshot(R));
        // Income, links and house costs are not in the save, so these assertions show that loading
        // rebuilds them from the base tables and the saved levels.
        Assert.Equal(BaseValues.treeSources[1].baseExpIncome * R.treeSources[1].level, R.treeSources[1].expIncome);
        Assert.Same(R.peasantsProducer, R.houses[0].peasantsProducer);
        Assert.Same(R.lumberjack, R.treeSources[0].skill);
        // The house was built once, so its first cost line has been scaled once.
        Assert.Equal(BaseValues.houses[0].requirements[0].amountBase * Math.Pow(BaseValues.houses[0].requirements[0].scale, 1),
            R.houses[0].requirements[0].amount, 6);
    }

    [Fact]
    public void Saved_arrays_of_another_length_load_and_keep_what_matches()
    {
        var sources = R.treeSources;
        sources[0].level = 7;
        sources[0].locked = false;
        var extra = new SkillProducer { key = "rb_src_gone", level = 3 };
        // Three kinds of mismatch at once: trees have a source the base table lacks, crops are cut
        // to two, and houses hold a null entry.
        R.treeSources = [.. sources, extra];
        R.crops = R.crops[..2];
        R.houses = [R.houses[0], null!];

        // InitFromBase fits the arrays to the base tables; the links checked below must then point
        // to these new arrays and not to the old ones.
        R.InitFromBase();
        R.Init();

        Assert.Equal(BaseValues.treeSources.Length, R.treeSources.Length);
        Assert.Equal(7, R.treeSources[0].level);
        Assert.DoesNotContain(extra, R.treeSources);
        Assert.Equal(BaseValues.crops.Length, R.crops.Length);
        // Entries that were missing from the save come back as in a new game, at level 0 and
        // locked.
        Assert.All(R.crops[2..], s => Assert.Equal((0, true), (s.level, s.locked)));
        Assert.Equal(BaseValues.houses.Length, R.houses.Length);
        Assert.All(R.houses, h => Assert.Same(R.peasantsProducer, h.peasantsProducer));
        Assert.Same(R.crops, R.farming.producers);
        // Running some frames would throw if a refilled entry had been left without its links.
        for (var i = 0; i < 100; i++) R.Tick(1);
    }

    [Fact]
    public void The_save_writes_exactly_the_saved_fields_in_their_order()
    {
        using var doc = JsonDocument.Parse(SaveSerializer.Serialize(R));
        var root = doc.RootElement;
        var warehouse = root.GetProperty("warehouse");
        var items = warehouse.GetProperty("items");

        // Names come in document order and are compared as a list, so a renamed, added, dropped or
        // moved field fails.
        Assert.Equal(["peasantsProducer", "houses", "lumberjack", "treeSources", "cooking", "food", "mining", "mineSources",
            "farming", "crops", "warehouse", "astronomy", "castles", "unitBuildings", "colonization"], Names(root));
        Assert.Equal(["capacity", "unemployeed", "employeed"], Names(root.GetProperty("peasantsProducer")));
        Assert.Equal(["key", "level"], Names(root.GetProperty("houses")[0]));
        Assert.Equal(["key", "level", "exp", "workers", "locked"], Names(root.GetProperty("mining")));
        Assert.Equal(["key", "level", "exp", "locked"], Names(root.GetProperty("crops")[0]));
        Assert.Equal(["items", "logConverter", "cropConverter", "foodConverter", "stoneConverter"], Names(warehouse));
        // Slots are keyed by item name, while the item field inside holds the enum's number, 2 for
        // Crops. Reordering WarehouseItem would therefore change what existing saves mean.
        Assert.Equal(["Wood", "Stone", "Food", "Crops"], Names(items));
        Assert.Equal(["item", "amount", "capacity"], Names(items.GetProperty("Crops")));
        Assert.Equal(2, items.GetProperty("Crops").GetProperty("item").GetInt32());
        Assert.Equal(["level", "paused", "_prestigeLevel", "consumedItem", "rawMatConsumed", "matProduced"],
            Names(warehouse.GetProperty("stoneConverter")));
        Assert.Equal(1, warehouse.GetProperty("stoneConverter").GetProperty("consumedItem").GetInt32());
        Assert.Equal(["lastCollect", "stars", "starsSpent", "streak", "_prestigeLevel"], Names(root.GetProperty("astronomy")));
        Assert.Equal(["key", "index", "level"], Names(root.GetProperty("castles")[0]));
        Assert.Equal(["key", "level", "units", "unitsCapacity"], Names(root.GetProperty("unitBuildings")[0]));
        Assert.Equal(["zonesDone", "fighting", "fightElapsed", "fightSeconds"], Names(root.GetProperty("colonization")));
    }

    private static List<string> Names(JsonElement element) => element.EnumerateObject().Select(p => p.Name).ToList();

    /// <summary>The saved fields of the chapter as one comparable text.</summary>
    private static string Snapshot(Tolvane.Game.Reborn.Reborn r)
    {
        // The O format writes the time with all its decimals and its kind, so a lost fraction or a
        // changed kind makes the texts differ.
        var parts = new List<string>
        {
            $"peasants {r.peasantsProducer.capacity} {r.peasantsProducer.unemployeed} {r.peasantsProducer.employeed}",
            $"stars {r.astronomy.lastCollect:O} {r.astronomy.stars} {r.astronomy.starsSpent} {r.astronomy.streak} {r.astronomy._prestigeLevel}",
        };
        parts.AddRange(r.houses.Select(h => $"house {h.key} {h.level}"));
        foreach (var (skill, sources) in new[] { (r.lumberjack, r.treeSources), (r.cooking, r.food), (r.mining, r.mineSources), (r.farming, r.crops) })
        {
            parts.Add($"skill {skill.key} {skill.level} {skill.exp} {skill.workers} {skill.locked}");
            parts.AddRange(sources.Select(s => $"source {s.key} {s.level} {s.exp} {s.locked}"));
        }
        parts.AddRange(r.warehouse.items.Select(kv => $"slot {kv.Key} {kv.Value.item} {kv.Value.amount} {kv.Value.capacity}"));
        // Multiplier and price are left out because they are not among the saved converter fields.
        parts.AddRange(r.warehouse.Converters.Select(c =>
            $"conv {c.consumedItem} {c.level} {c.paused} {c._prestigeLevel} {c.rawMatConsumed} {c.matProduced}"));
        return string.Join("\n", parts);
    }
}
