using System.Globalization;

namespace Tolvane.Game.Extras;

using Tolvane.Game.Economy;
using Tolvane.Game.Session;

/// <summary>
/// Pays for time the game did not run: the time it was closed (from the save's check-in to this start,
/// on UTC, measured once at the first switch-on of the run, see <see cref="CheckIn"/>) and any long gap
/// between frames on the elapsed clock, as when the machine sleeps; a change of the wall clock while the
/// game runs is no gap. Time the game
/// ran unfocused or minimized is never paid, since the economy kept running then. The absence waits
/// in the gift notice (<see cref="Module._indicator"/>) until the player accepts it (the notice's
/// button calls <see cref="AcceptGift"/>); each absence is paid once. The component must not sit inside its own notice, which it hides.
/// </summary>
public sealed class CompensatorModule : Module
{
    /// <summary>A gap between two frames longer than this is time the game did not run.</summary>
    public const double FrameGapSeconds = 10;

    /// <summary>A shorter absence pays too little to be seen, so no notice is offered for it.</summary>
    public const double MinimumAbsenceSeconds = 300;

    /// <summary>The absence waiting in the notice, in seconds.</summary>
    public float _secondsElapsed;

    private bool _unfocused;
    private bool _giftPending;
    private bool _startMeasured;
    private long _lastFrameTicks;
    private bool _framesSeen;

    /// <summary>An absence is measured and not yet paid.</summary>
    public bool GiftPending => _giftPending;

    protected override void TurnedOn(bool firstRun)
    {
        if (firstRun) CheckState();
        // A later switch-on measures nothing; it shows the notice only for a gift not yet accepted.
        else if (!_giftPending) _indicator?.SetActive(false);
    }

    protected override void TurnedOff()
    {
    }

    /// <summary>Takes the time between the loaded save's check-in and this run's start, once per run.</summary>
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
        _ = Game.Instance;
        AddAbsence((long)(CheckIn.SecondsAwayAtStart * TimeSpan.TicksPerSecond));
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
        var now = Time.ElapsedTicks;
        var gap = now - _lastFrameTicks;
        var first = !_framesSeen;
        _framesSeen = true;
        _lastFrameTicks = now;
        if (first || !ModeEnabled || gap <= FrameGapSeconds * TimeSpan.TicksPerSecond) return;
        PlayerPrefManager.LastCheckIn.Value = Time.NowTicks;
        AddAbsence(gap);
    }

    /// <summary>Pays the waiting absence: gold at the current rate, chapter-two sources, converters, then the army's training and expedition.</summary>
    public void AcceptGift()
    {
        if (!_giftPending) return;
        _giftPending = false;
        _indicator?.SetActive(false);

        var seconds = _secondsElapsed;
        var (gold, mat, items, units) = PayAbsence(Game.Instance, seconds);
        var (amount, unitKey) = ChooseUnit(seconds);
        var text = Localization.GetFormat("ui-module_compensator_income_dialog",
            amount.ToString(CultureInfo.InvariantCulture), Localization.Get(unitKey),
            WholeCount.Format(gold), WholeCount.Format(mat), WholeCount.Format(items));
        // The army's line, on a line of its own, only when it trained anyone.
        if (units > 0) text += "\n" + Localization.GetFormat("ui-module_compensator_income_units", WholeCount.Format(units));
        Notices.Ask(text, DialogButton.Accept, null, Localization.Get("ui-dlg_welcome_back"));
    }

    /// <summary>
    /// Pays an absence of <paramref name="seconds"/> to a game: gold at the current rate, then what the
    /// chapter-two sources drop and the converters make of the stock, and the army's training. Returns
    /// gold, material and items paid, and the units trained.
    /// </summary>
    public static (double Gold, double Mat, double Items, int Units) PayAbsence(Game game, float seconds)
    {
        var gold = game.CalculatedGoldPerTick * seconds;
        if (gold > 0) game.AddGold(gold);
        double items = 0, mat = 0;
        int units = 0;
        var reborn = game.reborn;
        if (reborn != null && seconds > 0)
        {
            // Each skill drops its own items, so the order of the skills does not change what is paid.
            foreach (var skill in reborn.Skills) items += skill.CalculateCompensation(seconds);
            var warehouse = reborn.warehouse;
            mat += warehouse.logConverter.CalculateCompensation(seconds);
            mat += warehouse.stoneConverter.CalculateCompensation(seconds);
            mat += warehouse.foodConverter.CalculateCompensation(seconds);
            mat += warehouse.cropConverter.CalculateCompensation(seconds);
            units = reborn.CalculateArmyCompensation(seconds);
        }
        return (gold, mat, items, units);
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
