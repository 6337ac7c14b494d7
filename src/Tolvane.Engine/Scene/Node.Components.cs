namespace Tolvane.Engine;

public sealed partial class Node
{
    private readonly List<Component> _components = [];

    public ListView<Component> Components => new(_components);

    /// <summary>
    /// Adds a component. <paramref name="init"/> runs before Awake (the place for the values an editor
    /// would set); Awake and OnEnable follow at once when the node is active in the hierarchy.
    /// </summary>
    public T AddComponent<T>(Action<T>? init = null) where T : Component, new()
    {
        var comp = new T { Node = this };
        _components.Add(comp);
        init?.Invoke(comp);
        OnComponentAdded(comp);
        RefreshComponent(comp);
        return comp;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components)
            if (c is T t) return t;
        return null;
    }

    public T GetOrAddComponent<T>() where T : Component, new() => GetComponent<T>() ?? AddComponent<T>();

    /// <summary>Components of this node and its descendants, in pre-order; inactive nodes only on request.</summary>
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var result = new List<T>();
        CollectComponents(result, includeInactive);
        return result;
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        foreach (var c in _children)
        {
            var found = c.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>The first component of the type on this node or an ancestor.</summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var n = this; n != null; n = n.Parent)
        {
            var found = n.GetComponent<T>();
            if (found != null) return found;
        }
        return null;
    }

    private void CollectComponents<T>(List<T> into, bool includeInactive) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return;
        foreach (var c in _components)
            if (c is T t) into.Add(t);
        foreach (var child in _children) child.CollectComponents(into, includeInactive);
    }

    /// <summary>
    /// Enabled components of active nodes, pre-order; with <paramref name="framedOnly"/> only those with
    /// frame work (a Start due, an Update of their own, routines), which the scene's frame walks.
    /// </summary>
    internal void CollectLive(List<Component> into, bool framedOnly)
    {
        if (!ActiveInHierarchy) return;
        foreach (var c in _components)
            if (c.Live && (!framedOnly || c.HasFrameWork)) into.Add(c);
        foreach (var child in _children) child.CollectLive(into, framedOnly);
    }

    internal void RemoveComponent(Component comp)
    {
        if (comp.IsDestroyed || !_components.Contains(comp)) return;
        comp.IsDestroyed = true;
        if (comp.Live)
        {
            comp.Live = false;
            Scene.TreeVersion++;
            comp.StopAllRoutines();
            comp.OnDisable();
        }
        if (comp.Awoken) comp.OnDestroy();
        _components.Remove(comp);
        OnComponentRemoved(comp);
    }

    /// <summary>Brings one component's state in line with its node: Awake, OnEnable or OnDisable as due.</summary>
    internal void RefreshComponent(Component comp)
    {
        if (comp.IsDestroyed) return;
        if (ActiveInHierarchy && !comp.Awoken)
        {
            comp.Awoken = true;
            comp.Awake();
            if (comp.IsDestroyed) return;
        }
        var shouldRun = ActiveInHierarchy && comp.Enabled;
        if (shouldRun && !comp.Live)
        {
            comp.Live = true;
            Scene.TreeVersion++;
            comp.OnEnable();
        }
        else if (!shouldRun && comp.Live)
        {
            comp.Live = false;
            Scene.TreeVersion++;
            comp.StopAllRoutines();
            comp.OnDisable();
        }
    }
}
