/*
 * Plays the army's chain on a game built by RebornFixture: castle levels open unit buildings,
 * buildings train units, units add up to ArmyPower, and that power wins zones through
 * colonization. RaiseCastle, Afford and ArmyOf bring the game to a wanted state by handing out
 * exact costs or setting units directly. Other tests feed broken tables to the BaseValues readers,
 * or pass the state through a save, a restart, a prestige reset or InitFromBase.
 */
namespace Tolvane.Game.Tests.Reborn;

using Tolvane.Game.Economy;
using Tolvane.Game.Reborn;
using Tolvane.Game.Session;

/// <summary>The army's tables, castles and unit buildings, training, fights, and the army in the save.</summary>
public sealed class ArmyTests : IDisposable
{
    private readonly RebornFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Read through the fixture on every use, so that after Restart the tests see the instance it
    /// then holds.
    /// </summary>
    private Tolvane.Game.Reborn.Reborn R => _f.Reborn;

    /// <summary>Pays every cost line of the castle's next level, and levels it.</summary>
    private void RaiseCastle(Castle castle)
    {
        // Adds the amounts of the next level as they stand now. Levelling rescales them, so every
        // raise has to pay afresh.
        Afford(castle.requirements);
        Assert.True(castle.LevelUp());
    }

    private void Afford(ResourceRequirement[] lines)
    {
        // Zone and ArmyPower lines match no case and get nothing: they are conditions to meet, not
        // goods to pay.
        foreach (var line in lines)
        {
            switch (line.reqType)
            {
                case ReqType.Gold: _f.Game.AddGold(line.amount); break;
                case ReqType.Material: _f.Game.AddMat(line.amount); break;
                // The capacity is lifted first so that the warehouse's room cannot limit the
                // amount added.
                case ReqType.Item: R.warehouse.items[line.item].capacity = double.MaxValue; R.warehouse.AddItem(line.item, line.amount); break;
            }
        }
    }

    /// <summary>An army of the given units in the first building of a raised first castle; returns its power.</summary>
    private double ArmyOf(int units)
    {
        // One castle level is enough to open the first building, which then needs its own first
        // level.
        RaiseCastle(R.castles[0]);
        var building = R.castles[0].buildings[0];
        Afford(building.requirements);
        Assert.True(building.LevelUp());
        // Room is widened only when the level gives less than the wanted units. The units are then
        // set directly, without training time.
        building.unitsCapacity = Math.Max(building.unitsCapacity, units);
        building.units = units;
        return R.ArmyPower;
    }

    [Fact]
    public void The_packaged_tables_hold_three_castles_of_seven_buildings_and_twelve_zones_of_rising_defence()
    {
        Assert.True(BaseValues.castles.Length >= 3);
        // The buildings lie in one flat table, seven to a castle, so three castles need 21.
        Assert.Equal(BaseValues.castles.Length * BaseValues.UnitBuildingsCount, BaseValues.unitBuildings.Length);
        Assert.All(BaseValues.castles, c => Assert.Contains(c.requirements, l => l.reqType == ReqType.Gold));
        Assert.All(BaseValues.unitBuildings, b => Assert.True(b.gainTime > 0 && b.strength > 0 && b.requirements.Length > 0, b.key));
        Assert.True(BaseValues.zones.Length >= 12);
        // Strictly rising: two zones of equal defence fail, as they do in ReadZones.
        for (var i = 1; i < BaseValues.zones.Length; i++) Assert.True(BaseValues.zones[i].Defence > BaseValues.zones[i - 1].Defence);
        // Costs use the chapter's goods too.
        Assert.Contains(BaseValues.unitBuildings.SelectMany(b => b.requirements), l => l.reqType == ReqType.Item && l.item == WarehouseItem.Food);
    }

