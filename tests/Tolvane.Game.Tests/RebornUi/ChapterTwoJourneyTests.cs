/*
 * Plays the second chapter as one chain in which each stage feeds the next: a collected star
 * unlocks the lumberjack, gold levels a house, the house yields a peasant, the peasant cuts wood
 * and the warehouse converter turns wood into material. Taps go through RebornScreen while results
 * are read from the model, so the stages cannot be reordered.
 */
namespace Tolvane.Game.Tests.RebornUi;

using Tolvane.Game.Economy;
using Tolvane.Game.Reborn;

/// <summary>Chapter two from nothing to material, played only through taps on its screens.</summary>
public class ChapterTwoJourneyTests
{
    [Fact]
    public void Stars_buy_a_skill_a_house_brings_a_peasant_who_cuts_wood_that_the_converter_turns_into_material()
    {
        using var screen = new RebornScreen();
        var r = screen.Reborn;
        var game = Game.Instance;

        screen.Open("space");
        // The first stars of a new game are due ten minutes after it starts.
        r.astronomy._collectTime = Astronomy.Now;
        Assert.True(screen.Tap("Reborn_space", "List/Content/SpaceWidget/Collect"));
        Assert.Equal(1, r.astronomy.stars);

        screen.Open("lumberjack");
        Assert.True(screen.Tap("Reborn_lumberjack", "LockedSkill/Card/Unlock"));
        Assert.False(r.lumberjack.locked);

        screen.Open("builder");
        var house = r.houses[0];
        // Covers two purchases at once: the house now and the unlocking of the first tree source
        // later on.
        game.AddGold(house.requirements[0].amount + r.treeSources[0].goldRequired);
        Assert.True(screen.Tap(house.key, "Root/LevelUp"));
        // The extra half second carries the run past the end of one cycle.
        screen.Host.RunFor(r.peasantsProducer.gainTime + 0.5);
        Assert.Equal(1, r.peasantsProducer.unemployeed);
        Assert.StartsWith("1 / " + house.income, screen.Text("PeasantsPanel", "Root/Value"));

        screen.Open("lumberjack");
        Assert.True(screen.Tap("Reborn_lumberjack", "List/Content/SkillPanel/Buttons/Assign"));
        var birch = r.treeSources[0];
        Assert.True(screen.Tap(birch.key, "Locked/Unlock"));
        Assert.Equal(1, r.lumberjack.workers);
        Assert.Equal(1, birch.level);

        screen.Host.RunFor(3 * birch.gainTime + 0.5);
        // The converter may already have used up the wood, so stock and material are added
        // together.
        Assert.True(r.warehouse.items[WarehouseItem.Wood].amount + game.Mat > 0);
        Assert.True(birch.level >= 2);

        screen.Open("warehouse");
        var mat = game.Mat;
        screen.Host.RunFor(r.warehouse.logConverter.CalculatedGainTime * 2 + 0.5);
        Assert.True(game.Mat > mat);
        Assert.StartsWith(Misc.F(r.warehouse.items[WarehouseItem.Wood].amount) + " (+", screen.Text("ItemWood", "Amount"));
    }
}
