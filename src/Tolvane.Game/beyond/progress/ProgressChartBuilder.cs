namespace Tolvane.Game.Beyond.Progress;

using Tolvane.Game.Ui;

/// <summary>Builds the progress chart into the statistics column and the sampler onto the screen's root, which is always running.</summary>
public static class ProgressChartBuilder
{
    public static UIProgressChart Build(Node column)
    {
        ScreenRoot.Ensure<ProgressSampler>(column);

        ChartBoxBuilder.Heading(column, "Chart", "ui-chart_heading",
            ("ui-chart_gold_tick", UIProgressChart.GoldPerTickColor), ("ui-chart_gold_total", UIProgressChart.RunGoldColor));
        return ChartBoxBuilder.Build<UIProgressChart>(column, "ProgressChart", "ui-chart_empty", 300,
            UIProgressChart.GoldPerTickColor, UIProgressChart.RunGoldColor);
    }
}
