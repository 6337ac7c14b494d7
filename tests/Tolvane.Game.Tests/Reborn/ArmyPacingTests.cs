using Tolvane.Game.Tests.Economy;

namespace Tolvane.Game.Tests.Reborn;

using Tolvane.Game.Beyond;
using Tolvane.Game.Economy;

/// <summary>The balance player's army over its first three days: the first castle level within a day, the first zone within three.</summary>
public sealed class ArmyPacingTests : IDisposable
{
    private readonly EconomyFixture _fixture = new();

    public void Dispose() => _fixture.Dispose();

    [Fact]
    public void The_first_castle_level_comes_within_a_day_and_the_first_zone_within_three()
    {
        // The content is read before the run, on another clock, as it is in any process that ran a game before.
        _ = BaseValues.astronomy;
        var sim = new BalanceSimulator(1);
        sim.Run(72);

        Assert.True(sim.Milestones.TryGetValue("castle 0 level 1", out var castle) && castle <= 24, $"first castle level at {castle} h");
        Assert.True(sim.Milestones.TryGetValue("zone 1", out var zone) && zone <= 72, $"first zone at {zone} h");
    }
}
