namespace Tolvane.Game.Ui;
/// <summary>
/// A panel over the whole screen that, while it is up, has every tap and key to itself: its declaration
/// in <see cref="ScreenRegistry"/> covers what lies under it, and the hotkeys send it only Esc.
/// </summary>
public interface IModalPanel
{
    /// <summary>The node shown while the panel is up; it spans the whole screen.</summary>
    Node? ModalRoot { get; }

    bool IsOpen => ModalRoot is { ActiveInHierarchy: true };

    /// <summary>What Esc does: closes the panel as its most cautious button would; false when no key may close it now.</summary>
    bool Dismiss();
}
