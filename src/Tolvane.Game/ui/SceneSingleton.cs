namespace Tolvane.Game;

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

    /// <summary>The one manager; null only once instantiation has been prevented and the old one is gone.</summary>
    public static T? Instance
    {
        get
        {
            if ((_instance == null || _instance.IsDestroyed) && !_preventInstantiating)
            {
                _instance = Scene.FindComponent<T>(includeInactive: true) ?? Create();
            }
            return _instance is { IsDestroyed: false } ? _instance : null;
        }
    }

    /// <summary>Forgets the instance and allows creating again (tests start each case afresh).</summary>
    public static void ResetSingleton()
    {
        _instance = null;
        _preventInstantiating = false;
    }

    private static T Create()
    {
        var node = new Node(typeof(T).Name) { SurvivesSceneChange = true };
        Scene.Active?.Add(node);
        return node.AddComponent<T>();
    }

    /// <summary>A placed manager takes the place of the instance when there is none yet.</summary>
    protected override void Awake()
    {
        if (_instance == null || _instance.IsDestroyed) _instance = (T)this;
    }

    protected override void OnDestroy()
    {
        if (_instance == this) _preventInstantiating = true;
    }

    protected override void OnApplicationQuit() => _preventInstantiating = true;
}
