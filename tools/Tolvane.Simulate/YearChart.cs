using System.Globalization;
using SkiaSharp;
using Tolvane.Game;

namespace Tolvane.Simulate;

/// <summary>
/// A PNG chart of several players' year: the prestige multiplier and the largest amount held on a
/// logarithmic scale above, prestige resets and achievements as steps below, one colour a player.
/// </summary>
internal static class YearChart
{
    private const int Width = 1200;
    private const int Height = 800;
    private const float Left = 90, Right = 40, Top = 50, Gap = 50, Bottom = 50;

    private static readonly SKColor[] Colors = [new(0xFF, 0xE0, 0x40), new(0xFF, 0x70, 0xA0), new(0x40, 0xE0, 0xFF)];

    public static void Write(IReadOnlyList<(string Name, IReadOnlyList<SimulationSample> Samples)> runs, string path, string title)
    {
        using var surface = SKSurface.Create(new SKImageInfo(Width, Height));
        var canvas = surface.Canvas;
        canvas.Clear(ChartDrawing.Background);
        using var typeface = ChartDrawing.Typeface();
        using var font = new SKFont(typeface, 16);
        using var text = new SKPaint { Color = SKColors.White, IsAntialias = true };

        double hours = Math.Max(1e-9, runs.Max(r => r.Samples.Count == 0 ? 0 : r.Samples[^1].Hours));
        float plotW = Width - Left - Right;
        float upperH = (Height - Top - Gap - Bottom) * 0.62f;
        float lowerH = Height - Top - Gap - Bottom - upperH;
        var upper = new SKRect(Left, Top, Left + plotW, Top + upperH);
        var lower = new SKRect(Left, upper.Bottom + Gap, Left + plotW, upper.Bottom + Gap + lowerH);
        float X(double h) => Left + (float)(h / hours) * plotW;
        canvas.DrawText(title, Left, 30, SKTextAlign.Left, font, text);

        // Upper: log10 of the multiplier (solid) and of the largest of gold, material and gems (thin).
        static double Largest(SimulationSample s) => Math.Max(s.Gold, Math.Max(s.Material, s.Gems));
        double maxLog = 1;
        foreach (var (_, samples) in runs)
            foreach (var s in samples)
                foreach (double v in new[] { s.Multiplier, Largest(s) })
                    if (v > 1 && double.IsFinite(v)) maxLog = Math.Max(maxLog, Math.Log10(v));
        maxLog = Math.Ceiling(maxLog / 10) * 10;
        float YLog(double v) => upper.Bottom - (float)(Math.Log10(Math.Max(1, Math.Min(v, Math.Pow(10, maxLog)))) / maxLog) * upper.Height;
        ChartDrawing.Frame(canvas, upper);
        for (int e = 0; e <= maxLog; e += (int)Math.Max(10, maxLog / 10))
        {
            ChartDrawing.Grid(canvas, upper, YLog(Math.Pow(10, e)));
            canvas.DrawText("1e" + e, Left - 8, YLog(Math.Pow(10, e)) + 5, SKTextAlign.Right, font, text);
        }

        // Lower: resets and achievements.
        double maxCount = Math.Max(63, runs.Max(r => r.Samples.Count == 0 ? 0 : r.Samples.Max(s => s.PrestigeResets)));
        float YCount(double v) => lower.Bottom - (float)(v / maxCount) * lower.Height;
        ChartDrawing.Frame(canvas, lower);
        int countStep = Math.Max(1, (int)Math.Ceiling(maxCount / 6 / 10) * 10);
        for (int c = 0; c <= maxCount; c += countStep)
        {
            ChartDrawing.Grid(canvas, lower, YCount(c));
            canvas.DrawText(c.ToString(CultureInfo.InvariantCulture), Left - 8, YCount(c) + 5, SKTextAlign.Right, font, text);
        }

        var legend = new List<(string, SKColor)>();
        for (int i = 0; i < runs.Count; i++)
        {
            var (name, samples) = runs[i];
            var color = Colors[i % Colors.Length];
            var faint = color.WithAlpha(0x70);
            ChartDrawing.Line(canvas, samples, s => X(s.Hours), s => YLog(Largest(s)), faint, 1.2f);
            ChartDrawing.Line(canvas, samples, s => X(s.Hours), s => YLog(s.Multiplier), color);
            ChartDrawing.Line(canvas, samples, s => X(s.Hours), s => YCount(s.PrestigeResets), color);
            ChartDrawing.Line(canvas, samples, s => X(s.Hours), s => YCount(s.Achievements), faint, 1.2f);
            legend.Add((name, color));
        }
        ChartDrawing.Legend(canvas, font, upper, [.. legend.Select(l => ($"{l.Item1}: multiplier (thin: largest amount)", l.Item2))]);
        ChartDrawing.Legend(canvas, font, lower, [.. legend.Select(l => ($"{l.Item1}: prestige resets (thin: achievements)", l.Item2))]);
        ChartDrawing.TimeAxis(canvas, font, text, hours, lower.Bottom + 24, X);
        ChartDrawing.Save(surface, path);
    }
}
