namespace Tolvane.Game;

/// <summary>Builds the progress chart into the statistics column and the sampler onto the screen's root, which is always running.</summary>
public static class ProgressChartBuilder
{
    public static UIProgressChart Build(Node column)
    {
        ScreenRoot.Ensure<ProgressSampler>(column);

        ViewKit.Heading(column, "ChartHeading", "ui-chart_heading");
        var legend = new Node("ChartLegend", column);
        ViewKit.Height(legend, 36);
        var perTick = ViewKit.Localized(legend, "PerTick", "ui-chart_gold_tick", ViewKit.Small, Alignment.MiddleLeft, UIProgressChart.GoldPerTickColor);
        perTick.Node.RectTransform.SetAnchors(0, 0, 0.5f, 1);
        var total = ViewKit.Localized(legend, "RunGold", "ui-chart_gold_total", ViewKit.Small, Alignment.MiddleRight, UIProgressChart.RunGoldColor);
        total.Node.RectTransform.SetAnchors(0.5f, 0, 1, 1);

        return ChartBoxBuilder.Build<UIProgressChart>(column, "ProgressChart", "ui-chart_empty", 300,
            UIProgressChart.GoldPerTickColor, UIProgressChart.RunGoldColor);
    }
}
