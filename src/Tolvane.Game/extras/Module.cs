namespace Tolvane.Game.Extras;

using Tolvane.Game.Economy;

/// <summary>
/// An optional feature the player can switch on and off; the choice persists in a preference.
/// Concrete modules react in <see cref="TurnedOn"/> and <see cref="TurnedOff"/>.
/// </summary>
public abstract class Module : Component, IViewTarget
{
    public const string AnvilKey = "module_anvil";
    public const string RepeaterKey = "module_repeater";
    public const string CompensatorKey = "module_compensator";

    /// <summary>Shown while the module is on (for the compensator: the gift notice); may be absent.</summary>
    public Node? _indicator;

    /// <summary>The module's key, also the localization key of its title ("_note" appended: its description).</summary>
    public string _key = "";

    private PrefValue<bool>? _prefEnabled;
    private bool _firstRun = true;

    public string Key => _key;

    public string Icon { get; protected set; } = "";

    public bool ModeEnabled => _prefEnabled?.Value ?? false;

    public Action? StateChanged { get; set; }

    public void Init()
    {
        switch (_key)
        {
            case AnvilKey:
                _prefEnabled = PlayerPrefManager.ModuleAnvilEnabled;
                Icon = "icons_293";
                break;
            case RepeaterKey:
                _prefEnabled = PlayerPrefManager.ModuleRepeaterEnabled;
                Icon = "icons_89";
                break;
            case CompensatorKey:
                _prefEnabled = PlayerPrefManager.ModuleCompensatorEnabled;
                Icon = "icons_88";
                break;
            default:
                Log.Warning($"Unexpected module key: {_key}");
                break;
        }
        StateChanged?.Invoke();
    }

    public void TurnOn()
    {
        // A module without a preference (an unknown key) cannot be switched.
        if (_prefEnabled == null) return;
        _prefEnabled.Value = true;
        _indicator?.SetActive(true);
        TurnedOn(_firstRun);
        _firstRun = false;
    }

    public void TurnOff()
    {
        if (_prefEnabled == null) return;
        _prefEnabled.Value = false;
        _indicator?.SetActive(false);
        TurnedOff();
    }

    /// <summary>The settings switch: on or off, then the views redraw.</summary>
    public void SetMode(bool turnedOn)
    {
        if (turnedOn) TurnOn();
        else TurnOff();
        StateChanged?.Invoke();
    }

    /// <summary>The module was just switched on; <paramref name="firstRun"/> on the first switch-on of the process.</summary>
    protected abstract void TurnedOn(bool firstRun);

    protected abstract void TurnedOff();
}
