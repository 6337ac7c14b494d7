namespace Tolvane.Game.Ui;
/// <summary>A tab button: a tap shows its panel; its highlight marks the tab shown.</summary>
public sealed class UITabButton : Component
{
    public Image? Background;
    public Button TheButton = null!;
    public Node Tab = null!;

    /// <summary>The tab's declaration in <see cref="ScreenRegistry"/>.</summary>
    public TabScreen? Screen;

    public bool IsFocused => Background is { Node.ActiveSelf: true };

    public void Focus() => Background?.Node.SetActive(true);

    public void Unfocus() => Background?.Node.SetActive(false);

    /// <summary>Fires the button's tap listeners as if it had been tapped.</summary>
    public void PerformClick() => TheButton.OnClick.Invoke();

    protected override void Awake()
    {
        TheButton ??= Node.GetComponent<Button>()!;
        Unfocus();
        TheButton.OnClick.AddListener(() => UI.Instance?.ShowTab(Tab, this));
    }
}
