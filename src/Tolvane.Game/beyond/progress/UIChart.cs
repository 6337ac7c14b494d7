using System.Numerics;

namespace Tolvane.Game.Beyond.Progress;

using Tolvane.Game.Ui;

/// <summary>
/// A chart box of evenly placed or timed points with labelled axes: the value range of each series in
/// its corners, the span of the points along the bottom, and a readout that tells the values of the
/// point under the pointer (a tap picks one on a touch screen), or of the latest point otherwise.
/// Subclasses draw their series and word the labels; the box redraws only when its data or pick changes.
/// </summary>
public abstract class UIChart : Graphic, IPointerMoveHandler, IPointerEnterHandler, IPointerDownHandler
{
    /// <summary>Room inside the box: at the sides, and above and below the curves for the corner labels.</summary>
    public const float PadX = 14, PadY = 40;

    /// <summary>The width of a series' line.</summary>
    protected const float LineWidth = 3;

    private const float MarkerWidth = 2;
    private const float LabelHeight = 30;

    // The note in the middle while there is too little to draw.
    private Node? _emptyLabel;
    private int _picked = -1;

    /// <summary>The readout of the picked or latest point.</summary>
    public Text? Readout { get; private set; }

    /// <summary>Corner labels (top left, bottom left, top right, bottom right), then the span along the bottom.</summary>
    public Text[] AxisLabels { get; private set; } = [];

    /// <summary>A heading and a legend row naming the left series (left) and the right one (right).</summary>
    protected static void Heading(Node column, string name, string headingKey, (string Key, Color Color) left, (string Key, Color Color) right)
    {
        ViewKit.Heading(column, name + "Heading", headingKey);
        var legend = new Node(name + "Legend", column);
        ViewKit.Height(legend, 36);
        var first = ViewKit.Localized(legend, name + "Left", left.Key, ViewKit.Small, Alignment.MiddleLeft, left.Color);
        first.Node.RectTransform.SetAnchors(0, 0, 0.5f, 1);
        var second = ViewKit.Localized(legend, name + "Right", right.Key, ViewKit.Small, Alignment.MiddleRight, right.Color);
        second.Node.RectTransform.SetAnchors(0.5f, 0, 1, 1);
    }

    /// <summary>
    /// A chart box named <paramref name="name"/> in <paramref name="column"/>: a readout row above it, the
    /// box with its corner labels in the series' colours and the span label, and the note shown while
    /// there is too little to draw.
    /// </summary>
    protected static T CreateBox<T>(Node column, string name, string emptyKey, float height, Color leftColor, Color rightColor)
        where T : UIChart, new()
    {
        // Two lines, so a long readout (a past run's five figures) wraps instead of being cut.
        var readout = ViewKit.Text(column, name + "Readout", ViewKit.Small, Alignment.MiddleCenter, ViewKit.Muted);
        readout.Wrap = true;
        readout.Overflow = TextOverflow.Overflow;
        ViewKit.Height(readout.Node, 64);
        var node = new Node(name, column);
        ViewKit.Height(node, height);
        return node.AddComponent<T>(c => c.Build(readout, emptyKey, leftColor, rightColor));
    }

    private void Build(Text readout, string emptyKey, Color leftColor, Color rightColor)
    {
        Readout = readout;
        var empty = ViewKit.Localized(Node, Node.Name + "Empty", emptyKey, ViewKit.Small, Alignment.MiddleCenter, ViewKit.Muted);
        empty.Node.RectTransform.Stretch(24, 0, 24, 0);
        ViewKit.Label(empty).Wrap = true;
        _emptyLabel = empty.Node;
        AxisLabels =
        [
            AxisLabel("TopLeft", 0, 0, Alignment.MiddleLeft, leftColor),
            AxisLabel("BottomLeft", 0, 1, Alignment.MiddleLeft, leftColor),
            AxisLabel("TopRight", 1, 0, Alignment.MiddleRight, rightColor),
            AxisLabel("BottomRight", 1, 1, Alignment.MiddleRight, rightColor),
            AxisLabel("Span", 0.5f, 1, Alignment.MiddleCenter, ViewKit.Muted),
        ];
    }

    private Text AxisLabel(string name, float anchorX, float anchorY, Alignment alignment, Color color)
    {
        var text = ViewKit.Text(Node, name, ViewKit.Small - 4, alignment, color);
        text.MinFontSize = ViewKit.Small - 8;
        text.RaycastTarget = false;
        float y = anchorY == 0 ? 6 : -6;
        float x = anchorX == 0 ? PadX : anchorX == 1 ? -PadX : 0;
        text.Node.RectTransform.Place(anchorX, anchorY, 240, LabelHeight, x, y);
        return text;
    }

