using System.Numerics;

namespace Tolvane.Engine;

/// <summary>
/// Where a node sits inside its parent's rectangle. Y grows downwards: anchor (0, 0) is the parent's
/// top-left corner, (1, 1) its bottom-right. <see cref="OffsetMin"/> moves the top-left corner from the
/// anchor-min point, <see cref="OffsetMax"/> the bottom-right corner from the anchor-max point.
/// A new node fills its parent. <see cref="Bounds"/> is the rectangle the last layout gave it,
/// in interface units; a layout group or a content size fitter may override the anchors.
/// </summary>
public sealed class RectTransform(Node node)
{
    private Vector2 _anchorMin = Vector2.Zero;
    private Vector2 _anchorMax = Vector2.One;
    private Vector2 _pivot = new(0.5f, 0.5f);
    private Vector2 _offsetMin;
    private Vector2 _offsetMax;

    // Layout results per axis (0 = x, 1 = y).
    internal readonly float[] Start = new float[2];
    internal readonly float[] Size = new float[2];
    internal readonly float[] MinSize = new float[2];
    internal readonly float[] PreferredSize = new float[2];
    internal readonly float[] FlexibleSize = new float[2];
    internal readonly bool[] Driven = new bool[2];

    /// <summary>The rectangle of the layout before the last one, to find what moved.</summary>
    internal Rect PreviousBounds;

    public Vector2 AnchorMin { get => _anchorMin; set => Set(ref _anchorMin, value); }
    public Vector2 AnchorMax { get => _anchorMax; set => Set(ref _anchorMax, value); }
    public Vector2 Pivot { get => _pivot; set => Set(ref _pivot, value); }
    public Vector2 OffsetMin { get => _offsetMin; set => Set(ref _offsetMin, value); }
    public Vector2 OffsetMax { get => _offsetMax; set => Set(ref _offsetMax, value); }

    /// <summary>The pivot's position relative to the anchors' reference point.</summary>
    public Vector2 AnchoredPosition
    {
        get => Vector2.Lerp(_offsetMin, _offsetMax, _pivot);
        set
        {
            var shift = value - AnchoredPosition;
            _offsetMin += shift;
            _offsetMax += shift;
            Changed();
        }
    }

    /// <summary>The size beyond the anchors' span (the plain size when both anchors meet); the pivot stays.</summary>
    public Vector2 SizeDelta
    {
        get => _offsetMax - _offsetMin;
        set
        {
            var position = AnchoredPosition;
            _offsetMin = position - value * _pivot;
            _offsetMax = position + value * (Vector2.One - _pivot);
            Changed();
        }
    }

    /// <summary>The rectangle of the last layout, in interface units.</summary>
    public Rect Bounds => new(Start[0], Start[1], Size[0], Size[1]);

    /// <summary>Fills the parent with margins.</summary>
    public RectTransform Stretch(float left = 0, float top = 0, float right = 0, float bottom = 0)
    {
        _anchorMin = Vector2.Zero;
        _anchorMax = Vector2.One;
        _offsetMin = new(left, top);
        _offsetMax = new(-right, -bottom);
        Changed();
        return this;
    }

    /// <summary>
    /// A fixed size at an anchor point of the parent ((0, 0) top-left .. (1, 1) bottom-right), which is
    /// also the pivot, moved by (x, y).
    /// </summary>
    public RectTransform Place(float anchorX, float anchorY, float width, float height, float x = 0, float y = 0)
    {
        _anchorMin = _anchorMax = _pivot = new(anchorX, anchorY);
        _offsetMin = new(x - width * anchorX, y - height * anchorY);
        _offsetMax = _offsetMin + new Vector2(width, height);
        Changed();
        return this;
    }

    /// <summary>Spans the parent's width between anchors and takes a fixed height at the top, middle or bottom.</summary>
    public RectTransform Band(float anchorY, float height, float y = 0, float left = 0, float right = 0)
    {
        _anchorMin = new(0, anchorY);
        _anchorMax = new(1, anchorY);
        _pivot = new(0.5f, anchorY);
        _offsetMin = new(left, y - height * anchorY);
        _offsetMax = new(-right, y + height * (1 - anchorY));
        Changed();
        return this;
    }

    public void SetAnchors(float minX, float minY, float maxX, float maxY)
    {
        _anchorMin = new(minX, minY);
        _anchorMax = new(maxX, maxY);
        Changed();
    }

    private void Set(ref Vector2 field, Vector2 value)
    {
        if (field == value) return;
        field = value;
        Changed();
    }

    private void Changed() => Scene.MarkLayoutDirty(node);
}
