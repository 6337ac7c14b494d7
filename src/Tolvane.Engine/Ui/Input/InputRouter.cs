using System.Numerics;

namespace Tolvane.Engine;

/// <summary>
/// Sends pointer events to the scene. A press goes to the topmost graphic that catches the pointer
/// (drawn last, inside every clip of its masks, under no group that lets the pointer through) and from
/// there to the nearest handler of each kind on that node or above it. A tap is a press and a release
/// over the same click handler with no drag in between.
/// </summary>
public sealed class InputRouter(Node root)
{
    /// <summary>How far (in units) a press must move before it becomes a drag.</summary>
    public float DragThreshold { get; set; } = 12;

    private readonly Queue<PointerInput> _queue = new();
    private readonly PointerEventData _data = new();
    private IPointerUpHandler? _upTarget;
    private IPointerClickHandler? _clickTarget;
    private IDragHandler? _dragTarget;
    private IPointerEnterHandler? _hovered;
    private bool _pressed;
    private bool _dragging;

    public Vector2 Position { get; private set; }

    public bool IsPressed => _pressed;

    /// <summary>The node under the pointer at its last move (while no press is held), or null.</summary>
    public Node? HoverHit { get; private set; }

    /// <summary>Whether the pointer rests on something a tap would work: an interactable button or another tap handler.</summary>
    public bool PointsAtClickable => HoverHit is { ActiveInHierarchy: true } hit
        && HandlerFor<IPointerClickHandler>(hit) is { } handler
        && handler is not Selectable { Interactable: false };

    /// <summary>The node of the click handler that received the latest tap.</summary>
    public Node? LastTapped { get; private set; }

    /// <summary>Taps delivered so far.</summary>
    public int TapCount { get; private set; }

    public void Enqueue(PointerInput input) => _queue.Enqueue(input);

    /// <summary>Sends the queued events in order.</summary>
    public void Dispatch()
    {
        while (_queue.TryDequeue(out var input))
        {
            try
            {
                switch (input.Action)
                {
                    case PointerAction.Move: Move(input.Position); break;
                    case PointerAction.Down: Down(input.Position); break;
                    case PointerAction.Up: Up(input.Position); break;
                    case PointerAction.Scroll: Scroll(input.Position, input.Scroll); break;
                }
            }
            catch (Exception e) when (Scene.ExceptionHandler != null)
            {
                Scene.ExceptionHandler(e);
            }
        }
    }

    /// <summary>The node whose graphic catches the pointer at a point, or null.</summary>
    public Node? Raycast(Vector2 point) => Hit(root, point);

    private void Move(Vector2 p)
    {
        _data.Delta = p - Position;
        Position = _data.Position = p;
        if (!_pressed)
        {
            HoverHit = Raycast(p);
            Hover(HandlerFor<IPointerEnterHandler>(HoverHit));
            HandlerFor<IPointerMoveHandler>(HoverHit)?.OnPointerMove(_data);
        }
        if (!_pressed || _dragTarget == null) return;
        if (!_dragging && Vector2.Distance(p, _data.PressPosition) >= DragThreshold)
        {
            _dragging = true;
            _clickTarget = null;
            _dragTarget.OnBeginDrag(_data);
        }
        if (_dragging && Alive(_dragTarget)) _dragTarget.OnDrag(_data);
    }

    private void Down(Vector2 p)
    {
        if (_pressed) Up(p);
        Move(p);
        _pressed = true;
        _dragging = false;
        _data.PressPosition = p;
        _data.Delta = Vector2.Zero;
        var hit = Raycast(p);
        var down = HandlerFor<IPointerDownHandler>(hit);
        _upTarget = HandlerFor<IPointerUpHandler>(hit);
        _clickTarget = HandlerFor<IPointerClickHandler>(hit);
        _dragTarget = HandlerFor<IDragHandler>(hit);
        down?.OnPointerDown(_data);
    }

    private void Up(Vector2 p)
    {
        if (!_pressed) return;
        Move(p);
        _pressed = false;
        if (_upTarget != null && Alive(_upTarget)) _upTarget.OnPointerUp(_data);
        if (_dragging)
        {
            if (_dragTarget != null && Alive(_dragTarget)) _dragTarget.OnEndDrag(_data);
        }
        else if (_clickTarget != null && HandlerFor<IPointerClickHandler>(Raycast(p)) == _clickTarget)
        {
            LastTapped = ((Component)_clickTarget).Node;
            TapCount++;
            _clickTarget.OnPointerClick(_data);
        }
        _upTarget = null;
        _clickTarget = null;
        _dragTarget = null;
        _dragging = false;
    }

    private void Scroll(Vector2 p, float amount)
    {
        Move(p);
        _data.ScrollDelta = new Vector2(0, amount);
        HandlerFor<IScrollHandler>(Raycast(p))?.OnScroll(_data);
    }

    private void Hover(IPointerEnterHandler? target)
    {
        if (target == _hovered) return;
        var old = _hovered;
        _hovered = target;
        if (old != null && Alive(old)) old.OnPointerExit(_data);
        target?.OnPointerEnter(_data);
    }

    private static bool Alive(object handler) => handler is Component { IsActiveAndEnabled: true };

    private static T? HandlerFor<T>(Node? node) where T : class
    {
        for (var n = node; n != null; n = n.Parent)
            foreach (var c in n.Components)
                if (c is T handler && c.IsActiveAndEnabled) return handler;
        return null;
    }

    private static Node? Hit(Node node, Vector2 p)
    {
        if (!node.ActiveInHierarchy) return null;
        var bounds = node.Bounds;
        var inside = bounds.Contains(p.X, p.Y);
        var catches = false;
        foreach (var c in node.Components)
        {
            if (!c.IsActiveAndEnabled) continue;
            if (c is CanvasGroup { BlocksRaycasts: false }) return null;
            if (c is RectMask && !inside) return null;
            if (c is Graphic { RaycastTarget: true }) catches = true;
        }
        var children = node.Children;
        for (var i = children.Count - 1; i >= 0; i--)
        {
            var hit = Hit(children[i], p);
            if (hit != null) return hit;
        }
        return catches && inside ? node : null;
    }
}
