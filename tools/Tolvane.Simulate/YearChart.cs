using SkiaSharp;

namespace Tolvane.Simulate;

using Tolvane.Game.Beyond;

/// <summary>
/// A PNG chart of several players' year: the prestige multiplier and the largest amount held on a
/// logarithmic scale above, prestige resets and achievements as steps below, one colour a player.
/// </summary>
internal static class YearChart
{
    private static readonly SKColor[] Colors = [new(0xFF, 0xE0, 0x40), new(0xFF, 0x70, 0xA0), new(0x40, 0xE0, 0xFF)];

    public static void Write(IReadOnlyList<(string Name, IReadOnlyList<SimulationSample> Samples)> runs, string path, string title)
    {
        using var page = new ChartPage(title, runs.Max(r => r.Samples.Count == 0 ? 0 : r.Samples[^1].Hours));
        var canvas = page.Canvas;
        float X(SimulationSample s) => page.X(s.Hours);

        // Upper: log10 of the multiplier (solid) and of the largest of gold, material and gems (thin).
        static double Largest(SimulationSample s) => Math.Max(s.Gold, Math.Max(s.Material, s.Gems));
        double maxLog = 1;
        foreach (var (_, samples) in runs)
            foreach (var s in samples)
                foreach (double v in new[] { s.Multiplier, Largest(s) })
                    if (v > 1 && double.IsFinite(v)) maxLog = Math.Max(maxLog, Math.Log10(v));
        maxLog = Math.Ceiling(maxLog / 10) * 10;
        page.LogAxis(maxLog, (int)Math.Max(10, maxLog / 10));

        // Lower: resets and achievements.
        double maxCount = Math.Max(63, runs.Max(r => r.Samples.Count == 0 ? 0 : r.Samples.Max(s => s.PrestigeResets)));
        page.CountAxis(maxCount, Math.Max(1, (int)Math.Ceiling(maxCount / 6 / 10) * 10));

        var legend = new List<(string, SKColor)>();
        for (int i = 0; i < runs.Count; i++)
        {
            var (name, samples) = runs[i];
            var color = Colors[i % Colors.Length];
            var faint = color.WithAlpha(0x70);
            ChartDrawing.Line(canvas, samples, X, s => page.YLog(Largest(s)), faint, 1.2f);
            ChartDrawing.Line(canvas, samples, X, s => page.YLog(s.Multiplier), color);
            ChartDrawing.Line(canvas, samples, X, s => page.YCount(s.PrestigeResets), color);
            ChartDrawing.Line(canvas, samples, X, s => page.YCount(s.Achievements), faint, 1.2f);
            legend.Add((name, color));
        }
        ChartDrawing.Legend(canvas, page.Font, page.Upper, [.. legend.Select(l => ($"{l.Item1}: multiplier (thin: largest amount)", l.Item2))]);
        ChartDrawing.Legend(canvas, page.Font, page.Lower, [.. legend.Select(l => ($"{l.Item1}: prestige resets (thin: achievements)", l.Item2))]);
        page.Save(path);
    }
}
