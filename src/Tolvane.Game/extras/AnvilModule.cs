namespace Tolvane.Game.Extras;
/// <summary>
/// While the click button is held with the anvil on, taps it again every <see cref="_delay"/> seconds:
/// the button tells the anvil when it is pressed and released, and taps itself on <see cref="Struck"/>.
/// </summary>
public sealed class AnvilModule : Module
{
    /// <summary>Seconds between repeated taps.</summary>
    public float _delay = 0.175f;

    private float _elapsed;
    private bool _working;

    public bool Working => _working;

    /// <summary>A repeated tap is due.</summary>
    public event Action? Struck;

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
        Struck?.Invoke();
    }

    protected override void TurnedOn(bool firstRun)
    {
    }

    protected override void TurnedOff() => _working = false;
}
