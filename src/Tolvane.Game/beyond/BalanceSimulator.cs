namespace Tolvane.Game.Beyond;

using Tolvane.Game.Economy;
using Tolvane.Game.Extras;
using Tolvane.Game.Session;
using Tolvane.Game.Session.Backups;
using Tolvane.Game.Ui;

/// <summary>
/// Runs the real game model without a screen at accelerated time with a <see cref="GreedyPlayer"/> at the
/// controls. While the player is active the run taps at a human rate and decides every few seconds;
/// while the game is open and nobody plays it only ticks; while the game is closed (a
/// <see cref="PlayStyle.ClosedWhenAway"/> player) time jumps and the next start pays the absence as the
/// game's compensator does. With <see cref="OneSecondSteps"/> every second is a step of its own, with each
/// tap and tick made singly; otherwise a step spans the seconds up to the next decision (active) or a
/// minute (away), with the taps and ticks of the step made together, which plays a year in well under a
/// minute and matches one-second stepping closely (the README shows the comparison). The same
/// seed gives the same run. The run keeps its game in a temporary data folder of its own, runs on a
/// clock of its own and keeps analytics off, so nothing of the player's own game is touched.
/// </summary>
public sealed class BalanceSimulator
{
    /// <summary>Where every run's clock starts (local time), so runs repeat exactly.</summary>
    public static readonly DateTime Start = new(2025, 1, 1, 9, 0, 0);

    private const int DecideEverySeconds = 5;

    /// <summary>The game ticks at most once a frame; at 60 frames a second no more ticks fit in a second.</summary>
    private const int MaxTicksPerSecond = 60;

    private readonly Random _random;
    private readonly List<SimulationSample> _samples = [];
    private readonly Dictionary<string, double> _milestones = [];
    private readonly List<PrestigeRecord> _resets = [];
    private int _highestTier = -1;
    private int _achievementsSeen;
    private long _second;
    private long _nextSample;
    private long _lastSampleSecond = -1;
    private long _sampleEvery = 60;
    private double _tickTime;
    private long _taps, _tapSeconds;
    private Game _game = null!;
    private FakeClock _clock = null!;

    public BalanceSimulator(int seed, PlayStyle? style = null)
    {
        _random = new Random(seed);
        Style = style ?? PlayStyle.Greedy;
    }

    public PlayStyle Style { get; }

    public double ActiveMinutesPerHour => Style.ActiveMinutesPerHour;

    /// <summary>Where the run's clock starts (local time): <see cref="Start"/> unless set.</summary>
    public DateTime StartsAt { get; init; } = Start;

    /// <summary>
    /// A data folder to play in and leave behind with the game as the run ends (its save, and its
    /// settings with the privacy policy accepted), or null for a temporary one removed afterwards.
    /// </summary>
    public string? KeepFolder { get; init; }

    /// <summary>Every second a step of its own, each tap and tick made singly: the reference for the faster steps.</summary>
    public bool OneSecondSteps { get; init; }

    private const int AwayStepSeconds = 60;

    public IReadOnlyList<SimulationSample> Samples => _samples;

    /// <summary>First time (hours) of each milestone: "tier N", "first gem", "prestige", "skill X", "achievement ID", ...</summary>
    public IReadOnlyDictionary<string, double> Milestones => _milestones;

    /// <summary>Every prestige reset of the run, in order.</summary>
    public IReadOnlyList<PrestigeRecord> Resets => _resets;

    /// <summary>Hours at which chapter-one gold first stopped being a finite amount, if it did.</summary>
    public double? GoldInfiniteAt { get; private set; }

    /// <summary>The first amount of the run that was no number, infinite or negative, with its hour; null while none was.</summary>
    public string? BadAmount { get; private set; }

    /// <summary>All the gold the run earned, resets included.</summary>
    public double GoldEarned { get; private set; }

