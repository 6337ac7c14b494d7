/*
 * Registers Build as the template for a statistics row; StatsTabBuilder calls Register before it
 * instantiates the path for each row, then sets the label's key through the UIStatsRow wired here.
 */
namespace Tolvane.Game.Ui;
/// <summary>Builds the statistics row template ("Prefabs/StatsRow"): a rounded band, its shade, the label and the value.</summary>
public static class StatsRowBuilder
{
    public const string TemplatePath = "Prefabs/StatsRow";

    public static void Register() => Resources.RegisterTemplate(TemplatePath, Build);

    public static Node Build()
    {
        var row = new Node("StatsRow");
        ViewKit.Height(row, 58);
        var background = ViewKit.Panel(row, "Background", ViewKit.CardDark, 14);
        background.Node.RectTransform.Stretch();
        // Inset by 2 on each side, so the background stays visible as a thin rim.
        var fill = ViewKit.Panel(row, "Fill", ViewKit.Card, 14);
        fill.Node.RectTransform.Stretch(2, 2, 2, 2);
        var label = ViewKit.Localized(row, "Label", "", ViewKit.Small, color: ViewKit.Muted);
        label.Node.RectTransform.Stretch(18, 0, 220, 0);
        var value = ViewKit.Text(row, "Value", ViewKit.Body, Alignment.MiddleRight, style: FontStyle.Bold);
        // Both anchors lie on the right edge, so the offsets count back from it: -18 - (-214)
        // gives a column 196 wide, whatever the row's width.
        value.Node.RectTransform.SetAnchors(1, 0, 1, 1);
        value.Node.RectTransform.OffsetMin = new System.Numerics.Vector2(-214, 0);
        value.Node.RectTransform.OffsetMax = new System.Numerics.Vector2(-18, 0);
        row.AddComponent<UIStatsRow>(r =>
        {
            r.Background = background;
            r.Fill = fill;
            r.LabelText = label;
            r.ValueText = value;
        });
        return row;
    }
}
