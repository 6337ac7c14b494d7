namespace Tolvane.Game.Economy;
/// <summary>
/// A model object that views can show. It invokes <see cref="StateChanged"/> after every change
/// a view shows; views add and remove their redraw callbacks themselves.
/// </summary>
public interface IViewTarget
{
    Action? StateChanged { get; set; }
}
