namespace Tolvane.Game.Reborn;

using Tolvane.Game.Economy;
using Tolvane.Game.Extras;
using Tolvane.Game.Session;

/// <summary>
/// Colonization: the zones are taken one after another. An expedition needs an army at least as strong
/// as the zone's defence; it loses a share of every unit building's units as it marches out, takes the
/// zone's time scaled by defence over power, and then gives the zone's reward for good.
/// </summary>
public class Colonization : IViewTarget
{
    /// <summary>Zones taken, which is also the index of the zone to take next.</summary>
    [Saved] public int zonesDone;

    [Saved] public bool fighting;
    [Saved] public double fightElapsed;
    [Saved] public double fightSeconds;

    public Zone[] zones = [];

    public Action? StateChanged { get; set; }

    /// <summary>For the save reader.</summary>
    public Colonization() { }

    public Colonization(Zone[] zones) => this.zones = zones;

    /// <summary>The zone to take next, or none once every zone is taken.</summary>
    public Zone? CurrentZone => zonesDone < zones.Length ? zones[zonesDone] : null;

    public bool AllDone => zonesDone >= zones.Length;

    /// <summary>Every source's drop multiplier from the zones taken: 1 plus their bonuses.</summary>
    public double DropMultiplier
    {
        get
        {
            double multiplier = 1;
            for (var i = 0; i < zonesDone && i < zones.Length; i++) multiplier += zones[i].DropBonus;
            return multiplier;
        }
    }

    public float FightProgress => fighting && fightSeconds > 0 ? (float)Math.Clamp(fightElapsed / fightSeconds, 0, 1) : 0;

    public double FightRemaining => fighting ? Math.Max(0, fightSeconds - fightElapsed) : 0;

    /// <summary>An expedition can march: none underway, a zone left, and power at least its defence.</summary>
    public bool CanLaunch(double power) => !fighting && CurrentZone is { } zone && power >= zone.Defence;

    /// <summary>Sends the army against the next zone; its losses leave at once. False, changing nothing, when it cannot march.</summary>
    public bool Launch(Reborn reborn)
    {
        var power = reborn.ArmyPower;
        if (!CanLaunch(power)) return false;
        var zone = CurrentZone!;
        var share = zone.LossShare(power);
        foreach (var building in reborn.unitBuildings)
            building.RemoveUnits((int)Math.Round(building.units * share, MidpointRounding.AwayFromZero));
        fighting = true;
        fightElapsed = 0;
        fightSeconds = zone.FightSeconds(power);
        AnalyticsWrapper.LogCustomEvent("army_fight", "zone", zone.Key);
        StateChanged?.Invoke();
        return true;
    }

    /// <summary>Advances an expedition; when its time is up the zone is taken and rewarded.</summary>
    public void Tick(double delta, Astronomy astronomy)
    {
        if (!fighting || !(delta > 0)) return;
        fightElapsed += delta;
        if (fightElapsed >= fightSeconds) Finish(astronomy);
        else StateChanged?.Invoke();
    }

    public Colonization DeepClone() => new(zones);

    /// <summary>Takes the zone table; a saved count beyond it is cut to it, and an expedition without a zone ends.</summary>
    public void InitFromBase(Colonization colonization)
    {
        zones = colonization.zones;
        zonesDone = Math.Clamp(zonesDone, 0, zones.Length);
        if (AllDone || !double.IsFinite(fightSeconds) || fightSeconds < 0) fighting = false;
        if (!fighting) fightElapsed = fightSeconds = 0;
    }

    private void Finish(Astronomy astronomy)
    {
        var zone = CurrentZone!;
        fighting = false;
        fightElapsed = fightSeconds = 0;
        zonesDone += 1;
        AnalyticsWrapper.LogCustomEvent("zone_conquered", "zone", zone.Key);
        if (zone.Stars > 0) astronomy.Add(zone.Stars);
        AchievementManager.Instance?.HandleZones(zonesDone, zones.Length);
        StateChanged?.Invoke();
    }
}
