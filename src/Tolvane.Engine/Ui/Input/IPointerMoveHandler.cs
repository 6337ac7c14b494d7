namespace Tolvane.Engine;

/// <summary>A component that follows the pointer while it moves over it without a press (hover).</summary>
public interface IPointerMoveHandler
{
    void OnPointerMove(PointerEventData data);
}
