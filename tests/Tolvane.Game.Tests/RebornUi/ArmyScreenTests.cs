namespace Tolvane.Game.Tests.RebornUi;

/// <summary>The army and colonization screens through taps: castles, unit buildings, paging, the fight and its reward.</summary>
public class ArmyScreenTests
{
    /// <summary>Gives the game what the cost lines ask for.</summary>
    private static void Afford(ResourceRequirement[] lines)
    {
        var game = Game.Instance;
        foreach (var line in lines)
        {
            if (line.reqType == ReqType.Gold) game.AddGold(line.amount);
            else if (line.reqType == ReqType.Material) game.AddMat(line.amount);
            else
            {
                game.reborn.warehouse.items[line.item].capacity = double.MaxValue;
                game.reborn.warehouse.AddItem(line.item, line.amount);
            }
        }
    }

    [Fact]
    public void From_the_first_castle_level_to_the_first_zone_taken()
    {
        using var screen = new RebornScreen();
        var r = screen.Reborn;
        var castle = r.castles[0];
        var barracks = castle.buildings[0];
        screen.Open("army");
        Assert.Equal(Localization.Get(castle.key), screen.Text("Reborn_army", "List/Content/Paging/CastleName"));
        Assert.False(screen.Node(barracks.key).ActiveSelf);

        // Unpaid: refused with the first cost not met, shown red on its badge.
        Assert.True(screen.Tap(castle.key, "Upgrade"));
        Assert.Equal(0, castle.level);
        var gold = castle.requirements[0];
        Assert.Contains(Localization.GetFormat("ui-err_need_Gold", Misc.F(gold.amount)), screen.Notices());
        var castleView = screen.View<UICastleView>(castle.key);
        Assert.Contains(RequirementBadgeBuilder.Unmet.ToString()!, castleView.reqViews[0].label.Content);

        Afford(castle.requirements);
        Assert.Contains(UI.OkColor.ToString()!, castleView.reqViews[0].label.Content);
        Assert.True(screen.Tap(castle.key, "Upgrade"));
        Assert.Equal(1, castle.level);
        Assert.Same(RebornKit.At(UICastleView.Sheet, 1), castleView.icon.Sprite);
        Assert.Contains("ach64", Game.Instance.UnlockedAchievementIds);
        Assert.True(screen.Node(barracks.key).ActiveSelf);
        Assert.False(screen.Node(castle.buildings[1].key).ActiveSelf);

        Afford(barracks.requirements);
        Assert.True(screen.Tap(barracks.key, "Root/Unlock"));
        Assert.Equal((1, 15), (barracks.level, barracks.unitsCapacity));
        Assert.True(screen.Node(castle.buildings[1].key).ActiveSelf);
        screen.Host.RunFor(barracks.gainTime * 2 + 0.5);
        Assert.Equal(2, barracks.units);
        Assert.StartsWith(Localization.Get("rb_units") + " 2 / 15", screen.Text(barracks.key, "Root/Units/UnitsText"));
        Assert.EndsWith(": " + Misc.F(r.ArmyPower), screen.Text("Reborn_army", "List/Content/ArmyPower/Power"));

        // Paging shows one castle and its buildings at a time.
        Assert.True(screen.Tap("Reborn_army", "List/Content/Paging/Next"));
        Assert.Equal((false, true), (screen.Node(castle.key).ActiveSelf, screen.Node(r.castles[1].key).ActiveSelf));
        Assert.False(screen.Node(barracks.key).ActiveSelf);
        Assert.Equal("2 / " + r.castles.Length, screen.Text("Reborn_army", "List/Content/Paging/Page"));
        Assert.True(screen.Tap("Reborn_army", "List/Content/Paging/Prev"));
        Assert.True(screen.Node(barracks.key).ActiveSelf);

        // Too weak: the march is refused with the power needed.
        screen.Open("colonization");
        var zone = r.colonization.CurrentZone!;
        Assert.True(screen.Tap("Fight", "March"));
        Assert.Contains(Localization.GetFormat("ui-err_need_ArmyPower", Misc.F(zone.Defence)), screen.Notices());
        Assert.False(r.colonization.fighting);

        // Strong enough: the panel shows the odds, time, losses and reward before the march.
        Afford(barracks.requirements);
        Assert.True(barracks.LevelUp());
        barracks.AddUnits((int)Math.Ceiling(2 * zone.Defence / barracks.strength));
        var power = r.ArmyPower;
        screen.Host.Step();
        Assert.Contains(UIFightView.Odds(power / zone.Defence), screen.Text("Fight", "Odds"));
        Assert.Equal(RebornKit.Duration(zone.FightSeconds(power)), screen.Text("Fight", "Time"));
        Assert.Equal(UIZoneDoneView.Percent(zone.LossShare(power)), screen.Text("Fight", "Losses"));
        Assert.Equal(Localization.GetFormat("rb_fight_reward_value", UIZoneDoneView.Percent(zone.DropBonus), RebornKit.Plain(zone.Stars)),
            screen.Text("Fight", "Reward"));
        Assert.Equal($"{Misc.F(power)} / {Misc.F(zone.Defence)}", screen.Text("ZoneProgress", "Progress/Label"));

        Assert.True(screen.Tap("Fight", "March"));
        Assert.True(r.colonization.fighting);
        Assert.False(screen.Node("Fight").Find("March")!.ActiveSelf);
        screen.Host.RunFor(1);
        Assert.Equal(Localization.GetFormat("rb_fight_left", RebornKit.Duration(r.colonization.FightRemaining)), screen.Text("ZoneProgress", "Progress/Label"));

        r.CalculateArmyCompensation((float)r.colonization.fightSeconds);
        screen.Host.Step();
        Assert.Equal(1, r.colonization.zonesDone);
        Assert.Equal("1 / " + r.colonization.zones.Length, screen.Text("ZoneDone", "Count"));
        Assert.Contains("+" + UIZoneDoneView.Percent(zone.DropBonus), screen.Text("ZoneDone", "Bonus"));
        Assert.Contains("ach65", Game.Instance.UnlockedAchievementIds);
        Assert.Equal(Localization.GetFormat("rb_zone_title", "2", Localization.Get(r.colonization.zones[1].Key)), screen.Text("ZoneProgress", "Title"));
    }

    [Fact]
    public void A_source_shows_each_requirement_met_or_not_and_a_refusal_names_the_missing_one()
    {
        using var screen = new RebornScreen();
        var r = screen.Reborn;
        r.lumberjack.Unlock();
        var source = r.treeSources[0];
        source.goldRequired = 0;
        source.zoneRequired = 1;
        screen.Open("lumberjack");
        source.StateChanged?.Invoke();
        var view = screen.View<UISkillProducerView>(source.key);
        Assert.Equal(RequirementBadgeBuilder.Unmet.Value, view.reqZoneView.text.Color);

        Assert.True(screen.Tap(source.key, "Locked/Unlock"));
        Assert.Equal(0, source.level);
        Assert.Contains(Localization.GetFormat("ui-err_need_Zone", "1"), screen.Notices());

        r.colonization.zonesDone = 1;
        source.StateChanged?.Invoke();
        Assert.Equal(UI.OkColor.Value, view.reqZoneView.text.Color);
        Assert.True(screen.Tap(source.key, "Locked/Unlock"));
        Assert.Equal(1, source.level);
    }
}
