/*
 * Checks the rectangles that layout groups, anchors and size fitters give their nodes, and that
 * layout runs only when something changed. Most tests build an Area, fill it, call Layout and
 * compare Bounds, which are in canvas coordinates and are only up to date after that call. The
 * last test steps the host as well, to see that idle frames are not drawn.
 */
using System.Numerics;

namespace Tolvane.Engine.Tests;

public class LayoutTests
{
    private readonly HeadlessHost _host = new();

    /// <summary>
    /// The area sits at the canvas origin, so offsets inside it can be compared with Bounds
    /// directly.
    /// </summary>
    private Node Area(float width, float height)
    {
        var node = _host.Root.AddChild(new Node("Area"));
        node.RectTransform.Place(0, 0, width, height);
        return node;
    }

    private void Layout() => _host.Canvas.UpdateLayout();

    [Fact]
    public void Grid_with_fitted_cells_fills_its_width_in_fixed_columns()
    {
        var grid = Area(1000, 600);
        grid.AddComponent<GridLayoutGroup>(g =>
        {
            g.Constraint = GridConstraint.FixedColumnCount;
            g.ConstraintCount = 3;
            g.Spacing = new Vector2(20, 10);
            g.Padding = Padding.All(10);
            g.CellSize = new Vector2(50, 80);
            // Fitting replaces the cell width of 50 and keeps the height of 80. From 1000 go 20 of
            // padding and two gaps of 20, leaving 940 for three columns. The fourth cell starts
            // the second row at 10 + 80 + 10.
            g.FitCellWidth = true;
        });
        var cells = Enumerable.Range(0, 4).Select(i => new Node("c" + i, grid)).ToList();
        Layout();

        const float width = (1000f - 60) / 3;
        Assert.Equal(new Rect(10, 10, width, 80), cells[0].Bounds);
        Assert.Equal(10 + 2 * (width + 20), cells[2].Bounds.X, 3);
        Assert.Equal(new Rect(10, 100, width, 80), cells[3].Bounds);
        Assert.Equal(width, grid.GetComponent<GridLayoutGroup>()!.FillingCellWidth(1000, 3), 3);
    }

    [Fact]
    public void Vertical_group_shares_surplus_by_flexible_size_and_shrinks_towards_minimum()
    {
        var column = Area(200, 500);
        column.AddComponent<VerticalLayoutGroup>(g => { g.Spacing = 10; g.Padding = new Padding(5, 20, 5, 0); });
        var fixedRow = new Node("fixed", column).Sized(100);
        var flex1 = new Node("flex1", column).Sized(50);
        var flex3 = new Node("flex3", column).Sized(50);
        // The fixed row has no flexible height and keeps its 100. The others add 65 and 195 to
        // their preferred 50, so the column ends exactly at 500.
        flex1.GetComponent<LayoutElement>()!.FlexibleHeight = 1;
        flex3.GetComponent<LayoutElement>()!.FlexibleHeight = 3;
        Layout();

        // 500 - 20 padding - 20 spacing - 200 preferred = 260 surplus, split 1:3.
        Assert.Equal(new Rect(5, 20, 190, 100), fixedRow.Bounds);
        Assert.Equal(new Rect(5, 130, 190, 115), flex1.Bounds);
        Assert.Equal(new Rect(5, 255, 190, 245), flex3.Bounds);

        column.RectTransform.Place(0, 0, 200, 120);
        // Without room for the preferred sizes, the flexible shares no longer count: each child
        // gets its minimum plus the same fraction of its span. That is 20 of 140, a seventh, so
        // the fixed row gains 80 / 7.
        foreach (var n in new[] { fixedRow, flex1, flex3 }) n.GetComponent<LayoutElement>()!.MinHeight = 20;
        Layout();
        // 80 for children: minimum 60, preferred 200 -> a seventh of the way.
        Assert.Equal(20 + 80 / 7f, fixedRow.Bounds.Height, 3);
    }

    public static TheoryData<Alignment, float, float> Alignments => new()
    {
        { Alignment.UpperLeft, 0, 0 },
        { Alignment.MiddleCenter, 150, 100 },
        { Alignment.LowerRight, 300, 200 },
    };

    [Theory]
    [MemberData(nameof(Alignments))]
    public void Horizontal_group_aligns_children_that_keep_their_own_size(Alignment alignment, float x, float y)
    {
        var row = Area(400, 300);
        row.AddComponent<HorizontalLayoutGroup>(g =>
        {
            g.ChildAlignment = alignment;
            // With both switched off the group only positions its children. They take 100 by 100
            // of 400 by 300, so 300 and 200 are free, halved when centred.
            g.ControlChildWidth = g.ControlChildHeight = false;
            g.Spacing = 20;
        });
        var a = new Node("a", row);
        a.RectTransform.Place(0, 0, 40, 100);
        var b = new Node("b", row);
        b.RectTransform.Place(0, 0, 40, 100);
        var ignored = new Node("ignored", row);
        ignored.AddComponent<LayoutElement>(e => e.IgnoreLayout = true);
        Layout();

        Assert.Equal(new Rect(x, y, 40, 100), a.Bounds);
        Assert.Equal(x + 60, b.Bounds.X);
        // An ignored child is left to its own anchors, which by default fill the parent.
        Assert.Equal(new Rect(0, 0, 400, 300), ignored.Bounds);
    }

    [Fact]
    public void Anchors_offsets_and_fitter_place_nodes_and_wrapped_text_sets_height()
    {
        var area = Area(600, 800);
        var band = new Node("band", area);
        // An anchor of 1 puts the band at the bottom, 800 - 100, and the margins take 40 off the
        // width.
        band.RectTransform.Band(1, 100, left: 10, right: 30);
        var label = Widgets.Label(area, "label", "aaaa bbbb cccc", 20);
        label.Node.RectTransform.Place(0.5f, 0, 100, 10, y: 50);
        // The fitter overrides the placed height of 10, while the width stays 100 and sets where
        // the text wraps.
        label.Node.AddComponent<ContentSizeFitter>(f => f.VerticalFit = FitMode.PreferredSize);
        Layout();

        Assert.Equal(new Rect(10, 700, 560, 100), band.Bounds);
        // 10 units a character: "aaaa " fits, "aaaa bbbb" (90) fits, so two lines of 25.
        Assert.Equal(new Rect(250, 50, 100, 50), label.Node.Bounds);
        // A line's runs can still end in the space it broke at, hence the trim.
        Assert.Equal(["aaaa bbbb", "cccc"], label.Layout(FixedTextMetrics.Instance).Lines.Select(l => string.Concat(l.Runs.Select(r => r.Text)).TrimEnd()));
    }

    [Fact]
    public void Layout_runs_only_after_a_change()
    {
        var area = Area(100, 100);
        _host.Step();
        Assert.False(_host.Canvas.UpdateLayout());
        area.RectTransform.SizeDelta = new Vector2(50, 50);
        Assert.True(_host.Canvas.UpdateLayout());
        Assert.Equal(50, area.Bounds.Width);
        _host.Step();
        // The count is taken after a step that draws the resize, so the five idle steps must add
        // nothing.
        var drawn = _host.DrawnFrames;
        _host.Step(5);
        Assert.Equal(drawn, _host.DrawnFrames);
    }
}
