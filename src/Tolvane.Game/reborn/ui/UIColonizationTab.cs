namespace Tolvane.Game.Reborn.Ui;

using Tolvane.Game.Economy;
using Tolvane.Game.Reborn;

/// <summary>
/// The colonization tab: on first showing, the conquered lands, the zone in progress and the fight
/// panel; the fight panel goes once every zone is taken, as the zone card then says.
/// </summary>
public sealed class UIColonizationTab : Component
{
    public const string FightTemplate = "Prefabs/Reborn/Colonization/UIFightView";
    public const string ZoneDoneTemplate = "Prefabs/Reborn/Colonization/UIZoneDoneView";
    public const string ZoneProgressTemplate = "Prefabs/Reborn/Colonization/UIZoneProgressView";

    public Node layout = null!;

    private Colonization? _colonization;
    private Node? _fight;

    protected override void Start()
    {
        var colonization = Game.Instance.reborn.colonization;
        Resources.Instantiate(ZoneDoneTemplate, layout)?.GetComponent<UIZoneDoneView>()?.SetTarget(colonization);
        Resources.Instantiate(ZoneProgressTemplate, layout)?.GetComponent<UIZoneProgressView>()?.SetTarget(colonization);
        _fight = Resources.Instantiate(FightTemplate, layout);
        _fight?.GetComponent<UIFightView>()?.SetTarget(colonization);
        _colonization = colonization;
        colonization.StateChanged += ShowFight;
        ShowFight();
    }

    protected override void OnDestroy()
    {
        if (_colonization != null) _colonization.StateChanged -= ShowFight;
    }

    private void ShowFight() => _fight?.SetActive(_colonization is { AllDone: false });
}
