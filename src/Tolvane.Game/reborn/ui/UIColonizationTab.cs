namespace Tolvane.Game;

/// <summary>The colonization tab: on first showing, a finished-zone panel, the zone progress and a fight panel.</summary>
public sealed class UIColonizationTab : Component
{
    public const string FightTemplate = "Prefabs/Reborn/Colonization/UIFightView";
    public const string ZoneDoneTemplate = "Prefabs/Reborn/Colonization/UIZoneDoneView";
    public const string ZoneProgressTemplate = "Prefabs/Reborn/Colonization/UIZoneProgressView";

    public Node layout = null!;

    protected override void Start()
    {
        Resources.Instantiate(ZoneDoneTemplate, layout);
        Resources.Instantiate(ZoneProgressTemplate, layout);
        Resources.Instantiate(FightTemplate, layout);
    }
}
