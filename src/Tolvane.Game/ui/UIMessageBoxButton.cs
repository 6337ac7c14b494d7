namespace Tolvane.Game.Ui;

using Tolvane.Game.Economy;

/// <summary>One button of the dialog; a tap closes the dialog and reports <see cref="Type"/>.</summary>
public sealed class UIMessageBoxButton : Component
{
    public DialogButton Type { get; private set; }

    /// <summary>The button itself.</summary>
    public Button button { get; private set; } = null!;

    /// <summary>The button "Btn<paramref name="type"/>" in the dialog's row, its caption and colour by its meaning.</summary>
    internal static UIMessageBoxButton Create(Node row, DialogButton type, string key, Color color, UIMessageBox box)
    {
        var button = ViewKit.CaptionButton(row, "Btn" + type, key, color);
        ScreenKit.Flexible(button.Node);
        button.OnClick.AddListener(() => box.Finish(type));
        return button.Node.AddComponent<UIMessageBoxButton>(b => (b.Type, b.button) = (type, button));
    }
}
