namespace Tolvane.Engine;

/// <summary>
/// An element of the scene tree: a name, a parent, ordered children, an own active flag and components.
/// A node is active in the hierarchy when it and all its ancestors are active. Lifecycle hooks of its
/// components run whether or not the node belongs to a scene; frame updates run only inside a scene.
/// </summary>
public sealed partial class Node
{
    private readonly List<Node> _children = [];
    private bool _activeSelf = true;
    private Scene? _ownerScene;

    public Node(string name = "Node", Node? parent = null)
    {
        Name = name;
        ActiveInHierarchy = true;
        parent?.AddChild(this);
    }

    public string Name;

    public Node? Parent { get; private set; }

    public ListView<Node> Children => new(_children);

    public bool ActiveSelf => _activeSelf;

    public bool ActiveInHierarchy { get; private set; }

    public bool IsDestroyed { get; private set; }

    /// <summary>Kept for scenes that replace each other; this engine keeps one scene, so it only records the wish.</summary>
    public bool SurvivesSceneChange;

    /// <summary>The scene whose tree holds this node, or null for a detached tree.</summary>
    public Scene? Scene
    {
        get
        {
            var n = this;
            while (n.Parent != null) n = n.Parent;
            return n._ownerScene;
        }
    }

    internal void BindScene(Scene scene) => _ownerScene = scene;

    public int SiblingIndex => Parent?._children.IndexOf(this) ?? 0;

    public void SetActive(bool active)
    {
        if (_activeSelf == active || IsDestroyed) return;
        _activeSelf = active;
        RefreshHierarchy();
    }

    /// <summary>Appends (or inserts at <paramref name="index"/>) a child, detaching it from its old parent.</summary>
    public Node AddChild(Node child, int index = -1)
    {
        ArgumentNullException.ThrowIfNull(child);
        for (var n = this; n != null; n = n.Parent)
            if (n == child) throw new InvalidOperationException("A node cannot become its own descendant.");
        child.Parent?._children.Remove(child);
        child.Parent = this;
        if (index < 0 || index > _children.Count) _children.Add(child);
        else _children.Insert(index, child);
        Scene.TreeVersion++;
        child.RefreshHierarchy();
        OnChildrenChanged();
        return child;
    }

    /// <summary>Moves this node to another parent (or detaches it with null).</summary>
    public void SetParent(Node? parent, int index = -1)
    {
        if (parent != null)
        {
            parent.AddChild(this, index);
            return;
        }
        var old = Parent;
        if (old == null) return;
        old._children.Remove(this);
        Parent = null;
        Scene.TreeVersion++;
        RefreshHierarchy();
        old.OnChildrenChanged();
    }

    public void SetSiblingIndex(int index)
    {
        if (Parent == null) return;
        var siblings = Parent._children;
        siblings.Remove(this);
        siblings.Insert(Math.Clamp(index, 0, siblings.Count), this);
        Scene.TreeVersion++;
        Parent.OnChildrenChanged();
        Scene.MarkDirty(this);
    }

    /// <summary>
    /// Finds a descendant by a path of child names separated by '/' ("Panel/Buy/Label");
    /// a single name matches a direct child. Returns null when any step is missing.
    /// </summary>
    public Node? Find(string path)
    {
        var node = this;
        foreach (var part in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            Node? next = null;
            foreach (var c in node._children)
                if (c.Name == part) { next = c; break; }
            if (next == null) return null;
            node = next;
        }
        return node;
    }

    /// <summary>The first descendant (pre-order, inactive included) with this name.</summary>
    public Node? FindDeep(string name)
    {
        foreach (var c in _children)
        {
            if (c.Name == name) return c;
            var found = c.FindDeep(name);
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>The path of names from the root (excluded) down to this node.</summary>
    public string Path => Parent == null ? Name : Parent.Parent == null ? Name : Parent.Path + "/" + Name;

    /// <summary>Destroys the node and its subtree at once: OnDisable and OnDestroy of every component, children first.</summary>
    public void Destroy()
    {
        if (IsDestroyed) return;
        foreach (var c in _children.ToArray()) c.Destroy();
        foreach (var comp in _components.ToArray()) RemoveComponent(comp);
        IsDestroyed = true;
        ActiveInHierarchy = false;
        SetParent(null);
    }

    /// <summary>Destroys every child of this node.</summary>
    public void DestroyChildren()
    {
        foreach (var c in _children.ToArray()) c.Destroy();
    }

    public override string ToString() => Name;

    private void RefreshHierarchy()
    {
        var active = _activeSelf && !IsDestroyed && (Parent == null || Parent.ActiveInHierarchy);
        if (active == ActiveInHierarchy && !active) return;
        ActiveInHierarchy = active;
        foreach (var comp in _components.ToArray()) RefreshComponent(comp);
        foreach (var c in _children.ToArray()) c.RefreshHierarchy();
        OnActiveChanged();
    }
}
