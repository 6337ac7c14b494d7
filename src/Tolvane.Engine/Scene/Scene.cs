namespace Tolvane.Engine;

/// <summary>
/// The loaded scene: a root node and the frame that runs its components
/// (Start for newcomers, Update, then timed routines). One scene is active at a time.
/// </summary>
public sealed class Scene
{
    private readonly List<Component> _frame = [];

    public Scene(string name = "Main")
    {
        Name = name;
        Root = new Node(name);
        Root.BindScene(this);
    }

    public string Name { get; }

    public Node Root { get; }

    /// <summary>
    /// Receives exceptions thrown by components' frame code (Start, Update, routines, application events,
    /// pointer handlers); the rest of the frame goes on. When null (tests) they propagate.
    /// </summary>
    public static Action<Exception>? ExceptionHandler { get; set; }

    /// <summary>The scene that hosts run and that lookups search; set by <see cref="Load"/>.</summary>
    public static Scene? Active { get; private set; }

    /// <summary>True when something visible changed since the last drawn frame.</summary>
    public bool NeedsRedraw { get; set; } = true;

    /// <summary>True when sizes or positions may have changed since the last layout.</summary>
    public bool LayoutDirty { get; set; } = true;

    /// <summary>True when the next drawing must repaint everything rather than the changed graphics' areas.</summary>
    public bool FullRedraw { get; set; } = true;

    /// <summary>Graphics whose look changed since the last drawing.</summary>
    internal List<Graphic> DirtyGraphics { get; } = [];

    /// <summary>Makes this the active scene.</summary>
    public Scene Load()
    {
        Active = this;
        return this;
    }

    /// <summary>Unloads the active scene: its whole tree is destroyed.</summary>
    public static void Unload()
    {
        var scene = Active;
        Active = null;
        scene?.Root.Destroy();
    }

    /// <summary>Adds a node under the root and returns it.</summary>
    public Node Add(Node node)
    {
        Root.AddChild(node);
        return node;
    }

    /// <summary>The first component of the type in the active scene (pre-order), or null.</summary>
    public static T? FindComponent<T>(bool includeInactive = false) where T : class =>
        Active?.Root.GetComponentInChildren<T>(includeInactive);

    /// <summary>Every component of the type in the active scene, pre-order.</summary>
    public static List<T> FindComponents<T>(bool includeInactive = false) where T : class =>
        Active?.Root.GetComponentsInChildren<T>(includeInactive) ?? [];

    /// <summary>Notes that the graphics of a node and its descendants need drawing again.</summary>
    public static void MarkDirty(Node node)
    {
        if (node.Scene == null) return;
        foreach (var g in node.GetComponentsInChildren<Graphic>(includeInactive: true)) MarkDirty(g);
    }

    /// <summary>Notes that one graphic needs drawing again (where it was and where it will be).</summary>
    public static void MarkDirty(Graphic graphic)
    {
        var scene = graphic.Node?.Scene;
        if (scene == null) return;
        scene.NeedsRedraw = true;
        if (graphic.QueuedForRedraw) return;
        graphic.QueuedForRedraw = true;
        scene.DirtyGraphics.Add(graphic);
    }

    /// <summary>Notes that a change (opacity of a group, a mask) needs the whole scene drawn again.</summary>
    public static void MarkFullRedraw(Node node)
    {
        var scene = node.Scene;
        if (scene == null) return;
        scene.NeedsRedraw = true;
        scene.FullRedraw = true;
    }

    /// <summary>Notes that a node's scene needs a new layout (and so a new drawing).</summary>
    public static void MarkLayoutDirty(Node node)
    {
        var scene = node.Scene;
        if (scene == null) return;
        scene.LayoutDirty = true;
        scene.NeedsRedraw = true;
    }

    /// <summary>Runs one frame of the components: Start where due, Update, then routines.</summary>
    public void Tick()
    {
        _frame.Clear();
        Root.CollectLive(_frame);
        foreach (var c in _frame)
        {
            if (!c.Live || c.Started) continue;
            c.Started = true;
            try { c.Start(); }
            catch (Exception e) when (ExceptionHandler != null) { ExceptionHandler(e); }
        }
        foreach (var c in _frame)
        {
            if (!c.Live) continue;
            try { c.Update(); }
            catch (Exception e) when (ExceptionHandler != null) { ExceptionHandler(e); }
        }
        foreach (var c in _frame)
        {
            if (!c.Live) continue;
            try { c.StepRoutines(); }
            catch (Exception e) when (ExceptionHandler != null) { ExceptionHandler(e); }
        }
        _frame.Clear();
    }

    public void SendFocus(bool hasFocus) => Broadcast(c => c.OnApplicationFocus(hasFocus));

    public void SendPause(bool paused) => Broadcast(c => c.OnApplicationPause(paused));

    public void SendQuit() => Broadcast(c => c.OnApplicationQuit());

    private void Broadcast(Action<Component> send)
    {
        var targets = new List<Component>();
        Root.CollectLive(targets);
        foreach (var c in targets)
        {
            if (!c.Live) continue;
            try { send(c); }
            catch (Exception e) when (ExceptionHandler != null) { ExceptionHandler(e); }
        }
    }
}
