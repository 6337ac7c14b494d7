namespace Tolvane.Engine;

/// <summary>Base of the components that place their node's active children (those not ignoring layout).</summary>
public abstract class LayoutGroup : Component, ILayoutSource
{
    private Padding _padding;
    private Alignment _childAlignment = Alignment.UpperLeft;
    private readonly List<Node> _layoutChildren = [];

    public Padding Padding { get => _padding; set => Set(ref _padding, value); }
    public Alignment ChildAlignment { get => _childAlignment; set => Set(ref _childAlignment, value); }

    public abstract void Measure(int axis, LayoutContext context, ref LayoutSizes sizes);

    /// <summary>Sets the start and size on the axis of every layout child; the node's own rectangle is final.</summary>
    internal abstract void Arrange(int axis);

    /// <summary>Active children that take part in the layout, in order.</summary>
    protected List<Node> LayoutChildren()
    {
        _layoutChildren.Clear();
        foreach (var child in Node.Children)
            if (child.ActiveInHierarchy && child.GetComponent<LayoutElement>() is not { IgnoreLayout: true, Enabled: true })
                _layoutChildren.Add(child);
        return _layoutChildren;
    }

    protected static void Place(Node child, int axis, float start, float size)
    {
        var rt = child.RectTransform;
        rt.Start[axis] = start;
        rt.Size[axis] = size;
        rt.Driven[axis] = true;
    }

    protected void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        Scene.MarkLayoutDirty(Node);
    }
}
