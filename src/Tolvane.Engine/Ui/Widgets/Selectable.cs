namespace Tolvane.Engine;

/// <summary>
/// Base of the widgets the player operates. It tints its target graphic by state (normal, under the
/// pointer, pressed, not interactable); it takes input only while <see cref="Interactable"/> and no canvas group above
/// forbids it. A selectable that does not take input still catches the pointer.
/// </summary>
public abstract class Selectable : Component, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler
{
    private bool _interactable = true;
    private bool _pressed;
    private bool _hovered;

    public Graphic? TargetGraphic { get; set; }

    public bool Interactable
    {
        get => _interactable;
        set
        {
            if (_interactable == value) return;
            _interactable = value;
            ApplyTint();
        }
    }

    public Color NormalColor { get; set; } = Color.White;
    public Color HighlightedColor { get; set; } = new(0.9f, 0.9f, 0.9f);
    public Color PressedColor { get; set; } = new(0.78f, 0.78f, 0.78f);
    public Color DisabledColor { get; set; } = new(0.78f, 0.78f, 0.78f, 0.5f);

    public bool IsInteractable() => _interactable && IsActiveAndEnabled && CanvasGroup.AllowsInteraction(Node);

    public bool IsPressed => _pressed;

    protected internal override void Awake() => TargetGraphic ??= Node.GetComponent<Graphic>();

    protected internal override void OnEnable() => ApplyTint();

    protected internal override void OnDisable()
    {
        _pressed = _hovered = false;
        ApplyTint();
    }

    // Groups above may change their interactable flag at any time; the tint follows each frame.
    protected internal override void Update() => ApplyTint();

    public virtual void OnPointerDown(PointerEventData data)
    {
        _pressed = IsInteractable();
        ApplyTint();
    }

    public virtual void OnPointerUp(PointerEventData data)
    {
        _pressed = false;
        ApplyTint();
    }

    public void OnPointerEnter(PointerEventData data)
    {
        _hovered = true;
        ApplyTint();
    }

    public void OnPointerExit(PointerEventData data)
    {
        _hovered = false;
        ApplyTint();
    }

    protected void ApplyTint()
    {
        if (TargetGraphic == null) return;
        TargetGraphic.StateTint = !IsInteractable() ? DisabledColor
            : _pressed ? PressedColor
            : _hovered ? HighlightedColor
            : NormalColor;
    }
}
