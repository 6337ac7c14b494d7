/*
 * Run drives everything: Measure stores sizes in each RectTransform, ArrangeChildren turns them
 * into Start and Size, and MarkMoved compares the result with PreviousBounds to choose what to
 * redraw. The Driven flag links groups and anchors: Place sets it for a child, and active children
 * without it go to PlaceByAnchors.
 */
namespace Tolvane.Engine;

/// <summary>
/// Lays out a tree in two passes per axis, x first: measure bottom-up (minimum, preferred and flexible
/// sizes from layout sources), then arrange top-down (layout groups place their children, the rest
/// follow their anchors, content size fitters resize). The y pass sees final widths, so wrapped text
/// knows its height.
/// </summary>
public static class LayoutSystem
{
    public static void Run(Node root, Rect area, LayoutContext context)
    {
        var rt = root.RectTransform;
        for (var axis = 0; axis < 2; axis++)
        {
            Measure(root, axis, context);
            // The root takes the given area whatever it measured, and needs it before
            // ArrangeChildren derives the children's rectangles from it.
            rt.Start[axis] = axis == 0 ? area.X : area.Y;
            rt.Size[axis] = axis == 0 ? area.Width : area.Height;
            rt.Driven[axis] = false;
            ArrangeChildren(root, axis);
        }
        // Runs after both axes, when the bounds are complete.
        MarkMoved(root);
    }

    /// <summary>Graphics of nodes whose rectangle changed need drawing again.</summary>
    private static void MarkMoved(Node node)
    {
        if (!node.ActiveInHierarchy) return;
        var rt = node.RectTransform;
        var bounds = rt.Bounds;
        if (bounds != rt.PreviousBounds)
        {
            // Remembered so that the next run marks only graphics whose node has moved again.
            rt.PreviousBounds = bounds;
            foreach (var c in node.Components)
                if (c is Graphic g) Scene.MarkDirty(g);
        }
        foreach (var child in node.Children) MarkMoved(child);
    }

    /// <summary>The size a node takes by itself on an axis inside a parent of the given size.</summary>
    public static float OwnSize(Node node, int axis, float parentSize)
    {
        // A fitted size comes from what Measure stored, so the node must be measured on this axis
        // first. Otherwise anchors 0 to 1 with a SizeDelta of -20 in a parent of 300 give 280.
        var rt = node.RectTransform;
        if (Fitted(node, axis, out var fitted)) return fitted;
        return (rt.AnchorMax[axis] - rt.AnchorMin[axis]) * parentSize + rt.SizeDelta[axis];
    }

    private static bool Fitted(Node node, int axis, out float size)
    {
        // On a false return the size is a meaningless 0, and callers fall back to the anchors.
        size = 0;
        if (node.GetComponent<ContentSizeFitter>() is not { IsActiveAndEnabled: true } fitter) return false;
        var rt = node.RectTransform;
        switch (fitter.Fit(axis))
        {
            case FitMode.MinSize: size = rt.MinSize[axis]; return true;
            case FitMode.PreferredSize: size = rt.PreferredSize[axis]; return true;
            default: return false;
        }
    }

    private static void Measure(Node node, int axis, LayoutContext context)
    {
        // Children go first because a group's Measure reads the sizes stored on them.
        foreach (var child in node.Children)
            if (child.ActiveInHierarchy) Measure(child, axis, context);
        var rt = node.RectTransform;
        // Only a node whose anchors coincide has a size of its own in SizeDelta; a stretched one
        // depends on its parent and starts from 0.
        var sizes = new LayoutSizes
        {
            Preferred = rt.AnchorMin[axis] == rt.AnchorMax[axis] ? Math.Max(0, rt.SizeDelta[axis]) : 0,
        };
        // Held back until the loop ends, so its overrides are not overwritten by a source listed
        // later.
        LayoutElement? element = null;
        foreach (var comp in node.Components)
        {
            if (!comp.IsActiveAndEnabled || comp is not ILayoutSource source) continue;
            if (comp is LayoutElement e) element = e;
            else source.Measure(axis, context, ref sizes);
        }
        element?.Measure(axis, context, ref sizes);
        rt.MinSize[axis] = sizes.Min;
        // Keeps preferred at or above minimum, which LinearLayoutGroup relies on when it shrinks
        // children: minimum 50 with preferred 30 stores 50.
        rt.PreferredSize[axis] = Math.Max(sizes.Preferred, sizes.Min);
        rt.FlexibleSize[axis] = sizes.Flexible;
    }

    private static void ArrangeChildren(Node node, int axis)
    {
        var rt = node.RectTransform;
        // Clears flags from the previous run; otherwise a child that its group no longer places
        // would never return to its anchors.
        foreach (var child in node.Children) child.RectTransform.Driven[axis] = false;
        if (node.GetComponent<LayoutGroup>() is { IsActiveAndEnabled: true } group) group.Arrange(axis);
        foreach (var child in node.Children)
        {
            if (!child.ActiveInHierarchy) continue;
            if (!child.RectTransform.Driven[axis]) PlaceByAnchors(child, axis, rt.Start[axis], rt.Size[axis]);
            ArrangeChildren(child, axis);
        }
    }

    private static void PlaceByAnchors(Node node, int axis, float parentStart, float parentSize)
    {
        var rt = node.RectTransform;
        // In a parent starting at 100 with size 200, anchors 0 and 1 with offsets 10 and -10 give
        // 110 to 290.
        var start = parentStart + rt.AnchorMin[axis] * parentSize + rt.OffsetMin[axis];
        var end = parentStart + rt.AnchorMax[axis] * parentSize + rt.OffsetMax[axis];
        if (Fitted(node, axis, out var size))
        {
            // The pivot point is taken from the anchored rectangle before resizing: 100 to 200
            // with pivot 0.5 and a fitted size of 60 becomes 120 to 180.
            var pivot = start + (end - start) * rt.Pivot[axis];
            start = pivot - size * rt.Pivot[axis];
            end = start + size;
        }
        rt.Start[axis] = start;
        rt.Size[axis] = end - start;
    }
}
