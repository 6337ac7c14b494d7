/*
 * Plays the army and colonization screens headlessly: a test opens a screen, taps nodes by name
 * and path, and checks both the model and the texts, colours and visibility shown. Castles are
 * levelled first, because their buildings depend on them; buildings then train units, whose power
 * decides whether a march on a zone may start. Afford supplies the costs, and some steps call the
 * model directly to reach a state quickly. Frames run only through the host's Step and RunFor.
 */
namespace Tolvane.Game.Tests.RebornUi;

using Tolvane.Game.Economy;
using Tolvane.Game.Reborn;
using Tolvane.Game.Ui;
using Tolvane.Game.Reborn.Ui;

/// <summary>The army and colonization screens through taps: castles, unit buildings, paging, the fight and its reward.</summary>
public class ArmyScreenTests
{
    /// <summary>Gives the game what the cost lines ask for.</summary>
    private static void Afford(ResourceRequirement[] lines)
    {
        // Adds the amounts on top of what is owned, so a test that needs a refusal must tap before
        // calling this.
        var game = Game.Instance;
        foreach (var line in lines)
        {
            if (line.reqType == ReqType.Gold) game.AddGold(line.amount);
            else if (line.reqType == ReqType.Material) game.AddMat(line.amount);
            else
            {
                // A full slot loses what is added to it, so the limit is lifted before the items
                // go in.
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
        // A building stays hidden until its castle has a level, and the next building until the
        // one before it is built.
        Assert.False(screen.Node(barracks.key).ActiveSelf);

        // Unpaid: refused with the first cost not met, shown red on its badge.
        Assert.True(screen.Tap(castle.key, "Upgrade"));
        // Tap returns true although the upgrade was refused: it tells that the button took the
        // tap, not that the action worked. The level and the notices show the outcome.
        Assert.Equal(0, castle.level);
        var gold = castle.requirements[0];
        Assert.Contains(Localization.GetFormat("ui-err_need_Gold", Misc.F(gold.amount)), screen.Notices());
        var goldBadge = screen.Node(castle.key).Find("Requirements/Row0/Req0/Label")!.GetComponent<Text>()!;
        Assert.Contains(RequirementBadgeBuilder.Unmet.ToString()!, goldBadge.Content);

        Afford(castle.requirements);
        // The label fetched before payment is read again with no frame run in between, so the
        // badge must refresh when the resources arrive.
        Assert.Contains(UI.OkColor.ToString()!, goldBadge.Content);
        Assert.True(screen.Tap(castle.key, "Upgrade"));
        Assert.Equal(1, castle.level);
        Assert.Same(RebornKit.At(UICastleView.Sheet, 1), screen.Node(castle.key).Find("IconTile/Icon")!.GetComponent<Image>()!.Sprite);
        Assert.Contains("ach64", Game.Instance.UnlockedAchievementIds);
        Assert.True(screen.Node(barracks.key).ActiveSelf);
        Assert.False(screen.Node(castle.buildings[1].key).ActiveSelf);

        Afford(barracks.requirements);
        Assert.True(screen.Tap(barracks.key, "Root/Unlock"));
        Assert.Equal((1, 15), (barracks.level, barracks.unitsCapacity));
        Assert.True(screen.Node(castle.buildings[1].key).ActiveSelf);
        // One unit is trained per gain time; the extra half second keeps frame rounding from
        // cutting off the second unit.
        screen.Host.RunFor(barracks.gainTime * 2 + 0.5);
        Assert.Equal(2, barracks.units);
        Assert.StartsWith(Localization.Get("rb_units") + " 2 / 15", screen.Text(barracks.key, "Root/Units/UnitsText"));
        Assert.EndsWith(": " + Misc.F(r.ArmyPower), screen.Text("Reborn_army", "List/Content/ArmyPower/Power"));

        // Paging shows one castle and its buildings at a time.
        Assert.True(screen.Tap("Reborn_army", "List/Content/Paging/Next"));
        // The castle left behind is hidden, not removed, so its node can still be found and
        // checked.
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
        // Rounded up so that the new units alone have at least twice the power of the defence.
        // With a defence of 80 and a strength of 3, 160 / 3 gives 54 units, or 162 power.
        barracks.AddUnits((int)Math.Ceiling(2 * zone.Defence / barracks.strength));
        var power = r.ArmyPower;
        // The units were added through the model, so a frame is run before the fight panel is
        // read.
        screen.Host.Step();
        Assert.Contains(UIFightView.Odds(power / zone.Defence), screen.Text("Fight", "Odds"));
        Assert.Equal(RebornKit.Duration(zone.FightSeconds(power)), screen.Text("Fight", "Time"));
        Assert.Equal(UIZoneDoneView.Percent(zone.LossShare(power)), screen.Text("Fight", "Losses"));
        Assert.Equal(Localization.GetFormat("rb_fight_reward_value", UIZoneDoneView.Percent(zone.DropBonus), RebornKit.Plain(zone.Stars)),
            screen.Text("Fight", "Reward"));
        Assert.Equal($"{Misc.F(power)} / {Misc.F(zone.Defence)}", screen.Text("ZoneProgress", "Progress/Label"));

        Assert.True(screen.Tap("Fight", "March"));
        Assert.True(r.colonization.fighting);
        // The march button goes away while a fight runs, so a second march can't be tapped.
        Assert.False(screen.Node("Fight").Find("March")!.ActiveSelf);
        screen.Host.RunFor(1);
        // The remaining time is read after the run, so the expected text and the label describe
        // the same moment.
        Assert.Equal(Localization.GetFormat("rb_fight_left", RebornKit.Duration(r.colonization.FightRemaining)), screen.Text("ZoneProgress", "Progress/Label"));

        // Passes the full fight length as time away, which ends the fight without running its
        // frames. One frame then brings the screen up to date.
        r.CalculateArmyCompensation((float)r.colonization.fightSeconds);
        screen.Host.Step();
        Assert.Equal(1, r.colonization.zonesDone);
        Assert.Equal("1 / " + r.colonization.zones.Length, screen.Text("ZoneDone", "Count"));
        Assert.Contains("+" + UIZoneDoneView.Percent(zone.DropBonus), screen.Text("ZoneDone", "Bonus"));
        Assert.Contains("ach65", Game.Instance.UnlockedAchievementIds);
        // The title counts zones from 1, so with one zone taken it shows 2 next to the key at
        // index 1.
        Assert.Equal(Localization.GetFormat("rb_zone_title", "2", Localization.Get(r.colonization.zones[1].Key)), screen.Text("ZoneProgress", "Title"));
    }

    /// <summary>
    /// The strict comparisons let rectangles touch: one ending at 10 and another starting at 10 do
    /// not overlap.
    /// </summary>
    private static bool Overlap(Rect a, Rect b) => a.X < b.Right && b.X < a.Right && a.Y < b.Bottom && b.Y < a.Bottom;

    [Fact]
    public void Waiting_capped_full_and_five_cost_panels_say_so_and_keep_their_costs_whole_and_clear_of_the_button()
    {
        using var screen = new RebornScreen();
        var r = screen.Reborn;
        var first = r.castles[0];
        var second = r.castles[1];
        var barracks = first.buildings[0];
        Afford(first.requirements);
        Assert.True(first.LevelUp());
        // Funds are added before each level, so a failed LevelUp here can't come from a missing
        // payment.
        while (barracks.level < barracks.LevelCap)
        {
            Afford(barracks.requirements);
            Assert.True(barracks.LevelUp());
        }
        // Fills the building to its capacity, which is what makes the panel show the full note
        // instead of training.
        barracks.AddUnits(barracks.unitsCapacity);
        screen.Open("army");

        // At its cap a building has no level-up button, only the note; a full one trains no more.
        Assert.False(screen.Node(barracks.key).Find("Root/Unlock")!.ActiveSelf);
        Assert.Equal(Localization.Get("rb_building_cap"), screen.Text(barracks.key, "Root/Note"));
        Assert.Equal(Localization.Get("rb_units_full"), screen.Text(barracks.key, "Sub/Gain/GainText"));
        Assert.True(screen.Node(first.buildings[1].key).Find("Root/Unlock")!.ActiveSelf);

        // A castle waiting for the one before it names it instead of offering a level.
        Assert.True(screen.Tap("Reborn_army", "List/Content/Paging/Next"));
        Assert.False(screen.Node(second.key).Find("Upgrade")!.ActiveSelf);
        Assert.Equal(Localization.GetFormat("rb_castle_wait", Localization.Get(first.key)), screen.Text(second.key, "Note"));

        // Takes the first castle to its top level so that the second no longer waits for it and
        // can be levelled and show its costs.
        while (first.level < Castle.LevelMax)
        {
            Afford(first.requirements);
            Assert.True(first.LevelUp());
        }
        Afford(second.requirements);
        Assert.True(second.LevelUp());
        screen.Host.Step(2);
        var card = screen.Node(second.key);
        var button = card.Find("Upgrade")!;
        Assert.True(button.ActiveSelf);
        // Hidden badges are left out, since they are no part of the visible layout and would spoil
        // the count and the overlap checks.
        var badges = card.GetComponentsInChildren<UIResourceRequirementView>().Where(b => b.Node.ActiveInHierarchy).ToList();
        Assert.Equal(5, badges.Count);
        foreach (var badge in badges)
        {
            var bounds = badge.Node.Bounds;
            Assert.False(Overlap(bounds, button.Bounds), $"{badge.Node.Name} {bounds} under the button {button.Bounds}");
            Assert.True(bounds.X >= card.Bounds.X && bounds.Right <= card.Bounds.Right && bounds.Bottom <= card.Bounds.Bottom, $"{badge.Node.Name} {bounds} outside {card.Bounds}");
            // A cost counts as whole when its label fits on one line; a wrapped amount would give
            // a second one.
            Assert.Single(badge.Node.Find("Label")!.GetComponent<Text>()!.Layout(FixedTextMetrics.Instance).Lines);
            // Each pair is checked from both sides, with the badge itself left out because it
            // would overlap its own bounds.
            Assert.All(badges.Where(other => other != badge), other => Assert.False(Overlap(bounds, other.Node.Bounds), $"{badge.Node.Name} on {other.Node.Name}"));
        }
    }

    [Fact]
    public void With_every_zone_taken_the_fight_panel_goes_and_the_zone_card_says_so()
    {
        using var screen = new RebornScreen();
        var r = screen.Reborn;
        screen.Open("colonization");
        Assert.True(screen.Node("Fight").ActiveSelf);

        // Leaves just the last zone to take, so a single won fight finishes the map.
        r.colonization.zonesDone = r.colonization.zones.Length - 1;
        var barracks = r.castles[0].buildings[0];
        Afford(r.castles[0].requirements);
        Assert.True(r.castles[0].LevelUp());
        Afford(barracks.requirements);
        Assert.True(barracks.LevelUp());
        // Gives one unit twice the power of the last zone's defence, so no large army has to be
        // trained.
        barracks.strength = 2 * r.colonization.CurrentZone!.Defence;
        barracks.AddUnits(1);
        Assert.True(screen.Tap("Fight", "March"));
        r.CalculateArmyCompensation((float)r.colonization.fightSeconds);
        screen.Host.Step();

        Assert.False(screen.Node("Fight").ActiveSelf);
        Assert.Equal(Localization.Get("rb_zones_all"), screen.Text("ZoneProgress", "Progress/Label"));
        Assert.Contains("ach66", Game.Instance.UnlockedAchievementIds);
    }

    /// <summary>
    /// The expected texts are written out instead of being built through Localization, so the
    /// translations and the number format are tested too: a power of 5 reads 05.00. The last text
    /// carries the first zone's defence of 80.
    /// </summary>
    [Theory]
    [InlineData("en", "Conquer more zones first: 1 needed", "Army too weak: power 05.00 needed", "Army too weak: power 80.00 needed")]
    [InlineData("ru", "Сначала захватите больше зон: нужно 1", "Армия слишком слаба: нужна сила 05.00", "Армия слишком слаба: нужна сила 80.00")]
    public void A_source_shows_each_requirement_met_or_not_and_a_refused_open_or_march_names_the_missing_one(
        string language, string zoneRefusal, string powerRefusal, string marchRefusal)
    {
        using var screen = new RebornScreen();
        Localization.SetLanguage(language);
        var r = screen.Reborn;
        r.lumberjack.Unlock();
        var source = r.treeSources[0];
        // Takes gold out of the way so that the zone and power requirements decide the refusals.
        source.goldRequired = 0;
        source.zoneRequired = 1;
        source.armyPowerRequired = 5;
        screen.Open("lumberjack");
        // Setting the fields directly tells no view, so the event is raised by hand before the
        // badge is read.
        source.StateChanged?.Invoke();
        var zone = screen.Node(source.key).Find("Locked/Requirements/ReqZone/Text")!.GetComponent<Text>()!;
        Assert.Equal(RequirementBadgeBuilder.Unmet.Value, zone.Color);

        Assert.True(screen.Tap(source.key, "Locked/Unlock"));
        Assert.Equal(0, source.level);
        Assert.Contains(zoneRefusal, screen.Notices());

        // With the zone requirement met, the next refusal must name the power, which is still 0 of
        // the 5 needed.
        r.colonization.zonesDone = 1;
        source.StateChanged?.Invoke();
        Assert.Equal(UI.OkColor.Value, zone.Color);
        Assert.True(screen.Tap(source.key, "Locked/Unlock"));
        Assert.Contains(powerRefusal, screen.Notices());
        Assert.Equal(0, source.level);

        var castle = r.castles[0];
        Afford(castle.requirements);
        Assert.True(castle.LevelUp());
        Afford(castle.buildings[0].requirements);
        Assert.True(castle.buildings[0].LevelUp());
        // Five units are enough for the source's power of 5 but stay below the first zone's 80, so
        // the source opens and the march below is still refused.
        castle.buildings[0].AddUnits(5);
        source.StateChanged?.Invoke();
        Assert.True(screen.Tap(source.key, "Locked/Unlock"));
        Assert.Equal(1, source.level);

        screen.Open("colonization");
        Assert.True(screen.Tap("Fight", "March"));
        Assert.Contains(marchRefusal, screen.Notices());
        Assert.False(r.colonization.fighting);
    }
}
