namespace Tolvane.Game.Ui;
/// <summary>A button with an icon that fades to 30 percent while the button cannot be tapped.</summary>
public sealed class UIIconButton : Component
{
    private Button _button = null!;
    private Graphic _icon = null!;
    private bool? _shownEnabled;

    /// <summary>Fades <paramref name="icon"/> with <paramref name="button"/>'s state.</summary>
    public static UIIconButton Create(Button button, Graphic icon) =>
        button.Node.AddComponent<UIIconButton>(b => (b._button, b._icon) = (button, icon));

    // The button's state can change from anywhere (its flag, a group above); the icon follows each frame.
    protected override void Update()
    {
        var enabled = _button.IsInteractable();
        if (enabled == _shownEnabled) return;
        _shownEnabled = enabled;
        _icon.Color = _icon.Color with { A = enabled ? 1f : 0.3f };
    }
}
