namespace Tolvane.Game.Extras;

using Tolvane.Game.Economy;
using Tolvane.Game.Ui;

/// <summary>
/// Counts the player's taps and, five seconds after the last one, replays them one by one at an
/// accelerating pace (0.2 s, then 1 % shorter each time, down to 0.1 s). A tap during a replay
/// pauses it and restarts the countdown.
/// </summary>
public sealed class RepeaterModule : Module
{
    public const float _repeatingDelay = 5f;
    public const double _clickDelayBase = 0.2;
    public const double _clickDelayMin = 0.1;
    public const double _q = 0.99;
    public const float _blinkSpeed = 3f;
    private const float RestPhase = 1.5707964f;

    /// <summary>Blinks while replaying.</summary>
    public Image? _indicatorImage;

    /// <summary>Shows the number of taps still to replay.</summary>
    public Text? _amountText;

    public UIClickButton? _clickButton;

    public float _elapsed;

    private bool _working;
    private long _clicksToDo;
    private double _clickDelay = _clickDelayBase;
    private float _x = RestPhase;
    private Color _color = Color.White;

    public bool Working => _working;

    public long ClicksToDo => _clicksToDo;

    protected override void TurnedOn(bool firstRun)
    {
        StopWorking();
        if (_clickButton != null) _clickButton.Tapped -= PlayerClickPerformed;
        _clickButton = Scene.FindComponent<UIClickButton>(includeInactive: true) ?? _clickButton;
        if (_clickButton != null) _clickButton.Tapped += PlayerClickPerformed;
    }

    protected override void TurnedOff()
    {
        StopWorking();
        if (_clickButton != null) _clickButton.Tapped -= PlayerClickPerformed;
    }

    protected override void OnDestroy()
    {
        if (_clickButton != null) _clickButton.Tapped -= PlayerClickPerformed;
    }

    /// <summary>A tap, real or from the anvil: counted for the replay, which pauses and waits again.</summary>
    public void PlayerClickPerformed()
    {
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

    private void ShowCount()
    {
        if (_amountText != null) _amountText.Content = _clicksToDo.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    // White at rest; while replaying it swings between white and green.
    private void Paint(Color color)
    {
        if (_indicatorImage != null) _indicatorImage.Color = color;
    }
}
