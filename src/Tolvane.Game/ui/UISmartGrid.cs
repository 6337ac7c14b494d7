using System.Collections;

namespace Tolvane.Game.Ui;
/// <summary>
/// Makes the cells of a grid with a fixed column count fill the grid's width, once, a frame after the
/// screen starts (when the grid has its final width). The cell height stays.
/// </summary>
public sealed class UISmartGrid : Component
{
    protected override void Start()
    {
        var grid = Node.GetComponent<GridLayoutGroup>();
        if (grid != null) StartRoutine(Fit(grid));
    }

    private IEnumerator Fit(GridLayoutGroup grid)
    {
        yield return null;
        Canvas.Current?.UpdateLayout();
        var columns = grid.Constraint == GridConstraint.FixedColumnCount ? grid.ConstraintCount : 1;
        var width = grid.FillingCellWidth(Node.Bounds.Width, columns);
        grid.CellSize = grid.CellSize with { X = width };
    }
}
