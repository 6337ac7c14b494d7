using SkiaSharp;
using Tolvane.Game;

namespace Tolvane.Simulate;

/// <summary>
/// A PNG chart of a balance run: gold, gold earned in the run and gems on a logarithmic scale above;
/// the highest tier reached, prestige resets and chapter-two skills open as steps below.
/// </summary>
internal static class SimulationChart
{
    private const int Width = 1200;
    private const int Height = 800;
    private const float Left = 90, Right = 40, Top = 50, Gap = 50, Bottom = 50;

    public static void Write(IReadOnlyList<SimulationSample> samples, string path, string title)
    {
        using var surface = SKSurface.Create(new SKImageInfo(Width, Height));
        var canvas = surface.Canvas;
        canvas.Clear(ChartDrawing.Background);
        using var typeface = ChartDrawing.Typeface();
        using var font = new SKFont(typeface, 16);
        using var text = new SKPaint { Color = SKColors.White, IsAntialias = true };

        double hours = Math.Max(1e-9, samples.Count == 0 ? 1 : samples[^1].Hours);
        float plotW = Width - Left - Right;
        float upperH = (Height - Top - Gap - Bottom) * 0.62f;
        float lowerH = Height - Top - Gap - Bottom - upperH;
        var upper = new SKRect(Left, Top, Left + plotW, Top + upperH);
        var lower = new SKRect(Left, upper.Bottom + Gap, Left + plotW, upper.Bottom + Gap + lowerH);
        float X(double h) => Left + (float)(h / hours) * plotW;

        canvas.DrawText(title, Left, 30, SKTextAlign.Left, font, text);

        // Upper: log10 of the amounts, from 0 to the largest finite one.
        double maxLog = 1;
        foreach (var s in samples)
            foreach (var v in new[] { s.Gold, s.RunGold, s.Gems })
                if (v > 1 && double.IsFinite(v)) maxLog = Math.Max(maxLog, Math.Log10(v));
        maxLog = Math.Ceiling(maxLog);
        float YLog(double v) => upper.Bottom - (float)(Math.Log10(Math.Max(1, Math.Min(v, Math.Pow(10, maxLog)))) / maxLog) * upper.Height;
        ChartDrawing.Frame(canvas, upper);
        int step = Math.Max(1, (int)Math.Ceiling(maxLog / 10));
        for (int e = 0; e <= maxLog; e += step)
        {
            float y = YLog(Math.Pow(10, e));
            ChartDrawing.Grid(canvas, upper, y);
            canvas.DrawText("1e" + e, Left - 8, y + 5, SKTextAlign.Right, font, text);
        }
        ChartDrawing.Line(canvas, samples, s => X(s.Hours), s => YLog(s.RunGold), new SKColor(0xFF, 0xA5, 0x00));
        ChartDrawing.Line(canvas, samples, s => X(s.Hours), s => YLog(s.Gold), new SKColor(0xFF, 0xE0, 0x40));
        ChartDrawing.Line(canvas, samples, s => X(s.Hours), s => YLog(s.Gems), new SKColor(0x40, 0xE0, 0xFF));
        ChartDrawing.Legend(canvas, font, upper, [("gold", new SKColor(0xFF, 0xE0, 0x40)), ("gold earned in the run", new SKColor(0xFF, 0xA5, 0x00)), ("gems", new SKColor(0x40, 0xE0, 0xFF))]);

        // Lower: counts.
        double maxCount = Math.Max(7, samples.Count == 0 ? 0 : samples.Max(s => Math.Max(s.PrestigeResets, s.HighestTier + 1)));
        float YCount(double v) => lower.Bottom - (float)(v / maxCount) * lower.Height;
        ChartDrawing.Frame(canvas, lower);
        int countStep = Math.Max(1, (int)Math.Ceiling(maxCount / 6));
        for (int c = 0; c <= maxCount; c += countStep)
        {
            ChartDrawing.Grid(canvas, lower, YCount(c));
            canvas.DrawText(c.ToString(System.Globalization.CultureInfo.InvariantCulture), Left - 8, YCount(c) + 5, SKTextAlign.Right, font, text);
        }
        ChartDrawing.Line(canvas, samples, s => X(s.Hours), s => YCount(s.HighestTier + 1), new SKColor(0x9A, 0xE6, 0x5A));
        ChartDrawing.Line(canvas, samples, s => X(s.Hours), s => YCount(s.PrestigeResets), new SKColor(0xFF, 0x70, 0xA0));
        ChartDrawing.Line(canvas, samples, s => X(s.Hours), s => YCount(s.SkillsOpen), new SKColor(0xC0, 0xA0, 0xFF));
        ChartDrawing.Legend(canvas, font, lower, [("tiers reached", new SKColor(0x9A, 0xE6, 0x5A)), ("prestige resets", new SKColor(0xFF, 0x70, 0xA0)), ("chapter-two skills open", new SKColor(0xC0, 0xA0, 0xFF))]);

        ChartDrawing.TimeAxis(canvas, font, text, hours, lower.Bottom + 24, X);
        ChartDrawing.Save(surface, path);
    }
}
