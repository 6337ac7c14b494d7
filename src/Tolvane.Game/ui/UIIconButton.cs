namespace Tolvane.Game.Ui;
/// <summary>A button with an icon that fades to 30 percent while the button cannot be tapped.</summary>
public sealed class UIIconButton : Component
{
    public Button button = null!;
    public Graphic? _icon;

    private bool? _shownEnabled;

    protected override void Awake() => button ??= Node.GetComponent<Button>()!;

    // The button's state can change from anywhere (its flag, a group above); the icon follows each frame.
    protected override void Update()
    {
        var enabled = button.IsInteractable();
        if (_icon == null || enabled == _shownEnabled) return;
        _shownEnabled = enabled;
        _icon.Color = _icon.Color with { A = enabled ? 1f : 0.3f };
    }
}
