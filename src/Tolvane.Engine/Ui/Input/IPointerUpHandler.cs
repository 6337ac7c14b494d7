namespace Tolvane.Engine;

/// <summary>A component that wants to know when it is released after a press that went to this handler (wherever the pointer is now).</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEventData data);
}
