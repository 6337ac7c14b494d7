/*
 * Checks the payment for time the game was not running: when the gift is offered, how large it is
 * and that it is paid once. A fixture starts the game with a chosen absence, ModuleScene provides
 * the compensator and its gift button, and clicking the button pays gold, material, items and
 * trained units and opens a dialog that lists them. An absence is either the time since the stored
 * timestamp "ts" at launch or a long gap between two frames. Tests set up income after the scene
 * exists and read balances just before accepting, so the difference is the gift alone.
 */
using System.Globalization;

namespace Tolvane.Game.Tests.Extras;

using Tolvane.Game.Economy;
using Tolvane.Game.Extras;
using Tolvane.Game.Reborn;
using Tolvane.Game.Ui;

public class CompensatorTests
{
    /// <summary>
    /// Starts the game as if it had been closed for the given seconds; the stored "m2" setting
    /// decides whether the compensator is on.
    /// </summary>
    private static ExtrasFixture AwayFor(double seconds, bool enabled = true) =>
        new(new Dictionary<string, string> { ["m2"] = enabled ? "True" : "False" }, awaySeconds: seconds);

    /// <summary>
    /// Builds the expected dialog from the same localized format and count style as the game, so
    /// the tests check amounts and unit without depending on the wording.
    /// </summary>
    private static string GiftText(double amount, string unit, double gold, double mat, double items) =>
        Localization.GetFormat("ui-module_compensator_income_dialog", amount.ToString(CultureInfo.InvariantCulture),
            Localization.Get(unit), WholeCount.Format(gold), WholeCount.Format(mat), WholeCount.Format(items));

    // Gives the game a gold income per tick.
    private static double EarnIncome(Game game)
    {
        game.Producers[0].Add(10);
        // The rate is worked out during a tick, so owning producers is not enough. The tick also
        // pays gold, which is why callers read the balance afterwards.
        game.PerformTick();
        Assert.True(game.CalculatedGoldPerTick > 0);
        return game.CalculatedGoldPerTick;
    }

    /// <summary>A built unit building with room for 150 units, training one every <paramref name="gainTime"/> seconds.</summary>
    private static UnitBuilding Training(Game game, float gainTime)
    {
        var reborn = game.reborn;
        reborn.castles[0].level = 1;
        var building = reborn.castles[0].buildings[0];
        building.level = 10;
        building.unitsCapacity = 10 * UnitBuilding.CapacityPerLevel;
        building.gainTime = gainTime;
        return building;
    }

    /// <summary>
    /// The amount is rounded down in the largest unit that fits at least once: 5,400 s is 1.5 hours
    /// and shows 1 hour, and 86,399 s is one second short of a day and shows 23 hours. Less than a
    /// second still gives 0 seconds.
    /// </summary>
    [Theory]
    [InlineData(90_000, 1, "ui-offline_d")]
    [InlineData(86_399, 23, "ui-offline_h")]
    [InlineData(5_400, 1, "ui-offline_h")]
    [InlineData(3_599, 59, "ui-offline_m")]
    [InlineData(60, 1, "ui-offline_m")]
    [InlineData(59, 59, "ui-offline_s")]
    [InlineData(0.4, 0, "ui-offline_s")]
    public void The_absence_is_shown_in_its_largest_whole_unit(double seconds, long amount, string unit)
    {
        Assert.Equal((amount, unit), CompensatorModule.ChooseUnit(seconds));
    }

    [Fact]
    public void The_time_the_game_was_closed_is_paid_once_in_gold_at_the_current_rate()
    {
        using var fx = AwayFor(90_000);
        var scene = new ModuleScene(fx);
        Assert.True(scene.Gift.ActiveSelf);
        Assert.Equal(90_000f, scene.Compensator._secondsElapsed);
        // The timestamp is moved to the present at launch, so the same absence is not found again
        // at the next start.
        Assert.Equal(Time.NowTicks.ToString(CultureInfo.InvariantCulture), fx.Stored("ts"));

        var game = Game.Instance;
        var rate = EarnIncome(game);
        var gold = game.Gold;
        var barracks = Training(game, 1_000);
        scene.AcceptGift.Click();

        Assert.False(scene.Gift.ActiveSelf);
        Assert.Equal(gold + rate * 90_000, game.Gold, 6);
        // 90,000 s at 1,000 s per unit trains 90 units, below the room for 150, so time and not
        // capacity sets the number.
        Assert.Equal(90, barracks.units);
        // The units trained while away are told after the goods; an absence without any says nothing of an army.
        Assert.Equal(GiftText(1, "ui-offline_d", rate * 90_000, 0, 0) + "\nYour army trained units: 90.", fx.Dialog.Message);

        // Accepting again, or switching off and on within the run, pays nothing more.
        fx.Answer(DialogButton.Accept);
        scene.AcceptGift.Click();
        // Switching the module on again could find the launch absence a second time; the gift must
        // stay hidden because it was already paid.
        scene.Compensator.SetMode(false);
        scene.Compensator.SetMode(true);
        Assert.False(scene.Gift.ActiveSelf);
        scene.AcceptGift.Click();
        Assert.Equal(gold + rate * 90_000, game.Gold, 6);
        Assert.Equal(90, barracks.units);
    }

