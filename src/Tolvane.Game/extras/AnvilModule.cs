namespace Tolvane.Game.Extras;

using Tolvane.Game.Ui;

/// <summary>While the click button is held with the anvil on, taps it again every <see cref="_delay"/> seconds.</summary>
public sealed class AnvilModule : Module
{
    public UIClickButton? _clickButton;

    /// <summary>Seconds between repeated taps.</summary>
    public float _delay = 0.175f;

    private float _elapsed;
    private bool _working;
    private UIClickButton? _subscribed;

    public bool Working => _working;

    protected override void Start()
    {
        _clickButton ??= Scene.FindComponent<UIClickButton>(includeInactive: true);
        if (_clickButton == null) return;
        _subscribed = _clickButton;
        _clickButton.ButtonPressed += StartWorking;
        _clickButton.ButtonReleased += StopWorking;
    }

    protected override void OnDestroy()
    {
        if (_subscribed == null) return;
        _subscribed.ButtonPressed -= StartWorking;
        _subscribed.ButtonReleased -= StopWorking;
        _subscribed = null;
    }

    public void StartWorking()
    {
        if (!ModeEnabled) return;
        _working = true;
        _elapsed = 0;
    }

    public void StopWorking() => _working = false;

    // At most one repeated tap a frame; time beyond the interval is dropped, not carried over.
    protected override void Update()
    {
        if (!_working) return;
        _elapsed += Time.UnscaledDeltaTime;
        if (_elapsed < _delay) return;
        _elapsed = 0;
        _clickButton?.Tap();
    }

    protected override void TurnedOn(bool firstRun)
    {
    }

    protected override void TurnedOff() => _working = false;
}
