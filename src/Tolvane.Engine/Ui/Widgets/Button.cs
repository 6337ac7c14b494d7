namespace Tolvane.Engine;

/// <summary>A tappable widget: <see cref="OnClick"/> runs on each tap while it takes input.</summary>
public sealed class Button : Selectable, IPointerClickHandler
{
    public UiEvent OnClick { get; } = new();

    public void OnPointerClick(PointerEventData data) => Click();

    /// <summary>Fires the tap as if the player tapped it; false (and nothing runs) when it takes no input.</summary>
    public bool Click()
    {
        if (!IsInteractable()) return false;
        OnClick.Invoke();
        return true;
    }
}
