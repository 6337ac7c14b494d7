namespace Tolvane.Game.Session.Backups;

using Tolvane.Game.Beyond.Runs;
using Tolvane.Game.Economy;
using Tolvane.Game.Session;

/// <summary>
/// Puts a checked save file in place of the game being played. With a screen running (the node under
/// the scene's root that holds the <see cref="GameTicker"/>, and a <see cref="Rebuild"/> given), the swap
/// waits for the next frame (it may be asked from inside a tap), closes the screen as a quit would,
/// writes the file, begins a new run (<see cref="GameRun.Restart"/>) and builds the screen again, which
/// loads it. Without a screen it writes the file and begins the new run, so the next
/// <see cref="Game.Instance"/> loads it. A reload does the same without
/// writing anything: the stored file is read again. A run history given with the file replaces the
/// stored one when the file is written.
/// </summary>
public sealed class SaveSwapper : Component
{
    private bool _due;
    private string? _pending;
    private RunHistoryCompanion? _pendingRuns;

    /// <summary>What builds the screen again after a swap; the screen's builder sets it.</summary>
    public static Func<Node>? Rebuild
    {
        get => GameRun.Current.Program.Get<Screen>().Rebuild;
        set => GameRun.Current.Program.Get<Screen>().Rebuild = value;
    }

    /// <summary>Whether a swap waits for the next frame.</summary>
    public static bool Pending => Scene.FindComponent<SaveSwapper>() is { _due: true };

    /// <summary>Reads the stored save again, as a new start would (after a read that failed).</summary>
    public static void Reload() => Swap(null);

    /// <summary>
    /// Puts <paramref name="fileText"/> in place of the game, or, given null, reloads the stored save;
    /// a usable <paramref name="runs"/> replaces the stored run history along with it.
    /// </summary>
    public static void Swap(string? fileText, RunHistoryCompanion? runs = null)
    {
        if (Rebuild == null || Scene.Active == null || RunningScreen() == null)
        {
            WriteSave(fileText, runs);
            GameRun.Restart();
            return;
        }
        var swapper = Scene.FindComponent<SaveSwapper>() ?? Scene.Active.Add(new Node(nameof(SaveSwapper))).AddComponent<SaveSwapper>();
        swapper._pending = fileText;
        swapper._pendingRuns = runs;
        swapper._due = true;
    }

    protected override void Update()
    {
        if (!_due) return;
        (string? text, var runs) = (_pending, _pendingRuns);
        (_due, _pending, _pendingRuns) = (false, null, null);
        // Closing the screen saves the game being replaced; the new file is written after that.
        RunningScreen()?.Destroy();
        WriteSave(text, runs);
        GameRun.Restart();
        Rebuild?.Invoke();
    }

    private static Node? RunningScreen() => Scene.FindComponent<GameTicker>() is { } ticker ? ScreenRoot(ticker.Node) : null;

    private static Node? ScreenRoot(Node node)
    {
        var sceneRoot = Scene.Active?.Root;
        while (node.Parent != null && node.Parent != sceneRoot) node = node.Parent;
        return node.Parent == sceneRoot ? node : null;
    }

    // A stored save that could not be read is set aside first; if it cannot be, the chosen one is not written.
    private static void WriteSave(string? text, RunHistoryCompanion? runs)
    {
        if (text != null && GameData.PutInPlace(text)) runs?.Apply();
    }

    private sealed class Screen
    {
        public Func<Node>? Rebuild;
    }
}
