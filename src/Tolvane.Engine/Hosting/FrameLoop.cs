namespace Tolvane.Engine;

/// <summary>
/// One frame of the running program, shared by the window and the headless host: time advances, the
/// layout catches up, queued pointer events are sent, the scene's components and routines run and the
/// layout catches up again. Drawing is the host's choice. Lifetime events pass through here.
/// </summary>
public sealed class FrameLoop
{
    public FrameLoop(Scene scene, Canvas canvas)
    {
        Scene = scene;
        Canvas = canvas;
    }

    public Scene Scene { get; }

    public Canvas Canvas { get; }

    public bool HasQuit { get; private set; }

    public void RunFrame(double unscaledDelta)
    {
        if (HasQuit) return;
        Time.BeginFrame(unscaledDelta);
        Canvas.UpdateLayout();
        Canvas.Input.Dispatch();
        Scene.Tick();
        Canvas.UpdateLayout();
    }

    public void SetFocus(bool hasFocus)
    {
        if (HasQuit || Application.HasFocus == hasFocus) return;
        Application.RaiseFocus(hasFocus);
        Scene.SendFocus(hasFocus);
    }

    public void SetPause(bool paused)
    {
        if (HasQuit || Application.IsPaused == paused) return;
        Application.RaisePause(paused);
        Scene.SendPause(paused);
    }

    /// <summary>Ends the run as closing the window does: the quit event, preferences flushed, the scene destroyed.</summary>
    public void Quit()
    {
        if (HasQuit) return;
        HasQuit = true;
        Application.RaiseQuitting();
        Scene.SendQuit();
        KeyValueStore.FlushShared();
        if (Scene.Active == Scene) Scene.Unload();
        else Scene.Root.Destroy();
    }
}
