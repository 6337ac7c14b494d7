namespace Tolvane.Game.Beyond;

using Tolvane.Game.Economy;
using Tolvane.Game.Reborn;

/// <summary>
/// The balance player's army: sends an expedition once the army is twice the zone's defence (half the
/// time, a quarter of the losses), raises a castle as soon as it can, and otherwise levels the unit
/// building that adds the most power for its gold.
/// </summary>
public sealed class ArmyPlayer(Game game, Action<string> milestone)
{
    /// <summary>Level-ups tried in one round at most.</summary>
    private const int MaxBuysPerRound = 20;

    /// <summary>The army's power over the zone's defence at which the player marches.</summary>
    private const double OddsToMarch = 2;

    /// <summary>One round: reports the zones taken so far ("zone N"), marches if it can, then levels up.</summary>
    public void Decide()
    {
        var r = game.reborn;
        var colonization = r.colonization;
        for (var done = 1; done <= colonization.zonesDone; done++) milestone("zone " + done);
        if (colonization.CurrentZone is { } zone && r.ArmyPower >= OddsToMarch * zone.Defence && colonization.Launch(r))
            milestone("expedition " + (colonization.zonesDone + 1));
        for (var i = 0; i < MaxBuysPerRound && Buy(r); i++) { }
    }

    private bool Buy(Reborn r)
    {
        foreach (var castle in r.castles)
            if (castle.LevelUp())
            {
                milestone($"castle {castle.index} level {castle.level}");
                return true;
            }
        var best = r.unitBuildings.Where(b => b.CanLevelUp).MinBy(b => GoldCost(b) / (b.strength * (b.castle?.PowerMultiplier ?? 1)));
        if (best == null || !best.LevelUp()) return false;
        milestone($"building {best.key} level {best.level}");
        return true;
    }

    private static double GoldCost(UnitBuilding building) =>
        Math.Max(1, building.requirements.Where(l => l.reqType == ReqType.Gold).Sum(l => l.amount));
}
