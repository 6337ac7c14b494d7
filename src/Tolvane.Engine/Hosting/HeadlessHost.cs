using System.Numerics;

namespace Tolvane.Engine;

/// <summary>
/// Runs a scene without a window: each step advances a <see cref="FakeClock"/> and the frame time by the
/// given delta, then draws into a <see cref="RecordingRenderer"/> when something changed. Input goes
/// through the same router as the window's. Creating a host starts a fresh run (time and application
/// state reset, the scene loaded, a canvas of a 540 x 960 window with fixed text metrics).
/// </summary>
public sealed class HeadlessHost
{
    public const float DefaultDelta = 1f / 60f;

    public HeadlessHost(Scene? scene = null, FakeClock? clock = null, ITextMetrics? metrics = null)
    {
        Time.Reset();
        Application.Reset();
        Clock = clock ?? new FakeClock();
        Time.Clock = Clock;
        Scene = (scene ?? new Scene()).Load();
        Canvas = new Canvas(Scene, metrics ?? FixedTextMetrics.Instance);
        Canvas.Current = Canvas;
        Loop = new FrameLoop(Scene, Canvas);
    }

    public FakeClock Clock { get; }

    public Scene Scene { get; }

    public Canvas Canvas { get; }

    public FrameLoop Loop { get; }

    public RecordingRenderer Renderer { get; } = new();

    /// <summary>Frames drawn so far (frames with nothing changed are skipped).</summary>
    public int DrawnFrames { get; private set; }

    public Node Root => Scene.Root;

    /// <summary>One frame, <paramref name="delta"/> seconds after the previous one (a long delta is a gap with no frames).</summary>
    public void Step(float delta = DefaultDelta)
    {
        Clock.AdvanceSeconds(delta);
        Loop.RunFrame(delta);
        if (Loop.HasQuit || !Scene.NeedsRedraw) return;
        Canvas.Draw(Renderer);
        DrawnFrames++;
    }

    public void Step(int frames, float delta = DefaultDelta)
    {
        for (var i = 0; i < frames; i++) Step(delta);
    }

    /// <summary>Steps frames of <paramref name="delta"/> until <paramref name="seconds"/> have passed.</summary>
    public void RunFor(double seconds, float delta = DefaultDelta)
    {
        var frames = (int)Math.Ceiling(seconds / delta - 1e-9);
        Step(frames, delta);
    }

    /// <summary>
    /// Taps the widget at a path from the root ("Panel/Buy") or, failing that, the first node of that name:
    /// the pointer moves to its centre, presses and releases, and a frame runs. Returns the node whose
    /// handler took the tap, or null when the tap reached none (hidden, covered, not found).
    /// </summary>
    public Node? Tap(string pathOrName)
    {
        var node = FindNode(pathOrName);
        if (node == null || !node.ActiveInHierarchy) return null;
        var b = node.Bounds;
        return TapAt(new Vector2(b.CenterX, b.CenterY));
    }

    /// <summary>Presses and releases at a point in interface units, then runs a frame.</summary>
    public Node? TapAt(Vector2 point)
    {
        var taps = Canvas.Input.TapCount;
        Canvas.UpdateLayout();
        Send(PointerAction.Down, point);
        Send(PointerAction.Up, point);
        Step();
        return Canvas.Input.TapCount != taps ? Canvas.Input.LastTapped : null;
    }

    /// <summary>Queues a pointer event for the next frame.</summary>
    public void Send(PointerAction action, Vector2 point, float scroll = 0) =>
        Canvas.Input.Enqueue(new PointerInput(action, point, scroll));

    /// <summary>Drags from one point to another in a few moves, one frame each.</summary>
    public void Drag(Vector2 from, Vector2 to, int moves = 5)
    {
        Canvas.UpdateLayout();
        Send(PointerAction.Down, from);
        Step();
        for (var i = 1; i <= moves; i++)
        {
            Send(PointerAction.Move, Vector2.Lerp(from, to, i / (float)moves));
            Step();
        }
        Send(PointerAction.Up, to);
        Step();
    }

    public Node? FindNode(string pathOrName) => Root.Find(pathOrName) ?? Root.FindDeep(pathOrName);

    public void SetFocus(bool hasFocus) => Loop.SetFocus(hasFocus);

    public void SetPause(bool paused) => Loop.SetPause(paused);

    public void Quit() => Loop.Quit();
}
