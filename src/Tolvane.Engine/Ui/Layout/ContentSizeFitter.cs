namespace Tolvane.Engine;

/// <summary>Sizes its node to its own measured size on chosen axes; the pivot stays in place.</summary>
public sealed class ContentSizeFitter : Component
{
    private FitMode _horizontal;
    private FitMode _vertical;

    public FitMode HorizontalFit { get => _horizontal; set { _horizontal = value; Scene.MarkLayoutDirty(Node); } }
    public FitMode VerticalFit { get => _vertical; set { _vertical = value; Scene.MarkLayoutDirty(Node); } }

    internal FitMode Fit(int axis) => axis == 0 ? _horizontal : _vertical;
}
