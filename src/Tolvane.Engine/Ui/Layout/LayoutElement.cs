/*
 * Supplies size overrides that LayoutSystem applies after the node's other layout sources, so they
 * win whatever the component order. Each changed value marks the layout dirty, and the next
 * measuring pass reads it through Measure.
 */
namespace Tolvane.Engine;

/// <summary>Overrides a node's sizes for layout groups; negative values leave a size as measured.</summary>
public sealed class LayoutElement : Component, ILayoutSource
{
    /// <summary>
    /// Negative means not overridden, so a new element changes nothing.
    /// </summary>
    private float _minWidth = -1, _minHeight = -1, _preferredWidth = -1, _preferredHeight = -1;
    private float _flexibleWidth = -1, _flexibleHeight = -1;
    private bool _ignoreLayout;

    public float MinWidth { get => _minWidth; set => Set(ref _minWidth, value); }
    public float MinHeight { get => _minHeight; set => Set(ref _minHeight, value); }
    public float PreferredWidth { get => _preferredWidth; set => Set(ref _preferredWidth, value); }
    public float PreferredHeight { get => _preferredHeight; set => Set(ref _preferredHeight, value); }
    public float FlexibleWidth { get => _flexibleWidth; set => Set(ref _flexibleWidth, value); }
    public float FlexibleHeight { get => _flexibleHeight; set => Set(ref _flexibleHeight, value); }

    /// <summary>When set, layout groups leave this node alone and it follows its own anchors.</summary>
    public bool IgnoreLayout { get => _ignoreLayout; set { _ignoreLayout = value; Scene.MarkLayoutDirty(Node); } }

    public void Measure(int axis, LayoutContext context, ref LayoutSizes sizes)
    {
        var (min, preferred, flexible) = axis == 0
            ? (_minWidth, _preferredWidth, _flexibleWidth)
            : (_minHeight, _preferredHeight, _flexibleHeight);
        // Zero is a real override, unlike -1. A preferred size below the minimum may be left here,
        // since LayoutSystem raises it afterwards.
        if (min >= 0) sizes.Min = min;
        if (preferred >= 0) sizes.Preferred = preferred;
        if (flexible >= 0) sizes.Flexible = flexible;
    }

    private void Set(ref float field, float value)
    {
        // Writing the same value again returns early and requests no new layout.
        if (field == value) return;
        field = value;
        Scene.MarkLayoutDirty(Node);
    }
}
