namespace Tolvane.Game;

/// <summary>
/// The balance player's army: sends an expedition whenever the army is strong enough, raises a castle
/// as soon as it can, and otherwise levels the unit building that adds the most power for its gold.
/// </summary>
public sealed class ArmyPlayer(Game game, Action<string> milestone)
{
    /// <summary>Level-ups tried in one round at most.</summary>
    private const int MaxBuysPerRound = 20;

    /// <summary>One round: reports the zones taken so far ("zone N"), marches if it can, then levels up.</summary>
    public void Decide()
    {
        var r = game.reborn;
        var colonization = r.colonization;
        for (var zone = 1; zone <= colonization.zonesDone; zone++) milestone("zone " + zone);
        if (colonization.Launch(r)) milestone("expedition " + (colonization.zonesDone + 1));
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
