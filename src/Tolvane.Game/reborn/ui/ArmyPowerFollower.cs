namespace Tolvane.Game.Reborn.Ui;

using Tolvane.Game.Economy;
using Tolvane.Game.Reborn;

/// <summary>
/// Calls a view back with the army's power whenever a unit building changes it: subscribed to every
/// building while <see cref="Follow"/> holds, and only when the power really moved.
/// </summary>
public sealed class ArmyPowerFollower
{
    private Reborn? _reborn;
    private Action<double>? _handler;
    private double _last = double.NaN;

    public void Follow(Action<double> handler)
    {
        Stop();
        _reborn = Game.Instance.reborn;
        _handler = handler;
        foreach (var building in _reborn.unitBuildings) building.StateChanged += Check;
        _last = _reborn.ArmyPower;
        handler(_last);
    }

    public void Stop()
    {
        if (_reborn != null)
            foreach (var building in _reborn.unitBuildings) building.StateChanged -= Check;
        _reborn = null;
        _handler = null;
    }

    private void Check()
    {
        if (_reborn == null) return;
        var power = _reborn.ArmyPower;
        if (power == _last) return;
        _last = power;
        _handler?.Invoke(power);
    }
}
