/*
 * Exercises castles, unit buildings and the spline path as bare objects, without a game or
 * fixture. CastleWithBuildings links three selected buildings to a castle, and the tests raise
 * levels and watch visibility, capacity and StateChanged.
 */
using System.Numerics;

namespace Tolvane.Game.Tests.Reborn;

using Tolvane.Game.Reborn;

public sealed class ArmyOutlineTests
{
    private static Castle CastleWithBuildings(int level)
    {
        var castle = new Castle("rb_castle_0", 0, level);
        // Each building needs its castle reference as well as its place in the array, since
        // visibility depends on the castle and the preceding building.
        castle.buildings = Enumerable.Range(0, 3)
            .Select(i => new UnitBuilding($"rb_unit_{i}", 0, i, 0, 0, 0, 10) { castle = castle })
            .ToArray();
        foreach (var b in castle.buildings) b.SetSelected(true);
        return castle;
    }

    [Fact]
    public void A_castle_rises_to_level_three_and_no_further()
    {
        var castle = CastleWithBuildings(2);
        var notified = 0;
        castle.StateChanged += () => notified++;
        castle.LevelUp();
        castle.LevelUp();
        // From level 2 the first call reaches 3 and notifies; the second changes nothing and stays
        // silent.
        Assert.Equal((3, 1), (castle.level, notified));
    }

    [Fact]
    public void Buildings_appear_one_after_another_as_the_castle_and_the_previous_building_stand()
    {
        var castle = CastleWithBuildings(0);
        var b = castle.buildings;
        Assert.False(b[0].Visible);
        castle.LevelUp();
        Assert.Equal((true, false), (b[0].Visible, b[1].Visible));

        var nextNotified = 0;
        b[1].StateChanged += () => nextNotified++;
        b[0].LevelUp();
        // Capacity is 15 per level, so 15 here and 30 after the next one.
        Assert.Equal((true, 1, 15), (b[1].Visible, nextNotified, b[0].unitsCapacity));
        b[0].LevelUp();
        Assert.Equal(30, b[0].unitsCapacity);

        b[1].SetSelected(false);
        Assert.False(b[1].Visible);
    }

    [Theory]
    [InlineData(1.7f, 7, 8)]
    [InlineData(-0.2f, 1, 2)]
    [InlineData(0.5f, 4, 5)]
    public void The_curve_clamps_its_parameter(float t, float x, float y)
    {
        // 1.7 is read as 1 and gives the last point; -0.2 is read as 0 and gives the first.
        var path = new SplinePath();
        path.Init(new Vector2(1, 2), new Vector2(3, 4), new Vector2(5, 6), new Vector2(7, 8));
        Assert.Equal(new Vector2(x, y), path.Pos(t));
    }
}
