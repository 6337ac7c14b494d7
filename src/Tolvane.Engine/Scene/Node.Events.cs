namespace Tolvane.Engine;

public sealed partial class Node
{
    /// <summary>Hooks for the layout and widget layer: tree changes that may need a new layout or a redraw.</summary>
    private void OnChildrenChanged() => Scene.MarkDirty(this);

    private void OnActiveChanged() => Scene.MarkDirty(this);

    private void OnComponentAdded(Component comp) => Scene.MarkDirty(this);

    private void OnComponentRemoved(Component comp) => Scene.MarkDirty(this);
}