    [Fact]
    public void Chapter_two_sources_yield_items_and_converters_turn_stock_into_material()
    {
        // Items: a lumberjack source of level 1, every converter paused.
        using (var fx = AwayFor(3_600))
        {
            var scene = new ModuleScene(fx);
            var reborn = Game.Instance.reborn!;
            var wood = reborn.warehouse.items[WarehouseItem.Wood];
            reborn.treeSources[0].level = 1;
            // A running converter would use up wood, and the increase would no longer equal the
            // items named in the dialog.
            foreach (var converter in reborn.warehouse.Converters) converter.paused = true;
            var before = wood.amount;

            scene.AcceptGift.Click();

            Assert.True(wood.amount > before);
            Assert.Equal(GiftText(1, "ui-offline_h", 0, 0, wood.amount - before), fx.Dialog.Message);
        }

        // Material: no source, the log converter working on the wood in stock.
        using (var fx = AwayFor(3_600))
        {
            var scene = new ModuleScene(fx);
            var game = Game.Instance;
            var warehouse = game.reborn!.warehouse;
            var wood = warehouse.items[WarehouseItem.Wood];
            wood.amount = 1_000;
            // With only the log converter working and no source yielding, the material gained can
            // come only from the wood in stock.
            foreach (var converter in warehouse.Converters) converter.paused = converter != warehouse.logConverter;
            var mat = game.Mat;

            scene.AcceptGift.Click();

            Assert.True(game.Mat > mat);
            // Some wood was used, but the stock limits the conversion and never goes below zero.
            Assert.InRange(wood.amount, 0, 999);
            Assert.Equal(GiftText(1, "ui-offline_h", 0, game.Mat - mat, 0), fx.Dialog.Message);
        }
    }

    [Theory]
    [InlineData(-7_200)]
    [InlineData(0)]
    [InlineData(0.5)]
    [InlineData(60)]
    [InlineData(299)]
    public void A_clock_set_back_a_first_launch_or_a_short_absence_offers_and_pays_nothing(double seconds)
    {
        using var fx = AwayFor(seconds);
        var scene = new ModuleScene(fx);
        Assert.False(scene.Gift.ActiveSelf);
        var game = Game.Instance;
        // Income, wood and a fast barracks are all ready, so an unchanged balance means the
        // absence was refused and not that there was nothing to pay.
        EarnIncome(game);
        var wood = game.reborn!.warehouse.items[WarehouseItem.Wood];
        wood.amount = 500;
        var barracks = Training(game, 1);
        var (gold, mat) = (game.Gold, game.Mat);

        scene.AcceptGift.Click();

        Assert.Equal((gold, mat, 500.0, 0), (game.Gold, game.Mat, wood.amount, barracks.units));
    }

    [Fact]
    public void Running_unfocused_is_not_paid_but_frames_that_stopped_are()
    {
        using var fx = AwayFor(0);
        var scene = new ModuleScene(fx);
        Assert.False(scene.Gift.ActiveSelf);
        var stored = fx.Stored("ts");
        fx.Host.Step();

        // Ten minutes in the background with frames running: the loss of focus and the pause record once.
        fx.Host.SetFocus(false);
        var leftAt = fx.Stored("ts");
        // Moves the clock between the two signals. If the pause recorded again, the stored time
        // would differ from the one written at the loss of focus.
        fx.Host.Clock.AdvanceSeconds(1);
        fx.Host.SetPause(true);
        Assert.Equal(leftAt, fx.Stored("ts"));
        // Ten minutes pass in half-second frames. The game was producing all along, so paying this
        // time would count it twice.
        fx.Host.RunFor(600, 0.5f);
        fx.Host.SetPause(false);
        fx.Host.SetFocus(true);
        Assert.NotEqual(stored, leftAt);
        Assert.False(scene.Gift.ActiveSelf);

        // The machine slept for an hour: no frames, then the next one.
        fx.Host.Step(3_600f);
        Assert.True(scene.Gift.ActiveSelf);
        Assert.Equal(3_600f, scene.Compensator._secondsElapsed, 2);
        // An ordinary short gap must neither replace the pending hour nor add to it.
        fx.Host.Step(5);
        Assert.Equal(3_600f, scene.Compensator._secondsElapsed, 2);
    }

    [Fact]
    public void A_wall_clock_set_forward_while_running_is_no_absence()
    {
        using var fx = AwayFor(0);
        var scene = new ModuleScene(fx);
        fx.Host.Step();
        // Only the wall clock jumps; no long frame goes with it. A gap during the run is therefore
        // judged by frame time, and changing the clock earns nothing.
        fx.Host.Clock.NowTicks += TimeSpan.FromDays(1).Ticks;
        fx.Host.Step(5);
        Assert.False(scene.Compensator.GiftPending);
    }

    [Fact]
    public void Switched_off_it_neither_records_focus_changes_nor_pays_gaps()
    {
        using var fx = AwayFor(500, enabled: false);
        var scene = new ModuleScene(fx);
        var stored = fx.Stored("ts");
        fx.Host.SetFocus(false);
        fx.Host.SetFocus(true);
        fx.Host.Step(3_600f);
        Assert.Equal(stored, fx.Stored("ts"));
        Assert.False(scene.Gift.ActiveSelf);

        // Switched on later in the run, it pays the time the game was closed before this run, not the run itself.
        fx.Host.RunFor(120, 0.5f);
        scene.Compensator.SetMode(true);
        Assert.True(scene.Gift.ActiveSelf);
        // Exactly the 500 s before launch: neither the hour-long gap nor the two minutes run while
        // switched off are added.
        Assert.Equal(500f, scene.Compensator._secondsElapsed, 2);
    }
}