    /// <summary>
    /// Each row pairs a table text with part of the expected message. Columns count characters from
    /// 1, with a tab as one: in "Castle", tab, "rb_c" the key starts at column 8. A wrong number of
    /// buildings is reported at the castle's own line, and "0,5" is refused because of its decimal
    /// comma.
    /// </summary>
    public static TheoryData<string, string> BrokenArmyTables => new()
    {
        { "Building\trb_b\t10\t1\t1\t0\t0\t0\t0\t1", "line 1, column 1: A building before any castle" },
        { "Castle\trb_c\t1\t0\t0\t0\t0\t2\n" + string.Join("\n", Enumerable.Repeat("Building\trb_b\t10\t1\t1\t0\t0\t0\t0\t1", 6)),
            "line 1, column 8: Castle rb_c has 6 buildings, not 7" },
        { "Castle\trb_c\t1\t0\t0\t0\t0\t2\nBuilding\trb_b\t0\t1\t1\t0\t0\t0\t0\t1", "line 2, column 15: Seconds per unit" },
        { "Castle\trb_c\t1\t0\t0\t0\t0\t0,5", "line 1, column 23: The growth per level" },
        { "Fort\trb_c\t1\t0\t0\t0\t0\t2", "'Fort' is not a member of ArmyRecord" },
    };

    [Theory]
    [MemberData(nameof(BrokenArmyTables))]
    public void A_broken_army_table_names_its_line_and_column(string text, string expected)
    {
        DataFile.Load(GameData.DataArmy);
        // ThrowsAny also accepts exceptions derived from FormatException, where Throws would
        // demand that exact type.
        var error = Assert.ThrowsAny<FormatException>(() => BaseValues.ReadArmy(text));
        Assert.Contains(expected, error.Message);
    }

    [Theory]
    [InlineData("rb_z1\t10\t60\t5\t1\nrb_z2\t10\t60\t5\t1", "line 2, column 7: Each zone's defence must be above the one before")]
    [InlineData("rb_z1\t10\t0\t5\t1", "line 1, column 10: Expedition seconds")]
    [InlineData("rb_z1\tstrong\t60\t5\t1", "line 1, column 7:")]
    public void A_broken_zone_table_names_its_line_and_column(string text, string expected)
    {
        var error = Assert.ThrowsAny<FormatException>(() => BaseValues.ReadZones(text));
        Assert.Contains(expected, error.Message);
    }

    [Fact]
    public void A_castle_level_is_paid_in_full_and_the_next_castle_waits_for_the_top_level()
    {
        var castle = R.castles[0];
        Assert.False(castle.LevelUp());
        Assert.NotNull(castle.MissingLine);
        // The cost line is changed in place by levelling, so the same object shows the first price
        // now and the scaled one afterwards.
        var gold = Array.Find(castle.requirements, l => l.reqType == ReqType.Gold)!;
        var firstPrice = gold.amount;
        RaiseCastle(castle);
        // Afford gave exactly the price, so a remainder or a debt would show here.
        Assert.Equal(0, _f.Game.Gold);
        Assert.Equal(firstPrice * gold.scale, gold.amount, 6);

        var second = R.castles[1];
        // With the cost covered, the refusal below can only come from the first castle not being
        // at its top level.
        Afford(second.requirements);
        Assert.False(second.PreviousReady);
        Assert.False(second.LevelUp());
        RaiseCastle(castle);
        RaiseCastle(castle);
        Assert.False(castle.LevelUp());
        Assert.Equal(Castle.LevelMax, castle.level);
        // Succeeds on the resources added earlier: the refused attempts took nothing, and the
        // first castle's levels used only what was added for them.
        Assert.True(second.LevelUp());
    }

    [Fact]
    public void A_building_opens_after_its_castle_and_the_one_before_and_stops_at_ten_levels_a_castle_level()
    {
        var castle = R.castles[0];
        var (first, second) = (castle.buildings[0], castle.buildings[1]);
        // Paid in advance, so the refusal is due to the castle still being at level 0.
        Afford(first.requirements);
        Assert.False(first.LevelUp());
        RaiseCastle(castle);
        for (var level = 0; level < UnitBuilding.LevelsPerCastleLevel; level++)
        {
            Afford(first.requirements);
            Assert.True(first.LevelUp());
        }
        Assert.Equal(10 * UnitBuilding.CapacityPerLevel, first.unitsCapacity);
        // The price is covered again, which leaves the limit of ten levels per castle level as the
        // reason for the refusal.
        Afford(first.requirements);
        Assert.False(first.LevelUp());
        Assert.Equal(10, first.level);
        Afford(second.requirements);
        Assert.True(second.LevelUp());
    }

