namespace Tolvane.Game.Beyond.Runs;

using Tolvane.Game.Economy;
using Tolvane.Game.Ui;

/// <summary>The newest finished runs as table rows: run number, length, gold earned, gems gained, multiplier before and after.</summary>
public sealed class UIRunTable : Component
{
    public const int Shown = 10;

    // Column starts and widths, as shares of the row: run, length, gold, gems, multipliers.
    private static readonly (float From, float To, Alignment Align)[] Columns =
    [
        (0, 0.1f, Alignment.MiddleLeft), (0.1f, 0.34f, Alignment.MiddleLeft), (0.34f, 0.58f, Alignment.MiddleRight),
        (0.58f, 0.7f, Alignment.MiddleRight), (0.7f, 1, Alignment.MiddleRight),
    ];

    private static readonly string[] Headers = ["ui-runs_col_run", "ui-runs_col_length", "ui-runs_col_gold", "ui-runs_col_gems", "ui-runs_col_mult"];

    // The column names, shown once there is a run to show.
    private Node _header = null!;

    /// <summary>One row of cells per shown run, newest first.</summary>
    public Text[][] Rows { get; private set; } = [];

    /// <summary>The table "RunsTable" in <paramref name="column"/>: a row of column names over <see cref="Shown"/> rows.</summary>
    public static UIRunTable Create(Node column) => new Node("RunsTable", column).AddComponent<UIRunTable>(t => t.Build());

    private void Build()
    {
        ViewKit.Column(Node, 2);
        var header = Row("Header", ViewKit.Accent, FontStyle.Bold);
        for (int c = 0; c < Headers.Length; c++)
        {
            var key = Headers[c];
            header[c].Node.AddComponent<UILocalization>(l => l.WithKey(key));
        }
        _header = header[0].Node.Parent!;
        Rows = new Text[Shown][];
        for (int r = 0; r < Rows.Length; r++) Rows[r] = Row("Run" + r, ViewKit.TextColor, FontStyle.Regular);
    }

    private Text[] Row(string name, Color color, FontStyle style)
    {
        var row = new Node(name, Node);
        ViewKit.Height(row, 36);
        var cells = new Text[Columns.Length];
        for (int c = 0; c < Columns.Length; c++)
        {
            var (from, to, align) = Columns[c];
            cells[c] = ViewKit.Text(row, "Cell" + c, ViewKit.Small - 2, align, color, style);
            cells[c].Node.RectTransform.SetAnchors(from, 0, to, 1);
            cells[c].Node.RectTransform.OffsetMin = new System.Numerics.Vector2(6, 0);
            cells[c].Node.RectTransform.OffsetMax = new System.Numerics.Vector2(-6, 0);
        }
        return cells;
    }

    public void Show(IReadOnlyList<RunRecord> runs)
    {
        _header.SetActive(runs.Count > 0);
        for (int r = 0; r < Rows.Length; r++)
        {
            int index = runs.Count - 1 - r;
            var cells = Rows[r];
            cells[0].Node.Parent!.SetActive(index >= 0);
            if (index < 0) continue;
            var run = runs[index];
            cells[0].Content = (index + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
            cells[1].Content = ShortDuration.Text(run.Seconds);
            cells[2].Content = Misc.F(run.Gold);
            cells[3].Content = "+" + Misc.FS(run.Gems);
            cells[4].Content = Multipliers(run);
        }
    }

    /// <summary>The readout of one run: its number, length, gold, gems and multipliers.</summary>
    public static string Describe(RunRecord run, int number) => Localization.GetFormat("ui-runs_readout",
        number, ShortDuration.Text(run.Seconds), $"<color={UI.GoldColor}>{Misc.F(run.Gold)}</color>",
        $"<color={UI.GemColor}>+{Misc.FS(run.Gems)}</color>", Multipliers(run));

    private static string Multipliers(RunRecord run) => "x" + Misc.F(run.MultiplierBefore) + " » x" + Misc.F(run.MultiplierAfter);
}
