/*
 * Checks the builder screen: the peasant panel, with its portraits and counts, and the house
 * panel, with its pictures, costs and level-up button. Tests change the producer or a house
 * through the model, or tap the button, then read the nodes of the screen. Where a field is set
 * directly, the test triggers the notification itself, because the panels redraw on events.
 */
namespace Tolvane.Game.Tests.RebornUi;

using Tolvane.Game.Economy;
using Tolvane.Game.Reborn;
using Tolvane.Game.Ui;
using Tolvane.Game.Reborn.Ui;

public class BuilderScreenTests
{
    /// <summary>
    /// The cases sit on both sides of the steps: 9 still gives one portrait and 10 gives two, 99
    /// gives six and 100 seven. From 1000 on the count stays at ten.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(9, 1)]
    [InlineData(10, 2)]
    [InlineData(99, 6)]
    [InlineData(100, 7)]
    [InlineData(1000, 10)]
    [InlineData(5000, 10)]
    public void Portraits_earned_by_population(int peasants, int portraits) =>
        Assert.Equal(portraits, UIPeasantsView.PortraitsFor(peasants));

    [Fact]
    public void Peasant_panel_shows_a_portrait_per_threshold_and_turns_red_when_full()
    {
        using var screen = new RebornScreen();
        var producer = screen.Reborn.peasantsProducer;
        screen.Open("builder");
        var view = screen.View<UIPeasantsView>("PeasantsPanel");

        producer.AddCapacity(9);
        producer.AddNewPeasants(9);
        Assert.Equal(1, view.ShownPortraits);
        Assert.True(Portraits.IsFace(screen.Node("PeasantsPanel").Find("Root/PeasantRoot/Portraits")!.Children[^1].GetComponent<Image>()!));
        // The tenth peasant is accepted although there is room for 9: capacity does not limit what
        // is added here, so the panel can read 10 / 9.
        producer.AddNewPeasants(1);
        Assert.Equal(2, view.ShownPortraits);
        Assert.StartsWith("10 / 9", screen.Text("PeasantsPanel", "Root/Value"));
        // The header's chip and the panel tell the same counts: free of all, and all with who works and who is free.
        producer.unemployeed -= 4;
        producer.employeed += 4;
        // Adds nobody; the call makes the views show the counts changed by hand above, 6 free and
        // 4 employed.
        producer.AddNewPeasants(0);
        Assert.Equal("10 / 9   (Employed: 4, free: 6)", screen.Text("PeasantsPanel", "Root/Value"));
        Assert.Equal("6 / 10", UI.Instance!.PeasantsText.Content);

        // Above the room with the bar full, the count reads red; more room turns it white again.
        screen.Host.RunFor(61);
        var value = screen.Node("PeasantsPanel").Find("Root/Value")!.GetComponent<Text>()!;
        Assert.Equal(UIPeasantsView.Full, value.Color);
        // Room rises to 19 for 10 peasants, and the colour must change back without another frame.
        producer.AddCapacity(10);
        Assert.Equal(Color.White, value.Color);

        // Brings the total to exactly 1000, the number that earns the tenth portrait.
        producer.AddNewPeasants(990);
        Assert.Equal(10, view.ShownPortraits);
    }

    [Fact]
    public void House_panel_lights_a_picture_per_ten_levels_and_shows_costs_from_their_level()
    {
        using var screen = new RebornScreen();
        var house = screen.Reborn.houses[0];
        screen.Open("builder");
        var panel = screen.Node(house.key);
        var badges = panel.Find("Root/Requirements")!.Children;
        // The first house's wood line applies from level 1: a level-0 house costs gold only.
        var wood = Array.Find(house.requirements, q => q.reqType == ReqType.Item && q.item == WarehouseItem.Wood)!;
        Assert.Equal(1, wood.level);

        // Reads the visible badges in order, as raw label text with its sprite and colour tags, so
        // one comparison covers the icon, the colour and the amount.
        string[] Badges() => [.. badges.Where(b => b.ActiveSelf).Select(b => b.Find("Label")!.GetComponent<Text>()!.Content)];
        // Gold not yet owned reads red; once it is owned the same badge reads green.
        Assert.Equal([$"<sprite=4><color={RequirementBadgeBuilder.Unmet}>{Misc.F(house.requirements[0].amount)}</color>"], Badges());
        Game.Instance.AddGold(house.requirements[0].amount);
        house.StateChanged?.Invoke();
        Assert.Equal([$"<sprite=4><color={UI.OkColor}>{Misc.F(house.requirements[0].amount)}</color>"], Badges());
        // The sprite tag in the label already draws the gold icon, so the separate icon node stays
        // hidden.
        Assert.False(badges[0].Find("Icon")!.ActiveSelf);

        house.level = 25;
        house.StateChanged?.Invoke();
        // Level 25 lights 25 / 10 = 2 of the six pictures; an alpha of 1 marks a lit one.
        Assert.Equal([true, true, false, false, false, false], panel.Find("Root/HouseIcons/Row")!.Children.Select(i => i.GetComponent<Image>()!.Color.A == 1));
        // Level 25 is past the wood line's level of 1, so a badge beyond the gold one now shows.
        Assert.Contains(Badges(), b => b.StartsWith("<sprite=0>"));
    }

    [Fact]
    public void Level_up_button_builds_the_house_when_paid_and_refuses_otherwise()
    {
        using var screen = new RebornScreen();
        var house = screen.Reborn.houses[0];
        screen.Open("builder");

        // The tap lands even without gold; the unchanged level and the notice show the refusal.
        Assert.True(screen.Tap(house.key, "Root/LevelUp"));
        Assert.Equal(0, house.level);
        Assert.Contains(Localization.GetFormat("ui-err_need_Gold", Misc.F(house.requirements[0].amount)), screen.Notices());

        Game.Instance.AddGold(house.requirements[0].amount);
        Assert.True(screen.Tap(house.key, "Root/LevelUp"));
        Assert.Equal(1, house.level);
        Assert.Equal("+" + house.income, screen.Text(house.key, "Root/Income"));
        // A house's income is room for peasants. Capacity starts at 0, so after one level the two
        // are equal.
        Assert.Equal(house.income, screen.Reborn.peasantsProducer.capacity);
    }
}
