namespace Tolvane.Game.Ui;

using Tolvane.Game.Economy;

/// <summary>
/// Keeps one view subscribed to the game's currency changes while it is visible: <see cref="Follow"/>
/// subscribes and refreshes once with the current values, <see cref="Stop"/> removes the subscription.
/// </summary>
public sealed class CurrencyFollower
{
    private Game? _game;
    private Action<double, double>? _handler;

    public void Follow(Action<double, double> handler)
    {
        Stop();
        _game = Game.Instance;
        _handler = handler;
        _game.CurrenciesChanged += handler;
        handler(_game.Gold, _game.Mat);
    }

    public void Stop()
    {
        if (_game != null && _handler != null) _game.CurrenciesChanged -= _handler;
        _game = null;
        _handler = null;
    }
}
