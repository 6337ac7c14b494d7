namespace Tolvane.Engine;

/// <summary>A component that wants to know when it is tapped: pressed and released over the same handler without a drag.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData data);
}
