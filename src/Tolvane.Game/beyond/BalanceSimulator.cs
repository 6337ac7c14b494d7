namespace Tolvane.Game;

/// <summary>
/// Runs the real game model without a screen at accelerated time, one simulated second per step, with a
/// <see cref="GreedyPlayer"/> at the controls. The player is active for part of every hour (tapping at
/// a human rate and deciding every few seconds) and away for the rest, while the game keeps running.
/// The same seed gives the same run. The run keeps its game in a temporary data folder of its own, runs
/// on a clock of its own and keeps analytics off, so nothing of the player's own game is touched.
/// </summary>
public sealed class BalanceSimulator
{
    /// <summary>Where every run's clock starts (local time), so runs repeat exactly.</summary>
    public static readonly DateTime Start = new(2025, 1, 1, 9, 0, 0);

    private const int DecideEverySeconds = 5;
    private const int SampleEverySeconds = 60;

    /// <summary>The game ticks at most once a frame; at 60 frames a second no more ticks fit in a second.</summary>
    private const int MaxTicksPerSecond = 60;

    private readonly Random _random;
    private readonly List<SimulationSample> _samples = [];
    private readonly Dictionary<string, double> _milestones = [];
    private int _highestTier = -1;
    private long _second;

    public BalanceSimulator(int seed, double activeMinutesPerHour = 20)
    {
        _random = new Random(seed);
        ActiveMinutesPerHour = activeMinutesPerHour;
    }

    public double ActiveMinutesPerHour { get; }

    public IReadOnlyList<SimulationSample> Samples => _samples;

    /// <summary>First time (hours) of each milestone: "tier N", "first gem", "prestige", "skill X", ...</summary>
    public IReadOnlyDictionary<string, double> Milestones => _milestones;

    /// <summary>Hours at which chapter-one gold first stopped being a finite amount, if it did.</summary>
    public double? GoldInfiniteAt { get; private set; }

    /// <summary>Plays <paramref name="hours"/> of simulated time in a fresh game.</summary>
    public void Run(double hours)
    {
        string folder = Directory.CreateTempSubdirectory("tolvane-simulation-").FullName;
        string previousFolder = DataFolder.Path;
        var previousClock = Time.Clock;
        var clock = new FakeClock(Start.Ticks);
        Time.Clock = clock;
        DataFolder.Override(folder);
        KeyValueStore.ResetShared();
        PlayerPrefManager.Reset();
        Game.ResetInstance();
        MessageBus.Reset();
        GameData.Reset();
        GameBackups.Reset();
        AnalyticsWrapper.Service.CollectionEnabled = false;
        bool logging = Log.Enabled;
        Log.Enabled = false;
        try
        {
            var game = Game.Instance;
            var player = new GreedyPlayer(game) { Milestone = Mark };
            double tickTime = 0;
            long end = (long)(hours * 3600);
            var session = NextSession(0);
            for (_second = 0; _second < end; _second++)
            {
                if (_second >= session.End) session = NextSession(_second);
                bool active = _second >= session.Start && _second < session.End;
                if (active)
                {
                    int taps = 3 + _random.Next(3);
                    player.TapsPerSecond = taps;
                    for (int i = 0; i < taps; i++) game.PerformClick();
                }
                tickTime += 1;
                for (int ticks = 0; tickTime >= game.TickDelay && ticks < MaxTicksPerSecond; ticks++)
                {
                    tickTime -= game.TickDelay;
                    game.PerformTick();
                }
                tickTime = Math.Min(tickTime, 1);
                game.reborn.Tick(1f);
                clock.AdvanceSeconds(1);
                if (active && _second % DecideEverySeconds == 0) player.Decide();
                Observe(game);
                if (_second % SampleEverySeconds == 0) _samples.Add(Sample(game));
            }
            _samples.Add(Sample(game));
        }
        finally
        {
            Log.Enabled = logging;
            Game.ResetInstance();
            MessageBus.Reset();
            DataFolder.Override(previousFolder);
            Time.Clock = previousClock;
            KeyValueStore.ResetShared();
            try { Directory.Delete(folder, recursive: true); }
            catch (IOException) { }
        }
    }

    /// <summary>The next active stretch of play: within each hour, at a slightly varying start and length.</summary>
    private (long Start, long End) NextSession(long now)
    {
        long hour = (now + 3599) / 3600 * 3600;
        long length = (long)(ActiveMinutesPerHour * 60 * (0.8 + 0.4 * _random.NextDouble()));
        length = Math.Clamp(length, 60, 3600);
        // The first session starts at once: a new player opens the game and plays.
        long offset = now == 0 ? 0 : _random.Next(0, (int)(3600 - length) + 1);
        return (hour + offset, hour + offset + length);
    }

    private void Mark(string name) => _milestones.TryAdd(name, _second / 3600.0);

    private void Observe(Game game)
    {
        for (int t = _highestTier + 1; t < Game.TiersCount; t++)
        {
            if (game.ProducerPurchasedAmount[t] <= 0) continue;
            _highestTier = t;
            Mark("tier " + t);
        }
        if (game.Prestige.PendingGems >= 1 || game.Gems >= 1) Mark("first gem");
        if (GoldInfiniteAt == null && !double.IsFinite(game.Gold)) GoldInfiniteAt = _second / 3600.0;
    }

    private SimulationSample Sample(Game game)
    {
        var r = game.reborn;
        return new SimulationSample(_second / 3600.0, game.Gold, game.CalculatedGoldPerTick, game.Prestige._goldCollected, game.Mat,
            game.Gems, game.Prestige.PendingGems, _highestTier, game.overallStatistics.PrestigeResets, game.Prestige.Multiplier,
            r.astronomy.stars, r.Skills.Count(s => !s.locked), r.peasantsProducer.capacity);
    }

    /// <summary>The samples as CSV text, one line a minute after the header.</summary>
    public string ToCsv() => SimulationSample.Header + "\n" + string.Join("\n", _samples.Select(s => s.ToCsv())) + "\n";
}
