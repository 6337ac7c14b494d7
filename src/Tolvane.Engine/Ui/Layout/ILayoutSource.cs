namespace Tolvane.Engine;

/// <summary>A component that tells the layout how big its node wants to be on an axis (0 = x, 1 = y).</summary>
public interface ILayoutSource
{
    /// <summary>Sizes from the node's content; for y the node's width is already final.</summary>
    void Measure(int axis, LayoutContext context, ref LayoutSizes sizes);
}
