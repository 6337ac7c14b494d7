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

    private Button[] _scaleButtons = [];
    private Toggle _reducedMotionToggle = null!;
    private Toggle _affordabilityMarksToggle = null!;

    /// <summary>The display section, with its heading, built into <paramref name="column"/>.</summary>
    public static UIDisplaySettings Create(Node column) => column.AddComponent<UIDisplaySettings>(d => d.Build());

    /// <summary>The interface scale (three choices), reduced motion, and buy buttons that mark whether they can be paid.</summary>
    private void Build()
    {
        var column = Node;
        ViewKit.Heading(column, "DisplayHeading", "ui-set_display");
        var row = ViewKit.OptionRow(column, "InterfaceScale", "ui-set_ui_scale");
        ViewKit.Label(row.Find("Label")!.GetComponent<UILocalization>()!).Node.RectTransform.Stretch(20, 0, 330, 0);
        var choices = new Node("Choices", row);
        choices.RectTransform.Place(1, 0.5f, 300, 52, -18, 0);
        ScreenKit.Row(choices, 8);
        _scaleButtons = [.. Scales.Select(percent => ScaleButton(choices, percent))];
        _reducedMotionToggle = UISettingsTab.SwitchRow(column, "ReducedMotion", "ui-set_reduced_motion");
        _affordabilityMarksToggle = UISettingsTab.SwitchRow(column, "AffordabilityMarks", "ui-set_afford_marks");
    }

    private static Button ScaleButton(Node row, int percent)
    {
        var button = ViewKit.Button(row, "Scale" + percent, ViewKit.Tile, 14);
        ScreenKit.Flexible(button.Node);
        var label = ViewKit.Text(button.Node, "Label", ViewKit.Small, Alignment.MiddleCenter, style: FontStyle.Bold);
        label.Content = percent + "%";
        label.Node.RectTransform.Stretch();
        return button;
    }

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
