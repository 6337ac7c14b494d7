namespace Tolvane.Engine;

/// <summary>
/// A component that draws into its node's rectangle. With <see cref="RaycastTarget"/> it also catches the
/// pointer, which then goes to the nearest handler on this node or above it.
/// </summary>
public abstract class Graphic : Component
{
    private Color _color = Color.White;
    private Color _stateTint = Color.White;

    public Color Color { get => _color; set { if (_color != value) { _color = value; Redraw(); } } }

    public bool RaycastTarget { get; set; } = true;

    /// <summary>A tint set by the selectable that owns this graphic (pressed, disabled).</summary>
    internal Color StateTint { get => _stateTint; set { if (_stateTint != value) { _stateTint = value; Redraw(); } } }

    /// <summary>The colour to draw with: own colour, state tint and group opacity.</summary>
    protected Color DrawColor(DrawContext context)
    {
        var c = _color * _stateTint;
        return c with { A = c.A * context.Alpha };
    }

    protected internal abstract void Draw(DrawContext context);

    /// <summary>
    /// A rectangle in the middle of what this graphic draws that it never paints (the inside of a
    /// ring), in units: a change of the graphic leaves it out of the area repainted. Empty by default.
    /// </summary>
    protected internal virtual Rect Untouched => default;

    /// <summary>The area this graphic covered when it was last drawn (empty: nothing on screen).</summary>
    internal Rect Extent;

    /// <summary>What was <see cref="Untouched"/> inside <see cref="Extent"/> when it was last drawn.</summary>
    internal Rect ExtentGap;

    internal bool QueuedForRedraw;

    /// <summary>Asks for this graphic to be drawn again; call it after every change of its look.</summary>
    protected void Redraw()
    {
        if (Node != null) Scene.MarkDirty(this);
    }

    protected void Relayout()
    {
        if (Node != null) Scene.MarkLayoutDirty(Node);
    }

    protected internal override void OnEnable() => Redraw();

    protected internal override void OnDisable() => Redraw();
}
