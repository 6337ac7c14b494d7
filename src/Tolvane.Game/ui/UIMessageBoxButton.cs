namespace Tolvane.Game;

/// <summary>One button of the dialog; a tap closes the dialog and reports <see cref="Type"/>.</summary>
public sealed class UIMessageBoxButton : Component
{
    public DialogButton Type;

    private UIMessageBox? _box;

    internal void Bind(UIMessageBox box) => _box = box;

    /// <summary>What a tap on the button does.</summary>
    public void Press() => _box?.Finish(Type);
}
