namespace Tolvane.Game.Reborn.Ui;

using Tolvane.Game.Reborn;
using Tolvane.Game.Ui;

/// <summary>
/// A view of the colonization that also redraws when the army's power changes, since what it shows
/// weighs that power against the next zone's defence.
/// </summary>
public abstract class UIColonizationView : UIViewComponent<Colonization>
{
    private readonly ArmyPowerFollower _power = new();

    protected override void OnTargetChange() { }

    protected override void ClearView() { }

    protected override void OnEnable()
    {
        base.OnEnable();
        _power.Follow(_ => { if (_target != null) UpdateView(); });
    }

    protected override void OnDisable() => _power.Stop();
}
