namespace Tolvane.Engine;

/// <summary>A component that wants to know when the pointer comes over it (or a child that does not handle it).</summary>
public interface IPointerEnterHandler
{
    void OnPointerEnter(PointerEventData data);

    void OnPointerExit(PointerEventData data);
}
