/*
 * Appends a heading, a scale row and two switches to an existing column, then attaches a
 * UIDisplaySettings to that same column and gives it the controls. The scale buttons come from
 * UIDisplaySettings.Scales, one per entry.
 */
namespace Tolvane.Game.Extras.Ui;

using Tolvane.Game.Ui;

/// <summary>
/// The settings screen's display section: the interface scale (three choices), reduced motion, and
/// buy buttons that mark whether they can be paid.
/// </summary>
public static class DisplaySettingsBuilder
{
    public static UIDisplaySettings Build(Node column)
    {
        ViewKit.Heading(column, "DisplayHeading", "ui-set_display");
        var row = ViewKit.OptionRow(column, "InterfaceScale", "ui-set_ui_scale");
        // The right margin of 330 keeps the label clear of the choices, which take 300 plus an 18
        // inset from the right edge, so 12 remain between them.
        ViewKit.Label(row.Find("Label")!.GetComponent<UILocalization>()!).Node.RectTransform.Stretch(20, 0, 330, 0);
        var choices = new Node("Choices", row);
        choices.RectTransform.Place(1, 0.5f, 300, 52, -18, 0);
        ScreenKit.Row(choices, 8);
        // ToArray creates the buttons now and once; a lazy query would add new nodes each time it
        // was enumerated. Button i belongs to Scales[i].
        var buttons = UIDisplaySettings.Scales.Select(percent => ScaleButton(choices, percent)).ToArray();
        var motion = SettingsTabBuilder.Switch(column, "ReducedMotion", "ui-set_reduced_motion");
        var marks = SettingsTabBuilder.Switch(column, "AffordabilityMarks", "ui-set_afford_marks");
        return column.AddComponent<UIDisplaySettings>(d =>
        {
            d._scaleButtons = buttons;
            d._reducedMotionToggle = motion;
            d._affordabilityMarksToggle = marks;
        });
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
}
