/*
 * Measure combines the children's sizes into the node's own, and Arrange turns the same ChildSizes
 * figures into positions. Across the main axis each child is sized and aligned by itself; along
 * it, one loop collects totals, a second resolves the sizes if the group controls them, and a last
 * one places the children in order. The children must already be measured on that axis, because
 * ChildSizes reads what LayoutSystem stored on them.
 */
namespace Tolvane.Engine;

/// <summary>
/// Places children one after another along one axis with spacing. On an axis whose child size it
/// controls, children get sizes between their minimum and preferred when space is short, and share the
/// surplus by their flexible sizes; forcing expansion counts every child as flexible. Otherwise children
/// keep their own size. Spare space is spread by the child alignment.
/// </summary>
public abstract class LinearLayoutGroup : LayoutGroup
{
    private readonly int _mainAxis;
    private float _spacing;
    private bool _controlWidth = true, _controlHeight = true;
    private bool _expandWidth, _expandHeight;

    protected LinearLayoutGroup(int mainAxis)
    {
        _mainAxis = mainAxis;
        // Expansion starts on for the cross axis only: main axis 0 expands heights, main axis 1
        // expands widths.
        _expandWidth = mainAxis == 1;
        _expandHeight = mainAxis == 0;
    }

    public float Spacing { get => _spacing; set => Set(ref _spacing, value); }
    public bool ControlChildWidth { get => _controlWidth; set => Set(ref _controlWidth, value); }
    public bool ControlChildHeight { get => _controlHeight; set => Set(ref _controlHeight, value); }
    public bool ForceExpandWidth { get => _expandWidth; set => Set(ref _expandWidth, value); }
    public bool ForceExpandHeight { get => _expandHeight; set => Set(ref _expandHeight, value); }

    private bool Controls(int axis) => axis == 0 ? _controlWidth : _controlHeight;
    private bool Expands(int axis) => axis == 0 ? _expandWidth : _expandHeight;

    private (float min, float preferred, float flexible) ChildSizes(Node child, int axis)
    {
        var rt = child.RectTransform;
        float min, preferred, flexible;
        if (Controls(axis))
            (min, preferred, flexible) = (rt.MinSize[axis], rt.PreferredSize[axis], rt.FlexibleSize[axis]);
        else
        {
            // With minimum equal to preferred and no flexible share, an uncontrolled child neither
            // shrinks nor grows.
            var own = LayoutSystem.OwnSize(child, axis, Node.RectTransform.Size[axis]);
            (min, preferred, flexible) = (own, own, 0);
        }
        // Raises the share to at least 1 and keeps a larger one; without size control, expansion
        // has no effect.
        if (Expands(axis) && Controls(axis)) flexible = Math.Max(flexible, 1);
        return (min, preferred, flexible);
    }

    public override void Measure(int axis, LayoutContext context, ref LayoutSizes sizes)
    {
        var children = LayoutChildren();
        float min = 0, preferred = 0, flexible = 0;
        foreach (var child in children)
        {
            var (cMin, cPref, cFlex) = ChildSizes(child, axis);
            if (axis == _mainAxis)
            {
                // Sizes add up along the main axis, while across it the largest child decides.
                min += cMin;
                preferred += cPref;
                flexible += cFlex;
            }
            else
            {
                min = Math.Max(min, cMin);
                preferred = Math.Max(preferred, cPref);
                flexible = Math.Max(flexible, cFlex);
            }
        }
        // Three children have two gaps; none or one has no gap.
        var gaps = axis == _mainAxis && children.Count > 1 ? _spacing * (children.Count - 1) : 0;
        sizes.Min = min + gaps + Padding.Total(axis);
        sizes.Preferred = preferred + gaps + Padding.Total(axis);
        sizes.Flexible = flexible;
    }

    internal override void Arrange(int axis)
    {
        var children = LayoutChildren();
        if (children.Count == 0) return;
        var rt = Node.RectTransform;
        var start = rt.Start[axis] + Padding.Before(axis);
        var inner = rt.Size[axis] - Padding.Total(axis);
        var align = ChildAlignment.Fraction(axis);
        if (axis != _mainAxis)
        {
            foreach (var child in children)
            {
                var (min, preferred, flexible) = ChildSizes(child, axis);
                // With minimum 40 and preferred 80, an inner size of 100 gives 80, or 100 if the
                // child is flexible. An inner size of 30 gives 40, so the child overflows.
                var size = Controls(axis) ? Clamp(inner, min, flexible > 0 ? inner : preferred) : preferred;
                Place(child, axis, start + (inner - size) * align, size);
            }
            return;
        }

        // Up to 256 sizes live on the stack; longer lists use a heap array, which bounds the stack
        // use.
        Span<float> sizes = children.Count <= 256 ? stackalloc float[children.Count] : new float[children.Count];
        float totalMin = 0, totalPreferred = 0, totalFlexible = 0;
        for (var i = 0; i < children.Count; i++)
        {
            var (min, preferred, flexible) = ChildSizes(children[i], axis);
            // Stays the final size when the group does not control this axis.
            sizes[i] = preferred;
            totalMin += min;
            totalPreferred += preferred;
            totalFlexible += flexible;
        }
        var gaps = _spacing * (children.Count - 1);
        var available = inner - gaps;
        if (Controls(axis))
        {
            var shortfall = available < totalPreferred;
            // How far children get from minimum towards preferred: totals of 100 and 300 with 200
            // available give 0.5, so a child of 40 to 120 gets 80. Below the total minimum it is 0
            // and the children overflow; equal totals give 1 and avoid dividing by zero.
            var t = totalPreferred > totalMin ? Math.Clamp((available - totalMin) / (totalPreferred - totalMin), 0, 1) : 1;
            var surplus = available - totalPreferred;
            for (var i = 0; i < children.Count; i++)
            {
                var (min, preferred, flexible) = ChildSizes(children[i], axis);
                // A surplus of 90 shared by flexible sizes 1 and 2 adds 30 and 60. With no
                // flexible child it stays unused, for the alignment below to spread.
                sizes[i] = shortfall
                    ? min + (preferred - min) * t
                    : preferred + (totalFlexible > 0 ? surplus * flexible / totalFlexible : 0);
            }
        }
        float used = gaps;
        foreach (var s in sizes) used += s;
        // Overflowing children start at the leading padding whatever the alignment. Otherwise, an
        // inner size of 300 with 200 used and a fraction of 0.5 starts them 50 further in.
        var position = start + Math.Max(0, inner - used) * align;
        for (var i = 0; i < children.Count; i++)
        {
            Place(children[i], axis, position, sizes[i]);
            position += sizes[i] + _spacing;
        }
    }

    /// <summary>
    /// Tests the minimum first, so it wins when it exceeds the maximum, as for a flexible child in
    /// too small a space; Math.Clamp would throw there.
    /// </summary>
    private static float Clamp(float value, float min, float max) => value < min ? min : value > max ? max : value;
}