    /// <summary>How many points the chart holds now.</summary>
    public abstract int Count { get; }

    /// <summary>The point under the pointer, or -1.</summary>
    public int Picked => _picked;

    /// <summary>The area the series are drawn in.</summary>
    protected Rect Area
    {
        get
        {
            var box = Node.Bounds;
            return new Rect(box.X + PadX, box.Y + PadY, box.Width - 2 * PadX, box.Height - 2 * PadY);
        }
    }

    /// <summary>Where along the area point <paramref name="index"/> sits, from 0 (left) to 1 (right).</summary>
    protected abstract float Along(int index);

    protected abstract void DrawSeries(DrawContext context, Rect area);

    /// <summary>The five axis labels' texts, in the order of <see cref="AxisLabels"/>.</summary>
    protected abstract void WriteAxisLabels(string[] labels);

    /// <summary>What the readout says of point <paramref name="index"/>.</summary>
    protected abstract string ReadoutText(int index);

    /// <summary>Shows the data anew (call after it changed): empty note, axis labels, readout, and a redraw.</summary>
    protected void Refresh()
    {
        bool empty = Count < 2;
        _emptyLabel?.SetActive(empty);
        if (_picked >= Count) _picked = -1;
        var texts = new string[5];
        if (!empty) WriteAxisLabels(texts);
        for (int i = 0; i < AxisLabels.Length && i < texts.Length; i++) AxisLabels[i].Content = texts[i] ?? "";
        ShowReadout();
        Redraw();
    }

    public void OnPointerMove(PointerEventData data) => Pick(data.Position);

    public void OnPointerDown(PointerEventData data) => Pick(data.Position);

    public void OnPointerEnter(PointerEventData data) => Pick(data.Position);

    public void OnPointerExit(PointerEventData data) => SetPicked(-1);

    /// <summary>Picks the point nearest to <paramref name="position"/> along the chart.</summary>
    public void Pick(Vector2 position)
    {
        if (Count < 2) return;
        var area = Area;
        float at = Math.Clamp((position.X - area.X) / Math.Max(1, area.Width), 0, 1);
        int nearest = 0;
        for (int i = 1; i < Count; i++)
            if (Math.Abs(Along(i) - at) < Math.Abs(Along(nearest) - at)) nearest = i;
        SetPicked(nearest);
    }

    private void SetPicked(int index)
    {
        if (index == _picked) return;
        _picked = index;
        ShowReadout();
        Redraw();
    }

    private void ShowReadout()
    {
        if (Readout == null) return;
        int shown = _picked >= 0 ? _picked : Count - 1;
        Readout.Content = Count < 2 || shown < 0 ? "" : ReadoutText(shown);
    }

    protected override void Draw(DrawContext context)
    {
        var box = Node.Bounds;
        context.Renderer.DrawRoundedRect(box, 18, ViewKit.CardDark.WithAlpha(ViewKit.CardDark.A * context.Alpha));
        if (Count < 2) return;
        var area = Area;
        DrawSeries(context, area);
        if (_picked < 0) return;
        float x = area.X + Along(_picked) * area.Width;
        var marker = ViewKit.TextColor.WithAlpha(0.5f * context.Alpha);
        Segment(context, new Vector2(x, area.Y), new Vector2(x, area.Bottom), MarkerWidth, marker);
    }

    /// <summary>A logarithm for log scales that reads 0 for amounts of 1 and less.</summary>
    protected static double Log(double v) => double.IsFinite(v) && v > 1 ? Math.Log10(v) : 0;

    /// <summary>A straight segment of the given width.</summary>
    protected static void Segment(DrawContext context, Vector2 a, Vector2 b, float width, Color tint)
    {
        var along = b - a;
        if (along.LengthSquared() < 1e-6f) return;
        var side = Vector2.Normalize(new Vector2(-along.Y, along.X)) * (width / 2);
        Span<Vertex> quad = stackalloc Vertex[4];
        quad[0] = new Vertex(a - side, Vector2.Zero);
        quad[1] = new Vertex(b - side, Vector2.Zero);
        quad[2] = new Vertex(b + side, Vector2.Zero);
        quad[3] = new Vertex(a + side, Vector2.Zero);
        context.Renderer.DrawPolygon(null, quad, tint);
    }
}
