namespace Tolvane.Engine;

/// <summary>
/// The loaded scene: a root node and the frame that runs its components
/// (Start for newcomers, Update, then timed routines). One scene is active at a time.
/// </summary>
public sealed class Scene
{
    private readonly List<Component> _frame = [];
    private int _frameVersion = -1;

    /// <summary>
    /// Raised whenever the frame's list of components may have changed: a component starts or stops
    /// running, gets its first routine, or a node moves in the tree. The frame walks the tree again only then.
    /// </summary>
    internal static int TreeVersion;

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
        if (_frameVersion != TreeVersion)
        {
            // Only components with something to do in a frame: a Start still due, an Update, routines.
            _frame.Clear();
            Root.CollectLive(_frame, framedOnly: true);
            _frameVersion = TreeVersion;
        }
        // The list may be rebuilt by a later frame only; changes during this one wait for it, as a
        // component enabled in this frame starts in the next.
        var count = _frame.Count;
        for (var i = 0; i < count; i++)
        {
            var c = _frame[i];
            if (!c.Live || c.Started) continue;
            c.Started = true;
            try { c.Start(); }
            catch (Exception e) when (ExceptionHandler != null) { ExceptionHandler(e); }
        }
        for (var i = 0; i < count; i++)
        {
            var c = _frame[i];
            if (!c.Live || !c.HasUpdate) continue;
            try { c.Update(); }
            catch (Exception e) when (ExceptionHandler != null) { ExceptionHandler(e); }
        }
        for (var i = 0; i < count; i++)
        {
            var c = _frame[i];
            if (!c.Live) continue;
            try { c.StepRoutines(); }
            catch (Exception e) when (ExceptionHandler != null) { ExceptionHandler(e); }
        }
    }

    public void SendFocus(bool hasFocus) => Broadcast(c => c.OnApplicationFocus(hasFocus));

    public void SendPause(bool paused) => Broadcast(c => c.OnApplicationPause(paused));

    public void SendQuit() => Broadcast(c => c.OnApplicationQuit());

    private void Broadcast(Action<Component> send)
    {
        var targets = new List<Component>();
        Root.CollectLive(targets, framedOnly: false);
        foreach (var c in targets)
        {
            if (!c.Live) continue;
            try { send(c); }
            catch (Exception e) when (ExceptionHandler != null) { ExceptionHandler(e); }
        }
    }
}
