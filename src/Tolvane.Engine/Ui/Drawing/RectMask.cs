namespace Tolvane.Engine;

/// <summary>Clips the drawing and the pointer hits of its node's children to the node's rectangle.</summary>
public sealed class RectMask : Component
{
    protected internal override void OnEnable() => Scene.MarkFullRedraw(Node);

    protected internal override void OnDisable() => Scene.MarkFullRedraw(Node);
}
