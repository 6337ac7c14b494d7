namespace Tolvane.Engine;

/// <summary>A component that follows a pointer dragged from it; a drag cancels the tap of that press.</summary>
public interface IDragHandler
{
    void OnBeginDrag(PointerEventData data);

    void OnDrag(PointerEventData data);

    void OnEndDrag(PointerEventData data);
}
