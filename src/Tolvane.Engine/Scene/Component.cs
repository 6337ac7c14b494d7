namespace Tolvane.Engine;

/// <summary>
/// Behaviour attached to a <see cref="Node"/>.
/// Lifecycle, in order:
/// <list type="number">
/// <item><c>Awake</c>: once, the first time the node is active in the hierarchy (at once when added to an active node).</item>
/// <item><c>OnEnable</c>: each time the component becomes enabled while its node is active in the hierarchy.</item>
/// <item><c>Start</c>: once, in the scene's frame, before the first <c>Update</c>.</item>
/// <item><c>Update</c>: every frame of the scene while enabled and active; timed routines step after it.</item>
/// <item><c>OnDisable</c>: when disabled, deactivated (directly or by an ancestor) or destroyed; stops its routines.</item>
/// <item><c>OnDestroy</c>: once, when destroyed, if <c>Awake</c> ran.</item>
/// </list>
/// Application events (<c>OnApplicationFocus</c>, <c>OnApplicationPause</c>, <c>OnApplicationQuit</c>)
/// reach every enabled component of an active node of the scene.
/// </summary>
public abstract partial class Component
{
    private static readonly System.Collections.Concurrent.ConcurrentDictionary<Type, bool> OwnUpdate = new();
    private bool _enabled = true;
    internal bool Awoken;
    internal bool Live;
    internal bool Started;

    protected Component() => HasUpdate = OwnUpdate.GetOrAdd(GetType(), static t =>
        t.GetMethod(nameof(Update), System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic, Type.EmptyTypes)!
            .DeclaringType != typeof(Component));

    /// <summary>The node this component belongs to.</summary>
    public Node Node { get; internal set; } = null!;

    public bool IsDestroyed { get; internal set; }

    /// <summary>Whether the component wants to run; it runs only while its node is also active in the hierarchy.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            Node.RefreshComponent(this);
        }
    }

    /// <summary>True while the component is enabled, its node active in the hierarchy and not destroyed.</summary>
    public bool IsActiveAndEnabled => Live;

    public T? GetComponent<T>() where T : class => Node.GetComponent<T>();

    /// <summary>Whether the component's type has an Update of its own (most components are only drawn or laid out).</summary>
    internal readonly bool HasUpdate;

    /// <summary>Whether a frame has anything to do with the component: a Start due, an Update, routines.</summary>
    internal bool HasFrameWork => !Started || HasUpdate || _routines is { Count: > 0 };

    /// <summary>Removes this component: OnDisable (if running), then OnDestroy.</summary>
    public void Destroy() => Node.RemoveComponent(this);

    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void Start() { }
    protected internal virtual void Update() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }
    protected internal virtual void OnApplicationFocus(bool hasFocus) { }
    protected internal virtual void OnApplicationPause(bool paused) { }
    protected internal virtual void OnApplicationQuit() { }
}