    /// <summary>The largest finite amount of gold, material or gems seen at any sample.</summary>
    public double LargestAmount { get; private set; }

    /// <summary>Plays <paramref name="hours"/> of simulated time in a fresh game.</summary>
    public void Run(double hours)
    {
        string folder = KeepFolder ?? Directory.CreateTempSubdirectory("tolvane-simulation-").FullName;
        string previousFolder = DataFolder.Path;
        var previousClock = Time.Clock;
        _clock = new FakeClock(StartsAt.Ticks);
        Time.Clock = _clock;
        DataFolder.Override(folder);
        KeyValueStore.ResetShared();
        // The simulation plays a run of its own; the run before it is put back when it ends.
        var run = GameRun.Apart();
        var previousRun = GameRun.Enter(run);
        AnalyticsWrapper.Service.CollectionEnabled = false;
        bool logging = Log.Enabled;
        Log.Enabled = false;
        try
        {
            _game = Game.Instance;
            // A run has no screen: a bare interface that an early access made is dropped, so no readout is formatted.
            if (UI.Instance is { } ui && ui.Node.Parent == null) ui.Node.Destroy();
            var achievements = new Node("Achievements").AddComponent<AchievementManager>();
            achievements.Begin();
            var player = new GreedyPlayer(_game) { Milestone = Mark, Prestiged = RecordReset };
            long end = (long)(hours * 3600);
            _sampleEvery = 60 * Math.Max(1, (long)Math.Ceiling(hours / 72));
            Sample();
            var session = Style.NextSession(0, _random);
            while (_second < end)
            {
                if (_second >= session.End)
                {
                    session = Style.NextSession(_second, _random);
                    continue;
                }
                if (_second < session.Start)
                {
                    long until = Math.Min(session.Start, end);
                    if (Style.ClosedWhenAway) Closed(until);
                    else while (_second < until) StepAway(Math.Min(OneSecondSteps ? 1 : AwayStepSeconds, until - _second));
                    continue;
                }
                long step = OneSecondSteps ? 1 : Math.Min(DecideEverySeconds - _second % DecideEverySeconds, Math.Min(session.End, end) - _second);
                Play(player, step);
            }
            if (_lastSampleSecond != _second) Sample();
            GoldEarned = _game.overallStatistics.GoldEarned;
            if (KeepFolder != null)
            {
                PlayerPrefManager.PrivacyPolicyAccepted.Value = 1;
                if (!SavePolicy.SimulationEnded()) throw new IOException(GameData.SaveError);
            }
        }
        finally
        {
            Log.Enabled = logging;
            run.End();
            DataFolder.Override(previousFolder);
            Time.Clock = previousClock;
            KeyValueStore.ResetShared();
            GameRun.Enter(previousRun);
            try { if (KeepFolder == null) Directory.Delete(folder, recursive: true); }
            catch (IOException) { }
        }
    }

    /// <summary>
    /// Seconds of play: 3 to 5 taps a second, the economy's ticks, chapter two, and a round of decisions
    /// every few seconds.
    /// </summary>
    private void Play(GreedyPlayer player, long seconds)
    {
        int taps = 0;
        for (long s = 0; s < seconds; s++) taps += 3 + _random.Next(3);
        if (OneSecondSteps) for (int i = 0; i < taps; i++) _game.PerformClick();
        else _game.PerformClicks(taps);
        Advance(seconds);
        // The player values taps at its rate since the last decision, whichever steps the run takes.
        _taps += taps;
        _tapSeconds += seconds;
        if (_second % DecideEverySeconds == 0)
        {
            player.TapsPerSecond = _taps / (double)_tapSeconds;
            (_taps, _tapSeconds) = (0, 0);
            player.Decide();
        }
        Observe();
    }

    /// <summary>
    /// Seconds of an open game with nobody at it: the economy makes every tick it would make in that time
    /// (the tick delay changes only with purchases, so it holds), and chapter two runs one cycle check a second.
    /// </summary>
    private void StepAway(long seconds)
    {
        Advance(seconds);
        Observe();
    }

