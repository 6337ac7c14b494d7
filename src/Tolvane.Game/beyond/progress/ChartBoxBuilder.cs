namespace Tolvane.Game.Beyond.Progress;

using Tolvane.Game.Ui;

/// <summary>
/// Builds a chart box into a column: a readout row above it, the box with its corner and span labels,
/// and a note in the middle while there is too little to draw.
/// </summary>
public static class ChartBoxBuilder
{
    private const float LabelHeight = 30;

    /// <summary>A heading and a legend row naming the left series (left) and the right one (right).</summary>
    public static void Heading(Node column, string name, string headingKey, (string Key, Color Color) left, (string Key, Color Color) right)
    {
        ViewKit.Heading(column, name + "Heading", headingKey);
        var legend = new Node(name + "Legend", column);
        ViewKit.Height(legend, 36);
        var first = ViewKit.Localized(legend, name + "Left", left.Key, ViewKit.Small, Alignment.MiddleLeft, left.Color);
        first.Node.RectTransform.SetAnchors(0, 0, 0.5f, 1);
        var second = ViewKit.Localized(legend, name + "Right", right.Key, ViewKit.Small, Alignment.MiddleRight, right.Color);
        second.Node.RectTransform.SetAnchors(0.5f, 0, 1, 1);
    }

    public static T Build<T>(Node column, string name, string emptyKey, float height, Color leftColor, Color rightColor) where T : UIChart, new()
    {
        // Two lines, so a long readout (a past run's five figures) wraps instead of being cut.
        var readout = ViewKit.Text(column, name + "Readout", ViewKit.Small, Alignment.MiddleCenter, ViewKit.Muted);
        readout.Wrap = true;
        readout.Overflow = TextOverflow.Overflow;
        ViewKit.Height(readout.Node, 64);

        var node = new Node(name, column);
        ViewKit.Height(node, height);
        var empty = ViewKit.Localized(node, name + "Empty", emptyKey, ViewKit.Small, Alignment.MiddleCenter, ViewKit.Muted);
        empty.Node.RectTransform.Stretch(24, 0, 24, 0);
        ViewKit.Label(empty).Wrap = true;
        Text Label(string label, float anchorX, float anchorY, Alignment alignment, Color color)
        {
            var text = ViewKit.Text(node, label, ViewKit.Small - 4, alignment, color);
            text.MinFontSize = ViewKit.Small - 8;
            text.RaycastTarget = false;
            float y = anchorY == 0 ? 6 : -6;
            float x = anchorX == 0 ? UIChart.PadX : anchorX == 1 ? -UIChart.PadX : 0;
            text.Node.RectTransform.Place(anchorX, anchorY, 240, LabelHeight, x, y);
            return text;
        }
        Text[] labels =
        [
            Label("TopLeft", 0, 0, Alignment.MiddleLeft, leftColor),
            Label("BottomLeft", 0, 1, Alignment.MiddleLeft, leftColor),
            Label("TopRight", 1, 0, Alignment.MiddleRight, rightColor),
            Label("BottomRight", 1, 1, Alignment.MiddleRight, rightColor),
            Label("Span", 0.5f, 1, Alignment.MiddleCenter, ViewKit.Muted),
        ];
        return node.AddComponent<T>(c =>
        {
            c.EmptyLabel = empty.Node;
            c.Readout = readout;
            c.AxisLabels = labels;
        });
    }
}
