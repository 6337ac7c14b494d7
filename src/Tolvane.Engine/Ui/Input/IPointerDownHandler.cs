namespace Tolvane.Engine;

/// <summary>A component that wants to know when it is pressed on this node or a child that does not handle it.</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData data);
}
