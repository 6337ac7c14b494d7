namespace Tolvane.Game.Extras;

using Tolvane.Game.Economy;

/// <summary>
/// Counts the player's taps while it is on (the click button reports each one) and, five seconds
/// after the last one, replays them one by one at an accelerating pace (0.2 s, then 1 % shorter each
/// time, down to 0.1 s). A tap during a replay pauses it and restarts the countdown. Its badge follows
/// <see cref="BadgeChanged"/>: the taps still to replay and a light that blinks while replaying.
/// </summary>
public sealed class RepeaterModule : Module
{
    public const float _repeatingDelay = 5f;
    public const double _clickDelayBase = 0.2;
    public const double _clickDelayMin = 0.1;
    public const double _q = 0.99;
    public const float _blinkSpeed = 3f;
    private const float RestPhase = 1.5707964f;

    public float _elapsed;

    private bool _on;
    private bool _working;
    private long _clicksToDo;
    private double _clickDelay = _clickDelayBase;
    private float _x = RestPhase;
    private Color _color = Color.White;

    public bool Working => _working;

    public long ClicksToDo => _clicksToDo;

    /// <summary>The badge's light: white at rest, swinging between white and green while replaying.</summary>
    public Color Light => _color;

    /// <summary>The count or the light changed.</summary>
    public event Action? BadgeChanged;

    protected override void TurnedOn(bool firstRun)
    {
        StopWorking();
        _on = true;
    }

    protected override void TurnedOff()
    {
        StopWorking();
        _on = false;
    }

    /// <summary>A tap, real or from the anvil: while on, counted for the replay, which pauses and waits again.</summary>
    public void PlayerClickPerformed()
    {
        if (!_on) return;
        _working = false;
        _elapsed = _repeatingDelay;
        Paint(_color);
        _clicksToDo++;
        ShowCount();
    }

    public void StopWorking()
    {
        _clicksToDo = 0;
        _working = false;
        _elapsed = _repeatingDelay;
        ShowCount();
        _color = Color.White;
        Paint(_color);
        _x = RestPhase;
    }

    protected override void Update()
    {
        var delta = Time.UnscaledDeltaTime;
        if (_working)
        {
            SimulateClicks(delta);
            return;
        }
        if (_clicksToDo < 1) return;
        _elapsed -= delta;
        if (_elapsed > 0) return;
        _elapsed = 0;
        _working = true;
        _clickDelay = _clickDelayBase;
    }

    public void SimulateClicks(float delta)
    {
        var a = MathF.Sin(_x) * 0.5f + 0.5f;
        _x += _blinkSpeed * delta;
        _color = _color with { R = a, B = a };
        Paint(_color);

        _elapsed += delta;
        if (_elapsed < _clickDelay) return;
        _elapsed = 0;
        Game.Instance.SimulateClick();
        _clickDelay = Math.Max(_clickDelay * _q, _clickDelayMin);
        _clicksToDo--;
        ShowCount();
        if (_clicksToDo <= 0) StopWorking();
    }

    private void ShowCount() => BadgeChanged?.Invoke();

    // White at rest; while replaying it swings between white and green.
    private void Paint(Color color)
    {
        _color = color;
        BadgeChanged?.Invoke();
    }
}
