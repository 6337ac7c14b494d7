namespace Tolvane.Engine;

/// <summary>A component that wants to know when it is the wheel turned over it.</summary>
public interface IScrollHandler
{
    void OnScroll(PointerEventData data);
}
