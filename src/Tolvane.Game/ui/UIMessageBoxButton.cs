namespace Tolvane.Game.Ui;

using Tolvane.Game.Economy;

/// <summary>One button of the dialog; a tap closes the dialog and reports <see cref="Type"/>.</summary>
public sealed class UIMessageBoxButton : Component
{
    public DialogButton Type;
    public Button button = null!;

    internal void Bind(UIMessageBox box)
    {
        button ??= Node.GetComponent<Button>()!;
        button.OnClick.AddListener(() => box.Finish(Type));
    }
}
