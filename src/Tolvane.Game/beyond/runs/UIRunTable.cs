namespace Tolvane.Game.Beyond.Runs;

using Tolvane.Game.Economy;
using Tolvane.Game.Ui;

/// <summary>The newest finished runs as table rows: run number, length, gold earned, gems gained, multiplier before and after.</summary>
public sealed class UIRunTable : Component
{
    public const int Shown = 10;

    /// <summary>One row of cells per shown run, newest first.</summary>
    public Text[][] Rows = [];

    /// <summary>The column names, shown once there is a run to show.</summary>
    public Node? Header;

    public void Show(IReadOnlyList<RunRecord> runs)
    {
        Header?.SetActive(runs.Count > 0);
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
