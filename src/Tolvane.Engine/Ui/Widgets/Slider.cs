/*
 * Turns a pointer's horizontal position into a number and shows that number through anchors.
 * Presses and drags go through Follow to the Value setter, which notifies listeners, while bound
 * changes and Awake go straight to SetValueWithoutNotify, where the value is limited, stored and
 * drawn.
 */
using System.Numerics;

namespace Tolvane.Engine;

/// <summary>
/// A value between <see cref="MinValue"/> and <see cref="MaxValue"/> picked by pressing or dragging
/// along the node's width. <see cref="FillRect"/> spans from the left to the value, <see cref="HandleRect"/>
/// sits at the value.
/// </summary>
public sealed class Slider : Selectable, IDragHandler
{
    private float _min, _max = 1, _value;

    public UiEvent<float> OnValueChanged { get; } = new();

    /// <summary>
    /// Assigning a rect does not position it; the next SetValueWithoutNotify call or Awake does.
    /// </summary>
    public Node? FillRect { get; set; }

    public Node? HandleRect { get; set; }

    public bool WholeNumbers { get; set; }

    /// <summary>
    /// Moving a bound can change the value without telling listeners.
    /// </summary>
    public float MinValue { get => _min; set { _min = value; SetValueWithoutNotify(_value); } }

    public float MaxValue { get => _max; set { _max = value; SetValueWithoutNotify(_value); } }

    public float Value
    {
        get => _value;
        set
        {
            var old = _value;
            SetValueWithoutNotify(value);
            // Compares the stored result, so dragging past an end stays silent.
            if (_value != old) OnValueChanged.Invoke(_value);
        }
    }

    public float NormalizedValue => _max > _min ? (_value - _min) / (_max - _min) : 0;

    public void SetValueWithoutNotify(float value)
    {
        // Ordering the bounds keeps Math.Clamp from throwing while they are crossed, as when a
        // minimum of 5 is set before the maximum leaves 1.
        value = Math.Clamp(value, Math.Min(_min, _max), Math.Max(_min, _max));
        if (WholeNumbers) value = MathF.Round(value);
        _value = value;
        var t = NormalizedValue;
        if (FillRect != null) FillRect.RectTransform.SetAnchors(0, 0, t, 1);
        if (HandleRect != null)
        {
            var rt = HandleRect.RectTransform;
            rt.AnchorMin = rt.AnchorMin with { X = t };
            rt.AnchorMax = rt.AnchorMax with { X = t };
        }
    }

    protected internal override void Awake()
    {
        base.Awake();
        SetValueWithoutNotify(_value);
    }

    public override void OnPointerDown(PointerEventData data)
    {
        base.OnPointerDown(data);
        Follow(data.Position);
    }

    public void OnBeginDrag(PointerEventData data) => Follow(data.Position);

    public void OnDrag(PointerEventData data) => Follow(data.Position);

    public void OnEndDrag(PointerEventData data) { }

    private void Follow(Vector2 position)
    {
        if (!IsInteractable()) return;
        var bounds = Node.Bounds;
        if (bounds.Width <= 0) return;
        var t = Math.Clamp((position.X - bounds.X) / bounds.Width, 0, 1);
        // With X 100, width 200 and pointer 150, t is 0.25; a 0 to 10 range gives 2.5, which
        // WholeNumbers rounds to the even 2.
        Value = _min + t * (_max - _min);
    }
}