    [Fact]
    public void Units_train_one_a_cycle_up_to_the_room_while_open_and_away()
    {
        RaiseCastle(R.castles[0]);
        var building = R.castles[0].buildings[0];
        // A building at level 0 trains nothing, however long the tick.
        R.Tick(1000);
        Assert.Equal(0, building.units);
        Afford(building.requirements);
        building.LevelUp();
        // Each tick lasts exactly one training cycle and yields one unit.
        for (var i = 0; i < 3; i++) R.Tick(building.gainTime);
        Assert.Equal(3, building.units);
        Assert.Equal(3 * building.strength, R.ArmyPower);

        // Away: the whole absence is trained at once, but never past the room, and a clock set back trains nothing.
        Assert.Equal(5, R.CalculateArmyCompensation(building.gainTime * 5.5f));
        Assert.Equal(0, R.CalculateArmyCompensation(-3600));
        // Of a room of 15 at level 1, 8 places are taken, so a very long absence adds only 7.
        Assert.Equal(building.unitsCapacity - 8, R.CalculateArmyCompensation(1e7f));
        Assert.Equal(building.unitsCapacity, building.units);
        R.Tick(building.gainTime * 3);
        Assert.Equal(building.unitsCapacity, building.units);
    }

    [Fact]
    public void A_fight_needs_the_defence_loses_its_share_takes_its_time_and_rewards_for_good()
    {
        var zone = R.colonization.CurrentZone!;
        Assert.False(R.colonization.Launch(R));
        // Rounded up so that the power is at least four times the defence, which makes the loss
        // and time shares easy to follow.
        var power = ArmyOf((int)Math.Ceiling(4 * zone.Defence / R.castles[0].buildings[0].strength));
        Assert.True(power >= 4 * zone.Defence);
        var units = R.castles[0].buildings[0].units;
        var stars = R.astronomy.stars;

        Assert.True(R.colonization.Launch(R));
        // Losses: defence / (2 power) of every building's units; time: a quarter of the base at four times the defence.
        Assert.Equal(units - (int)Math.Round(units * zone.Defence / (2 * power), MidpointRounding.AwayFromZero), R.castles[0].buildings[0].units);
        Assert.Equal(zone.Seconds * Math.Max(Zone.MinTimeShare, zone.Defence / power), R.colonization.fightSeconds, 6);
        // After losing about an eighth, the army still exceeds the defence, so this refusal comes
        // from the fight under way.
        Assert.False(R.colonization.Launch(R));

        R.colonization.Tick(R.colonization.fightSeconds - 1, R.astronomy);
        Assert.Equal(0, R.colonization.zonesDone);
        // Time away also advances the fight: one second was left, and two pass here.
        R.CalculateArmyCompensation(2);
        Assert.Equal((1, false), (R.colonization.zonesDone, R.colonization.fighting));
        Assert.Equal(stars + zone.Stars, R.astronomy.stars);
        Assert.Equal(1 + zone.DropBonus, R.colonization.DropMultiplier, 9);
        // With one zone done, the current zone is the second entry of the table.
        Assert.Same(BaseValues.zones[1], R.colonization.CurrentZone);
    }

    [Fact]
    public void Zone_and_army_power_requirements_of_sources_are_enforced_and_named()
    {
        var source = R.treeSources[1];
        R.lumberjack.Unlock();
        // The other conditions are cleared so that only the zone and the army power can be
        // missing.
        source.goldRequired = 0;
        source.workersRequired = source.skillLevelRequired = 0;
        source.starsRequired = 0;
        source.zoneRequired = 1;
        source.armyPowerRequired = 5;
        // Both are missing at this point; the zone is named first.
        Assert.Equal(nameof(ReqType.Zone), source.MissingRequirement());
        R.colonization.zonesDone = 1;
        Assert.Equal(nameof(ReqType.ArmyPower), source.MissingRequirement());
        Assert.False(source.Unlock());
        ArmyOf(5);
        Assert.Null(source.MissingRequirement());
        Assert.True(source.Unlock());
        // Conditions only: the army keeps its units.
        Assert.Equal(5, R.castles[0].buildings[0].units);
    }

