using System.Numerics;

namespace Tolvane.Engine;

/// <summary>
/// Scrolls <see cref="Content"/> inside <see cref="Viewport"/> (its own node when unset) by dragging and by the
/// wheel, within the content's extent, with a short glide after a drag. The viewport should carry a
/// <see cref="RectMask"/> and a graphic that catches the pointer; the content hangs from the viewport's top-left.
/// </summary>
public sealed class ScrollRect : Component, IDragHandler, IScrollHandler
{
    private Vector2 _offset;
    private Vector2 _velocity;
    private bool _dragging;

    public Node? Content { get; set; }

    public Node? Viewport { get; set; }

    public bool Vertical { get; set; } = true;

    public bool Horizontal { get; set; }

    /// <summary>Units moved per wheel step.</summary>
    public float ScrollSensitivity { get; set; } = 80;

    /// <summary>How much of the glide speed is left after one second.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>How far the content is scrolled from its top-left position, in units (never negative).</summary>
    public Vector2 Offset => _offset;

    public UiEvent<Vector2> OnValueChanged { get; } = new();

    /// <summary>1 at the top, 0 at the bottom (as far as the content reaches).</summary>
    public float VerticalNormalizedPosition
    {
        get
        {
            var range = Range().Y;
            return range > 0 ? 1 - _offset.Y / range : 1;
        }
        set => ScrollTo(_offset with { Y = (1 - Math.Clamp(value, 0, 1)) * Range().Y });
    }

    /// <summary>Back to the top-left, with no glide left over.</summary>
    public void ScrollToStart()
    {
        _velocity = Vector2.Zero;
        ScrollTo(Vector2.Zero);
    }

    public void ScrollTo(Vector2 offset)
    {
        var range = Range();
        var clamped = new Vector2(Math.Clamp(offset.X, 0, range.X), Math.Clamp(offset.Y, 0, range.Y));
        if (!Horizontal) clamped.X = 0;
        if (!Vertical) clamped.Y = 0;
        if (clamped == _offset) return;
        _offset = clamped;
        if (Content != null) Content.RectTransform.AnchoredPosition = -_offset;
        OnValueChanged.Invoke(_offset);
    }

    public void OnBeginDrag(PointerEventData data)
    {
        _dragging = true;
        _velocity = Vector2.Zero;
    }

    public void OnDrag(PointerEventData data)
    {
        ScrollTo(_offset - data.Delta);
        var dt = Math.Max(Time.UnscaledDeltaTime, 1f / 240);
        _velocity = Vector2.Lerp(_velocity, -data.Delta / dt, 0.5f);
    }

    public void OnEndDrag(PointerEventData data) => _dragging = false;

    public void OnScroll(PointerEventData data)
    {
        _velocity = Vector2.Zero;
        var delta = data.ScrollDelta * ScrollSensitivity;
        ScrollTo(Vertical ? _offset - new Vector2(0, delta.Y) : _offset - new Vector2(delta.Y, 0));
    }

    protected internal override void Update()
    {
        // Keeps the offset inside the content when the content shrinks, and glides after a drag.
        if (_dragging || _velocity.LengthSquared() < 1)
        {
            _velocity = _dragging ? _velocity : Vector2.Zero;
            ScrollTo(_offset);
            return;
        }
        var dt = Time.UnscaledDeltaTime;
        var before = _offset;
        ScrollTo(_offset + _velocity * dt);
        _velocity *= MathF.Pow(DecelerationRate, dt);
        if (_offset == before) _velocity = Vector2.Zero;
    }

    private Vector2 Range()
    {
        if (Content == null) return Vector2.Zero;
        var view = (Viewport ?? Node).Bounds;
        var content = Content.Bounds;
        return new Vector2(Math.Max(0, content.Width - view.Width), Math.Max(0, content.Height - view.Height));
    }
}
