namespace Tolvane.Game.Reborn.Ui;

using Tolvane.Game.Economy;
using Tolvane.Game.Reborn;

/// <summary>
/// The colonization tab: on first showing, the conquered lands, the zone in progress and the fight
/// panel; the fight panel goes once every zone is taken, as the zone card then says.
/// </summary>
public sealed class UIColonizationTab : Component
{

    public const string ZonesSheet = "Vyx/Reborn/zones";

    private Node _layout = null!;

    /// <summary>Puts the tab on <paramref name="panel"/>, its panels to be made in <paramref name="layout"/> when it first shows.</summary>
    public static UIColonizationTab Add(Node panel, Node layout) => panel.AddComponent<UIColonizationTab>(t => t._layout = layout);

    private Colonization? _colonization;
    private Node? _fight;

    protected override void Start()
    {
        var colonization = Game.Instance.reborn.colonization;
        UIZoneDoneView.Template.Create(_layout)?.SetTarget(colonization);
        UIZoneProgressView.Template.Create(_layout)?.SetTarget(colonization);
        var fight = UIFightView.Template.Create(_layout);
        fight?.SetTarget(colonization);
        _fight = fight?.Node;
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
