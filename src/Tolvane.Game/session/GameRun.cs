namespace Tolvane.Game.Session;

using Tolvane.Game.Economy;

/// <summary>
/// One run of the game, from a start (or another save put in place) to the next: the game being played
/// and every other piece of state the run keeps (the bus, the preferences, the texts, the managers and
/// dialogs, the screen's selections), each held as a part made on first use. The static accessors of
/// those pieces (<see cref="Game.Instance"/>, the managers' <c>Instance</c>, the preference values,
/// <c>Localization</c>, ...) forward to <see cref="Current"/>; apart from the content tables nothing of
/// a run is kept in a static field. <see cref="Start"/> begins a run as a new start of the program does;
/// <see cref="Restart"/> begins one for another save (a restore, an import, a reload) and hands over
/// only the program's parts.
/// </summary>
public sealed class GameRun
{
    private readonly RunParts _parts = new();
    private Game? _game;

    private GameRun(RunParts program) => Program = program;

    /// <summary>The run being played; the program's first run is made on first use.</summary>
    public static GameRun Current { get; private set; } = new(new RunParts());

    /// <summary>
    /// The parts that belong to the program rather than to one game, handed from run to run when another
    /// save is put in place: the analytics service, the game services' sign-in, the install id, the
    /// check-in clock, the rolling backups' clock and the hooks the desktop host sets.
    /// </summary>
    public RunParts Program { get; }

    /// <summary>
    /// The run's game. The first touch loads the stored save, or starts a new game when there is none or
    /// it cannot be used, as <see cref="LoadGame"/> does.
    /// </summary>
    public Game Game => _game ?? LoadGame();

    /// <summary>Whether the run's game was loaded or started yet.</summary>
    public bool HasGame => _game != null;

    /// <summary>
    /// Begins a new run as a new start of the program would (tests, the benchmarks): every part is made
    /// again, the preference store is opened again from the data folder (what it had not written is
    /// dropped, as by a program that ended without closing), and the game is loaded at its first touch.
    /// </summary>
    public static GameRun Start()
    {
        Current.End();
        KeyValueStore.ResetShared();
        return Current = Apart();
    }

    /// <summary>
    /// Begins a new run for another save put in place (a restore, an import, a reload): the run's parts are
    /// made again, the program's parts and the preference store stay, and the next touch of the game loads
    /// the stored save.
    /// </summary>
    public static GameRun Restart()
    {
        Current.End();
        return Current = new GameRun(Current.Program);
    }

    /// <summary>A new run beside the current one, not entered yet (the balance simulator plays one of its own).</summary>
    public static GameRun Apart() => new(new RunParts());

    /// <summary>Makes <paramref name="run"/> the current run; the one it replaces is returned, not ended.</summary>
    public static GameRun Enter(GameRun run)
    {
        var previous = Current;
        Current = run;
        return previous;
    }

    /// <summary>This run's part of type <typeparamref name="T"/>, made now when the run has none yet.</summary>
    public T Get<T>() where T : class, new() => _parts.Get<T>();

    /// <summary>Replaces this run's part of type <typeparamref name="T"/>.</summary>
    public void Set<T>(T part) where T : class, new() => _parts.Set(part);

    /// <summary>
    /// Loads the stored save, or starts a new game from the content tables when there is none or it
    /// cannot be used, and makes it the run's game.
    /// </summary>
    public Game LoadGame()
    {
        // The game stands as the run's game while it is completed: its content objects look it up.
        _game = GameData.Load();
        if (_game != null && !GameData.Completed(_game)) _game = null;
        if (_game != null) return _game;
        _game = new Game();
        _game.StartNewGame();
        _game.Init();
        return _game;
    }

    /// <summary>
    /// Lets <paramref name="game"/> stand as the run's game while <paramref name="use"/> runs, then puts
    /// back the one before (a save read for a look only: its content objects look the game up).
    /// </summary>
    internal void StandIn(Game game, Action use)
    {
        var previous = _game;
        _game = game;
        try
        {
            use();
        }
        finally
        {
            _game = previous;
        }
    }

    /// <summary>Ends the run: the game lets go of the bus and events it follows.</summary>
    public void End()
    {
        _game?.Dispose();
        _game = null;
    }
}
