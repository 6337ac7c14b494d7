namespace Tolvane.Game.Session;
/// <summary>
/// Base of the one-per-game managers. <see cref="Instance"/> finds the manager placed in the scene
/// (with its builder's settings) or, when nobody placed one, creates a bare one on a node named after
/// the class. Once the instance was destroyed or the application quits, nothing is created any more,
/// so no manager is brought back to life during shutdown.
/// </summary>
public abstract class SceneSingleton<T> : Component where T : SceneSingleton<T>, new()
{
    private static T? _instance;
    private static bool _preventInstantiating;
    private static bool _autoCreated;

    static SceneSingleton() => StaticState.Register(ResetSingleton);

    /// <summary>The one manager; null only once instantiation has been prevented and the old one is gone.</summary>
    public static T? Instance
    {
        get
        {
            if ((_instance == null || _instance.IsDestroyed) && !_preventInstantiating)
            {
                var placed = Scene.FindComponent<T>(includeInactive: true);
                _instance = placed ?? Create();
                _autoCreated = placed == null;
            }
            return _instance is { IsDestroyed: false } ? _instance : null;
        }
    }

    /// <summary>Forgets the instance and allows creating again (tests start each case afresh).</summary>
    public static void ResetSingleton()
    {
        _instance = null;
        _preventInstantiating = false;
        _autoCreated = false;
    }

    private static T Create()
    {
        var node = new Node(typeof(T).Name) { SurvivesSceneChange = true };
        Scene.Active?.Add(node);
        return node.AddComponent<T>();
    }

    /// <summary>
    /// A placed manager becomes the instance when there is none yet, and replaces a bare one that an
    /// early access created before the scene was complete.
    /// </summary>
    protected override void Awake()
    {
        if (_instance == this) return;
        if (_instance != null && !_instance.IsDestroyed)
        {
            if (!_autoCreated) return;
            var bare = _instance;
            _instance = (T)this;
            _autoCreated = false;
            TakeOver(bare);
            bare.Node.Destroy();
            return;
        }
        _instance = (T)this;
        _autoCreated = false;
    }

    /// <summary>Takes what a bare manager, made before this one was placed, still holds.</summary>
    protected virtual void TakeOver(T bare)
    {
    }

    protected override void OnDestroy()
    {
        if (_instance == this) _preventInstantiating = true;
    }

    protected override void OnApplicationQuit() => _preventInstantiating = true;
}
