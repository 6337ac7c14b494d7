using SkiaSharp;

namespace Tolvane.Simulate;

using Tolvane.Game.Beyond;

/// <summary>
/// A PNG chart of a balance run: gold, gold earned in the run and gems on a logarithmic scale above;
/// the highest tier reached, prestige resets and chapter-two skills open as steps below.
/// </summary>
internal static class SimulationChart
{
    public static void Write(IReadOnlyList<SimulationSample> samples, string path, string title)
    {
        using var page = new ChartPage(title, samples.Count == 0 ? 1 : samples[^1].Hours);
        var canvas = page.Canvas;
        float X(SimulationSample s) => page.X(s.Hours);

        // Upper: log10 of the amounts, from 0 to the largest finite one.
        double maxLog = 1;
        foreach (var s in samples)
            foreach (var v in new[] { s.Gold, s.RunGold, s.Gems })
                if (v > 1 && double.IsFinite(v)) maxLog = Math.Max(maxLog, Math.Log10(v));
        maxLog = Math.Ceiling(maxLog);
        page.LogAxis(maxLog, Math.Max(1, (int)Math.Ceiling(maxLog / 10)));
        ChartDrawing.Line(canvas, samples, X, s => page.YLog(s.RunGold), new SKColor(0xFF, 0xA5, 0x00));
        ChartDrawing.Line(canvas, samples, X, s => page.YLog(s.Gold), new SKColor(0xFF, 0xE0, 0x40));
        ChartDrawing.Line(canvas, samples, X, s => page.YLog(s.Gems), new SKColor(0x40, 0xE0, 0xFF));
        ChartDrawing.Legend(canvas, page.Font, page.Upper, [("gold", new SKColor(0xFF, 0xE0, 0x40)), ("gold earned in the run", new SKColor(0xFF, 0xA5, 0x00)), ("gems", new SKColor(0x40, 0xE0, 0xFF))]);

        // Lower: counts.
        double maxCount = Math.Max(7, samples.Count == 0 ? 0 : samples.Max(s => Math.Max(s.PrestigeResets, s.HighestTier + 1)));
        page.CountAxis(maxCount, Math.Max(1, (int)Math.Ceiling(maxCount / 6)));
        ChartDrawing.Line(canvas, samples, X, s => page.YCount(s.HighestTier + 1), new SKColor(0x9A, 0xE6, 0x5A));
        ChartDrawing.Line(canvas, samples, X, s => page.YCount(s.PrestigeResets), new SKColor(0xFF, 0x70, 0xA0));
        ChartDrawing.Line(canvas, samples, X, s => page.YCount(s.SkillsOpen), new SKColor(0xC0, 0xA0, 0xFF));
        ChartDrawing.Legend(canvas, page.Font, page.Lower, [("tiers reached", new SKColor(0x9A, 0xE6, 0x5A)), ("prestige resets", new SKColor(0xFF, 0x70, 0xA0)), ("chapter-two skills open", new SKColor(0xC0, 0xA0, 0xFF))]);

        page.Save(path);
    }
}
