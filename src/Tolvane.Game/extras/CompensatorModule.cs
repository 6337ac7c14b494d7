using System.Globalization;

namespace Tolvane.Game;

/// <summary>
/// Pays for time the game did not run: the time it was closed (measured once, at the first
/// switch-on of the run) and any long gap between frames, as when the machine sleeps. Time the game
/// ran unfocused or minimized is never paid, since the economy kept running then. The absence waits
/// in the gift notice (<see cref="Module._indicator"/>) until the player accepts it; each absence is
/// paid once. The component must not sit inside its own notice, which it hides.
/// </summary>
public sealed class CompensatorModule : Module
{
    /// <summary>A gap between two frames longer than this is time the game did not run.</summary>
    public const double FrameGapSeconds = 10;

    /// <summary>A shorter absence pays too little to be seen, so no notice is offered for it.</summary>
    public const double MinimumAbsenceSeconds = 300;

    /// <summary>Inside the gift notice; accepts the gift.</summary>
    public Button? _acceptGiftButton;

    /// <summary>The absence waiting in the notice, in seconds.</summary>
    public float _secondsElapsed;

    private bool _unfocused;
    private bool _giftPending;
    private bool _startMeasured;
    private long _runStartTicks;
    private long _checkInAtStart;
    private long _lastFrameTicks;

    /// <summary>An absence is measured and not yet paid.</summary>
    public bool GiftPending => _giftPending;

    protected override void Awake()
    {
        // The check-in as the previous run left it, before this run writes it again.
        _runStartTicks = Time.NowTicks;
        _checkInAtStart = PlayerPrefManager.LastCheckIn.Value;
        _acceptGiftButton?.OnClick.AddListener(AcceptGift);
    }

    protected override void TurnedOn(bool firstRun)
    {
        if (firstRun) CheckState();
        // A later switch-on measures nothing; it shows the notice only for a gift not yet accepted.
        else if (!_giftPending) _indicator?.SetActive(false);
    }

    protected override void TurnedOff()
    {
    }

    /// <summary>Measures the time between the previous run's last check-in and this run's start, once per run.</summary>
    public void CheckState()
    {
        var now = Time.NowTicks;
        PlayerPrefManager.LastCheckIn.Value = now;
        if (_startMeasured)
        {
            if (!_giftPending) _indicator?.SetActive(false);
            return;
        }
        _startMeasured = true;
        AddAbsence(_runStartTicks - _checkInAtStart);
    }

    /// <summary>
    /// Focus and pause changes: the moment of leaving is recorded, but coming back pays nothing, because
    /// the game kept running in between; frames that really stopped are caught by the frame gap.
    /// </summary>
    public void HandleFocus(bool hasFocus)
    {
        if (!ModeEnabled) return;
        if (!hasFocus)
        {
            if (_unfocused) return;
            PlayerPrefManager.LastCheckIn.Value = Time.NowTicks;
            _unfocused = true;
        }
        else
        {
            _unfocused = false;
        }
    }

    protected override void OnApplicationFocus(bool hasFocus) => HandleFocus(hasFocus);

    protected override void OnApplicationPause(bool paused) => HandleFocus(!paused);

    protected override void Update()
    {
        var now = Time.NowTicks;
        var gap = now - _lastFrameTicks;
        var first = _lastFrameTicks == 0;
        _lastFrameTicks = now;
        if (first || !ModeEnabled || gap <= FrameGapSeconds * TimeSpan.TicksPerSecond) return;
        PlayerPrefManager.LastCheckIn.Value = now;
        AddAbsence(gap);
    }

    /// <summary>Pays the waiting absence: gold at the current rate, chapter-two sources, then converters.</summary>
    public void AcceptGift()
    {
        if (!_giftPending) return;
        _giftPending = false;
        _indicator?.SetActive(false);

        var game = Game.Instance;
        var seconds = _secondsElapsed;
        var gold = game.CalculatedGoldPerTick * seconds;
        if (gold > 0) game.AddGold(gold);

        var (amount, unitKey) = ChooseUnit(seconds);
        double items = 0, mat = 0;
        var reborn = game.reborn;
        if (reborn != null && seconds > 0)
        {
            items += reborn.lumberjack.CalculateCompensation(seconds);
            items += reborn.mining.CalculateCompensation(seconds);
            items += reborn.cooking.CalculateCompensation(seconds);
            items += reborn.farming.CalculateCompensation(seconds);
            var warehouse = reborn.warehouse;
            mat += warehouse.logConverter.CalculateCompensation(seconds);
            mat += warehouse.stoneConverter.CalculateCompensation(seconds);
            mat += warehouse.foodConverter.CalculateCompensation(seconds);
            mat += warehouse.cropConverter.CalculateCompensation(seconds);
        }

        var text = Localization.GetFormat("ui-module_compensator_income_dialog",
            amount.ToString(CultureInfo.InvariantCulture), Localization.Get(unitKey),
            WholeCount.Format(gold), WholeCount.Format(mat), WholeCount.Format(items));
        UI.Instance?.MessageBox.ShowDialog(text, DialogButton.Accept, null, Localization.Get("ui-dlg_welcome_back"));
    }

    /// <summary>The largest whole unit of an absence: days, hours, minutes, else seconds, with its unit text key.</summary>
    public static (long Amount, string UnitKey) ChooseUnit(double seconds)
    {
        var minutes = seconds / 60;
        var hours = minutes / 60;
        var days = hours / 24;
        if (days >= 1) return ((long)Math.Floor(days), "ui-offline_d");
        if (hours >= 1) return ((long)Math.Floor(hours), "ui-offline_h");
        if (minutes >= 1) return ((long)Math.Floor(minutes), "ui-offline_m");
        return ((long)Math.Floor(Math.Max(0, seconds)), "ui-offline_s");
    }

    // Adds to an unpaid gift rather than replacing it, so no measured absence is lost.
    private void AddAbsence(long ticks)
    {
        // A few minutes are no absence worth a notice; a first launch measures only the moments since its check-in was made.
        if (ticks < MinimumAbsenceSeconds * TimeSpan.TicksPerSecond)
        {
            if (!_giftPending) _indicator?.SetActive(false);
            return;
        }
        var seconds = (float)(ticks / (double)TimeSpan.TicksPerSecond);
        _secondsElapsed = _giftPending ? _secondsElapsed + seconds : seconds;
        _giftPending = true;
        _indicator?.SetActive(true);
    }
}
