namespace Tolvane.Game.Session;
/// <summary>
/// Base of the one-per-game managers. <see cref="Instance"/> finds the manager placed in the scene
/// (with its builder's settings) or, when nobody placed one, creates a bare one on a node named after
/// the class. Once the instance was destroyed or the application quits, nothing is created any more,
/// so no manager is brought back to life during shutdown. What the manager's class remembers belongs
/// to the run (<see cref="GameRun"/>): a new run finds or creates its own.
/// </summary>
public abstract class SceneSingleton<T> : Component where T : SceneSingleton<T>, new()
{
    private static Slot Remembered => GameRun.Current.Get<Slot>();

    /// <summary>The one manager; null only once instantiation has been prevented and the old one is gone.</summary>
    public static T? Instance
    {
        get
        {
            var slot = Remembered;
            if ((slot.Instance == null || slot.Instance.IsDestroyed) && !slot.PreventInstantiating)
            {
                var placed = Scene.FindComponent<T>(includeInactive: true);
                slot.Instance = placed ?? Create();
                slot.AutoCreated = placed == null;
            }
            return slot.Instance is { IsDestroyed: false } instance ? instance : null;
        }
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
        var slot = Remembered;
        if (slot.Instance == this) return;
        if (slot.Instance != null && !slot.Instance.IsDestroyed)
        {
            if (!slot.AutoCreated) return;
            var bare = slot.Instance;
            slot.Instance = (T)this;
            slot.AutoCreated = false;
            TakeOver(bare);
            bare.Node.Destroy();
            return;
        }
        slot.Instance = (T)this;
        slot.AutoCreated = false;
    }

    /// <summary>Takes what a bare manager, made before this one was placed, still holds.</summary>
    protected virtual void TakeOver(T bare)
    {
    }

    protected override void OnDestroy()
    {
        var slot = Remembered;
        if (slot.Instance == this) slot.PreventInstantiating = true;
    }

    protected override void OnApplicationQuit() => Remembered.PreventInstantiating = true;

    /// <summary>The run's manager of this class, and whether it may still be created.</summary>
    private sealed class Slot
    {
        public T? Instance;
        public bool PreventInstantiating;
        public bool AutoCreated;
    }
}
