namespace Tolvane.Engine;

/// <summary>An on/off widget; a tap flips it. <see cref="Checkmark"/> is shown while it is on.</summary>
public sealed class Toggle : Selectable, IPointerClickHandler
{
    private bool _isOn;
    private Node? _checkmark;

    public UiEvent<bool> OnValueChanged { get; } = new();

    public Node? Checkmark
    {
        get => _checkmark;
        set
        {
            _checkmark = value;
            _checkmark?.SetActive(_isOn);
        }
    }

    /// <summary>Setting it notifies the listeners when the value changes.</summary>
    public bool IsOn
    {
        get => _isOn;
        set
        {
            if (_isOn == value) return;
            SetIsOnWithoutNotify(value);
            OnValueChanged.Invoke(value);
        }
    }

    public void SetIsOnWithoutNotify(bool value)
    {
        _isOn = value;
        _checkmark?.SetActive(value);
        if (Node != null) Scene.MarkDirty(Node);
    }

    public void OnPointerClick(PointerEventData data)
    {
        if (IsInteractable()) IsOn = !IsOn;
    }
}
