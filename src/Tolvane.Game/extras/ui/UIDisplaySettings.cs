namespace Tolvane.Game.Extras.Ui;

using Tolvane.Game.Extras;
using Tolvane.Game.Ui;

/// <summary>
/// The display options: each control stores its preference the moment it changes. The interface scale
/// applies at the next frame (the safe area re-fits the screen), reduced motion at once, and the
/// affordability marks when the buy views show again (they re-test their buttons when shown).
/// </summary>
public sealed class UIDisplaySettings : Component
{
    public static readonly int[] Scales = [100, 125, 150];

    public Button[] _scaleButtons = [];
    public Toggle _reducedMotionToggle = null!;
    public Toggle _affordabilityMarksToggle = null!;

    protected override void Awake()
    {
        _reducedMotionToggle.SetIsOnWithoutNotify(PlayerPrefManager.ReducedMotion.Value);
        _affordabilityMarksToggle.SetIsOnWithoutNotify(PlayerPrefManager.AffordabilityMarks.Value);
        for (var i = 0; i < _scaleButtons.Length && i < Scales.Length; i++)
        {
            var percent = Scales[i];
            _scaleButtons[i].OnClick.AddListener(() => ChooseScale(percent));
        }
        ShowScale();
        _reducedMotionToggle.OnValueChanged.AddListener(v => PlayerPrefManager.ReducedMotion.Value = v);
        _affordabilityMarksToggle.OnValueChanged.AddListener(v => PlayerPrefManager.AffordabilityMarks.Value = v);
    }

    private void ChooseScale(int percent)
    {
        PlayerPrefManager.InterfaceScale.Value = percent;
        ShowScale();
    }

    private void ShowScale()
    {
        var chosen = PlayerPrefManager.InterfaceScale.Value;
        for (var i = 0; i < _scaleButtons.Length && i < Scales.Length; i++)
            if (_scaleButtons[i].Node.GetComponent<Image>() is { } face) face.Color = Scales[i] == chosen ? ScreenKit.Selected : ViewKit.Tile;
    }
}
