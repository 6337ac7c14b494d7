namespace Tolvane.Engine;

/// <summary>
/// Runs a scene without a window: each step advances a <see cref="FakeClock"/> and the frame time by the
/// given delta. Creating a host starts a fresh run (time and application state reset, the scene loaded).
/// </summary>
public sealed class HeadlessHost
{
    public const float DefaultDelta = 1f / 60f;

    public HeadlessHost(Scene? scene = null, FakeClock? clock = null)
    {
        Time.Reset();
        Application.Reset();
        Clock = clock ?? new FakeClock();
        Time.Clock = Clock;
        Scene = (scene ?? new Scene()).Load();
        Loop = new FrameLoop(Scene);
    }

    public FakeClock Clock { get; }

    public Scene Scene { get; }

    public FrameLoop Loop { get; }

    public Node Root => Scene.Root;

    /// <summary>One frame, <paramref name="delta"/> seconds after the previous one (a long delta is a gap with no frames).</summary>
    public void Step(float delta = DefaultDelta)
    {
        Clock.AdvanceSeconds(delta);
        Loop.RunFrame(delta);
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

    public void SetFocus(bool hasFocus) => Loop.SetFocus(hasFocus);

    public void SetPause(bool paused) => Loop.SetPause(paused);

    public void Quit() => Loop.Quit();
}
