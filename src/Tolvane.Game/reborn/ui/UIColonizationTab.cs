namespace Tolvane.Game;

/// <summary>The colonization tab: on first showing, the conquered lands, the zone in progress and the fight panel.</summary>
public sealed class UIColonizationTab : Component
{
    public const string FightTemplate = "Prefabs/Reborn/Colonization/UIFightView";
    public const string ZoneDoneTemplate = "Prefabs/Reborn/Colonization/UIZoneDoneView";
    public const string ZoneProgressTemplate = "Prefabs/Reborn/Colonization/UIZoneProgressView";

    public Node layout = null!;

    protected override void Start()
    {
        var colonization = Game.Instance.reborn.colonization;
        Resources.Instantiate(ZoneDoneTemplate, layout)?.GetComponent<UIZoneDoneView>()?.SetTarget(colonization);
        Resources.Instantiate(ZoneProgressTemplate, layout)?.GetComponent<UIZoneProgressView>()?.SetTarget(colonization);
        Resources.Instantiate(FightTemplate, layout)?.GetComponent<UIFightView>()?.SetTarget(colonization);
    }
}