    [Fact]
    public void The_army_survives_a_save_a_restart_and_a_prestige_reset()
    {
        ArmyOf(12);
        var zone = R.colonization.CurrentZone!;
        // Just enough units to exceed the defence, so Launch is accepted and the save holds a
        // fight in progress.
        R.castles[0].buildings[0].units = (int)Math.Ceiling(zone.Defence / R.castles[0].buildings[0].strength) + 5;
        Assert.True(R.colonization.Launch(R));
        // Ten seconds into the fight, so that a lost elapsed time would differ from a fresh
        // fight's zero.
        R.colonization.Tick(10, R.astronomy);
        var expected = (R.castles[0].level, R.castles[0].buildings[0].level, R.castles[0].buildings[0].units, R.colonization.fightElapsed, R.ArmyPower);
        GameData.Dump();

        _f.Restart();

        // Fetched again after the restart, because the objects from before it do not show what was
        // loaded.
        var building = R.castles[0].buildings[0];
        Assert.Equal(expected, (R.castles[0].level, building.level, building.units, R.colonization.fightElapsed, R.ArmyPower));
        Assert.True(R.colonization.fighting);
        Assert.Same(R.castles[0], building.castle);
        // Room follows from the level, so the wider room that ArmyOf may have set does not carry
        // over.
        Assert.Equal(building.level * UnitBuilding.CapacityPerLevel, building.unitsCapacity);

        // A reset keeps what the prestige panel says stays: stars, castles, the army and the conquered lands.
        R.colonization.zonesDone = 1;
        R.astronomy.stars = 7;
        var drops = R.colonization.DropMultiplier;
        _f.Game.PerformPrestigeReset();
        Assert.Equal(expected, (R.castles[0].level, building.level, building.units, R.colonization.fightElapsed, R.ArmyPower));
        Assert.True(R.colonization.fighting);
        Assert.Equal((1, drops, 7.0), (R.colonization.zonesDone, R.colonization.DropMultiplier, R.astronomy.stars));
    }

    [Fact]
    public void A_save_without_an_army_loads_a_new_army()
    {
        var json = SaveSerializer.Serialize(R);
        using var doc = System.Text.Json.JsonDocument.Parse(json);
        // Rebuilds the JSON without the three army properties and copies the rest as raw text.
        var old = "{" + string.Join(",", doc.RootElement.EnumerateObject()
            .Where(p => p.Name is not ("castles" or "unitBuildings" or "colonization"))
            .Select(p => System.Text.Json.JsonSerializer.Serialize(p.Name) + ":" + p.Value.GetRawText())) + "}";
        var loaded = new Tolvane.Game.Reborn.Reborn();
        // The order matters: the save fills the object first, then InitFromBase supplies the army
        // from the tables.
        SaveSerializer.Populate(old, loaded);
        loaded.InitFromBase();
        loaded.Init();

        Assert.Equal(BaseValues.castles.Length, loaded.castles.Length);
        Assert.All(loaded.unitBuildings, b => Assert.Equal((0, 0), (b.level, b.units)));
        Assert.Equal(7, loaded.castles[2].buildings.Length);
        Assert.Equal(0, loaded.colonization.zonesDone);
        Assert.Same(BaseValues.zones[0], loaded.colonization.CurrentZone);
    }

    [Fact]
    public void A_saved_count_beyond_the_tables_is_fitted_to_them()
    {
        R.colonization.zonesDone = 99;
        R.colonization.fighting = true;
        R.unitBuildings[0].level = 2;
        R.unitBuildings[0].units = 1000;
        // Fits the saved numbers to the tables: 99 zones fall to the table's length, and with no
        // zone left the fight ends. Level 2 gives room for 2 × 15 = 30, so 1000 units are cut to
        // 30.
        R.InitFromBase();
        Assert.Equal((BaseValues.zones.Length, false), (R.colonization.zonesDone, R.colonization.fighting));
        Assert.Null(R.colonization.CurrentZone);
        Assert.Equal((30, 30), (R.unitBuildings[0].unitsCapacity, R.unitBuildings[0].units));
    }
}
