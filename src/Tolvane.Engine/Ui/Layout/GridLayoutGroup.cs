/*
 * Turns a child count into columns and rows, reports that block of cells as the node's size, and
 * later gives each child its cell through Place. LayoutSystem runs Measure before Arrange on an
 * axis and finishes x before y, so Shape can count rows from a final width. The children's own
 * measured sizes are not read.
 */
using System.Numerics;

namespace Tolvane.Engine;

/// <summary>
/// Places children in cells of one size, row by row from the top-left. The block of cells is aligned
/// by the child alignment inside the padded rectangle.
/// </summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    private Vector2 _cellSize = new(100, 100);
    private Vector2 _spacing;
    private GridConstraint _constraint;
    private int _constraintCount = 2;
    private bool _fitCellWidth;

    public Vector2 CellSize { get => _cellSize; set => Set(ref _cellSize, value); }
    public Vector2 Spacing { get => _spacing; set => Set(ref _spacing, value); }
    public GridConstraint Constraint { get => _constraint; set => Set(ref _constraint, value); }
    /// <summary>
    /// At least 1, because Shape and Measure divide by it.
    /// </summary>
    public int ConstraintCount { get => _constraintCount; set => Set(ref _constraintCount, Math.Max(1, value)); }

    /// <summary>With a fixed column count: cells widen or narrow so the columns fill the width.</summary>
    public bool FitCellWidth { get => _fitCellWidth; set => Set(ref _fitCellWidth, value); }

    /// <summary>The cell width at which <paramref name="columns"/> columns exactly fill <paramref name="width"/>.</summary>
    public float FillingCellWidth(float width, int columns) =>
        (width - (_spacing.X * (columns - 1) + Padding.Left + Padding.Right)) / columns;

    /// <summary>
    /// Reads the arranged width, whereas Measure asks for the plain cell width. Width 320 with 3
    /// columns, spacing 10 and no padding gives (320 - 20) / 3 = 100; the floor of 0 applies when
    /// gaps and padding exceed the width.
    /// </summary>
    private float CellWidth(int columns) =>
        _fitCellWidth && _constraint == GridConstraint.FixedColumnCount
            ? Math.Max(0, FillingCellWidth(Node.RectTransform.Size[0], columns))
            : _cellSize.X;

    private (int columns, int rows) Shape(int count)
    {
        // An empty grid counts as one cell, which keeps the column count above zero for the
        // divisions below.
        count = Math.Max(count, 1);
        switch (_constraint)
        {
            case GridConstraint.FixedColumnCount:
                // Integer division rounded up: 7 children in 3 columns give (7 + 2) / 3 = 3 rows.
                return (_constraintCount, (count + _constraintCount - 1) / _constraintCount);
            case GridConstraint.FixedRowCount:
                return ((count + _constraintCount - 1) / _constraintCount, _constraintCount);
            default:
                var width = Node.RectTransform.Size[0] - Padding.Total(0);
                // The extra spacing pays for the gap the last column lacks: width 320, cell 100
                // and spacing 10 give 330 / 110 = 3 columns. The 0.001 keeps float rounding from
                // losing a column that just fits.
                var columns = Math.Max(1, (int)((width + _spacing.X + 0.001f) / (_cellSize.X + _spacing.X)));
                columns = Math.Min(columns, count);
                return (columns, (count + columns - 1) / columns);
        }
    }

    public override void Measure(int axis, LayoutContext context, ref LayoutSizes sizes)
    {
        var count = LayoutChildren().Count;
        float size;
        if (axis == 0)
        {
            // The width is not settled yet in the x pass, so an unconstrained grid asks for a
            // single column.
            var columns = _constraint switch
            {
                GridConstraint.FixedColumnCount => _constraintCount,
                GridConstraint.FixedRowCount => (Math.Max(count, 1) + _constraintCount - 1) / _constraintCount,
                _ => 1,
            };
            size = columns * _cellSize.X + (columns - 1) * _spacing.X;
        }
        else
        {
            var rows = Shape(count).rows;
            size = rows * _cellSize.Y + (rows - 1) * _spacing.Y;
        }
        sizes.Min = sizes.Preferred = size + Padding.Total(axis);
        sizes.Flexible = 0;
    }

    internal override void Arrange(int axis)
    {
        var children = LayoutChildren();
        if (children.Count == 0) return;
        var (columns, rows) = Shape(children.Count);
        var rt = Node.RectTransform;
        var cell = axis == 0 ? CellWidth(columns) : _cellSize.Y;
        var gap = axis == 0 ? _spacing.X : _spacing.Y;
        var lines = axis == 0 ? columns : rows;
        var block = lines * cell + (lines - 1) * gap;
        var inner = rt.Size[axis] - Padding.Total(axis);
        // A block larger than the inner size makes the free space negative, so centred or end
        // alignment then starts it before the padding.
        var start = rt.Start[axis] + Padding.Before(axis) + (inner - block) * ChildAlignment.Fraction(axis);
        for (var i = 0; i < children.Count; i++)
        {
            // Child 4 in 3 columns lands in column 1, row 1, counting from 0.
            var index = axis == 0 ? i % columns : i / columns;
            Place(children[i], axis, start + index * (cell + gap), cell);
        }
    }
}
