namespace Tolvane.Engine;

public sealed partial class Node
{
    private RectTransform? _rectTransform;

    /// <summary>The node's placement in its parent (made on first use).</summary>
    public RectTransform RectTransform => _rectTransform ??= new RectTransform(this);

    /// <summary>The rectangle of the last layout, in interface units.</summary>
    public Rect Bounds => RectTransform.Bounds;

    // Tree changes can move anything: the scene lays out and draws again.
    private void OnChildrenChanged() => Scene.MarkLayoutDirty(this);

    private void OnActiveChanged() => Scene.MarkLayoutDirty(this);

    private void OnComponentAdded(Component comp) => OnComponentsChanged(comp);

    private void OnComponentRemoved(Component comp) => OnComponentsChanged(comp);

    private void OnComponentsChanged(Component comp)
    {
        Scene.MarkLayoutDirty(this);
        if (comp is CanvasGroup or RectMask) Scene.MarkFullRedraw(this);
    }
}
