/*
 * Assembles the past-runs section of a column from top to bottom: heading and legend, chart, then
 * a table with one header row and a fixed number of run rows. Header and run rows come from the
 * same helper, so their cells line up. The table component receives the cells and is handed to the
 * chart, which is returned to the caller.
 */
namespace Tolvane.Game.Beyond.Runs;

using Tolvane.Game.Beyond.Progress;
using Tolvane.Game.Ui;

/// <summary>Builds the past runs into the statistics column: a heading, a legend, the chart across resets and the table of the newest runs.</summary>
public static class RunHistoryBuilder
{
    // Column starts and widths, as shares of the row: run, length, gold, gems, multipliers.
    private static readonly (float From, float To, Alignment Align)[] Columns =
    [
        (0, 0.1f, Alignment.MiddleLeft), (0.1f, 0.34f, Alignment.MiddleLeft), (0.34f, 0.58f, Alignment.MiddleRight),
        (0.58f, 0.7f, Alignment.MiddleRight), (0.7f, 1, Alignment.MiddleRight),
    ];

    /// <summary>
    /// Paired with Columns by index: a row has one cell per column, so a header key without a
    /// column would index past the end.
    /// </summary>
    private static readonly string[] Headers = ["ui-runs_col_run", "ui-runs_col_length", "ui-runs_col_gold", "ui-runs_col_gems", "ui-runs_col_mult"];

    public static UIRunHistoryChart Build(Node column)
    {
        ChartBoxBuilder.Heading(column, "Runs", "ui-runs_heading",
            ("ui-runs_gold", UIRunHistoryChart.GoldBarColor), ("ui-runs_gems", UIRunHistoryChart.GemLineColor));

        var chart = ChartBoxBuilder.Build<UIRunHistoryChart>(column, "RunsChart", "ui-runs_empty", 300,
            UIRunHistoryChart.GoldBarColor, UIRunHistoryChart.GemLineColor);

        var table = new Node("RunsTable", column);
        ViewKit.Column(table, 2);
        var header = Row(table, "Header", ViewKit.Accent, FontStyle.Bold);
        for (int c = 0; c < Headers.Length; c++)
        {
            // A local per iteration gives each callback its own key; a captured c would be shared
            // by the whole loop.
            var key = Headers[c];
            header[c].Node.AddComponent<UILocalization>(l => l.WithKey(key));
        }
        var rows = new Text[UIRunTable.Shown][];
        for (int r = 0; r < rows.Length; r++) rows[r] = Row(table, "Run" + r, ViewKit.TextColor, FontStyle.Regular);
        chart.Table = table.AddComponent<UIRunTable>(t =>
        {
            t.Rows = rows;
            // Row returns only the cells, so the header's row node is reached as the parent of its
            // first cell.
            t.Header = header[0].Node.Parent;
        });
        return chart;
    }

    private static Text[] Row(Node table, string name, Color color, FontStyle style)
    {
        var row = new Node(name, table);
        ViewKit.Height(row, 36);
        var cells = new Text[Columns.Length];
        for (int c = 0; c < Columns.Length; c++)
        {
            var (from, to, align) = Columns[c];
            cells[c] = ViewKit.Text(row, "Cell" + c, ViewKit.Small - 2, align, color, style);
            // Anchors are shares of the row and the offsets inset each side by 6: in a row 1000
            // wide, the length column spans 100 to 340 and its text 106 to 334.
            cells[c].Node.RectTransform.SetAnchors(from, 0, to, 1);
            cells[c].Node.RectTransform.OffsetMin = new System.Numerics.Vector2(6, 0);
            cells[c].Node.RectTransform.OffsetMax = new System.Numerics.Vector2(-6, 0);
        }
        return cells;
    }
}