    private void Advance(long seconds)
    {
        // As many ticks as the frames of these seconds make: one a delay, at most one a frame.
        long ticks = 0;
        _tickTime += seconds;
        if (_tickTime >= _game.TickDelay)
        {
            ticks = Math.Min((long)Math.Floor(_tickTime / _game.TickDelay), MaxTicksPerSecond * seconds);
            _tickTime -= ticks * _game.TickDelay;
        }
        _tickTime = Math.Min(_tickTime, 1);
        if (OneSecondSteps) for (long t = 0; t < ticks; t++) _game.PerformTick();
        else _game.PerformTicks(ticks);
        for (long s = 0; s < seconds; s++) _game.reborn.Tick(1f);
        _clock.AdvanceSeconds(seconds);
        _second += seconds;
        while (_nextSample <= _second) Sample();
    }

    /// <summary>The game is closed until <paramref name="until"/>; the next start pays the absence.</summary>
    private void Closed(long until)
    {
        long seconds = until - _second;
        _clock.AdvanceSeconds(seconds);
        _second = until;
        CompensatorModule.PayAbsence(_game, seconds);
        while (_nextSample <= _second) Sample();
        Observe();
    }

    private void Mark(string name) => _milestones.TryAdd(name, _second / 3600.0);

    private void RecordReset(double multiplierBefore)
    {
        // The shop may spend the reset's gems in the same round, before the next look at the game.
        Mark("first gem");
        _resets.Add(new PrestigeRecord(_second / 3600.0, multiplierBefore, _game.Prestige.Multiplier, _game.Gems));
    }

    private void Observe()
    {
        var game = _game;
        for (int t = _highestTier + 1; t < Game.TiersCount; t++)
        {
            if (game.ProducerPurchasedAmount[t] <= 0) continue;
            _highestTier = t;
            Mark("tier " + t);
        }
        if (game.Prestige.PendingGems >= 1 || game.Gems >= 1) Mark("first gem");
        var ids = game.UnlockedAchievementIds;
        for (; _achievementsSeen < ids.Count; _achievementsSeen++) Mark("achievement " + ids[_achievementsSeen]);
        if (GoldInfiniteAt == null && !double.IsFinite(game.Gold)) GoldInfiniteAt = _second / 3600.0;
    }

    private void Sample()
    {
        var game = _game;
        var r = game.reborn;
        var sample = new SimulationSample(_second / 3600.0, game.Gold, game.CalculatedGoldPerTick, game.Prestige._goldCollected, game.Mat,
            game.Gems, game.Prestige.PendingGems, _highestTier, game.overallStatistics.PrestigeResets, game.Prestige.Multiplier,
            r.astronomy.stars, r.Skills.Count(s => !s.locked), r.peasantsProducer.capacity, game.overallStatistics.MatEarned,
            game.overallStatistics.totalRawMatConverted.Values.Sum(), game.UnlockedAchievementIds.Count);
        _samples.Add(sample);
        _lastSampleSecond = _second;
        _nextSample = _second - _second % _sampleEvery + _sampleEvery;
        foreach (var (name, v) in new[] { ("gold", game.Gold), ("material", game.Mat), ("gems", game.Gems), ("multiplier", game.Prestige.Multiplier), ("gold per tick", game.CalculatedGoldPerTick) })
        {
            if (double.IsFinite(v) && v >= 0) LargestAmount = Math.Max(LargestAmount, v);
            else BadAmount ??= $"{name} {v} at {_second / 3600.0:0.00} h";
        }
    }

    /// <summary>The samples as CSV text, one line a sample after the header.</summary>
    public string ToCsv() => SimulationSample.Header + "\n" + string.Join("\n", _samples.Select(s => s.ToCsv())) + "\n";
}
