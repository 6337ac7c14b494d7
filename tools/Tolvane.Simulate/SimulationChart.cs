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
        canvas.Clear(new SKColor(0x1B, 0x22, 0x33));
        using var typeface = FontLocator.Find() is { } file ? SKTypeface.FromFile(file) : SKTypeface.Default;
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
        Frame(canvas, upper);
        int step = Math.Max(1, (int)Math.Ceiling(maxLog / 10));
        for (int e = 0; e <= maxLog; e += step)
        {
            float y = YLog(Math.Pow(10, e));
            Grid(canvas, upper, y);
            canvas.DrawText("1e" + e, Left - 8, y + 5, SKTextAlign.Right, font, text);
        }
        Line(canvas, samples, s => X(s.Hours), s => YLog(s.RunGold), new SKColor(0xFF, 0xA5, 0x00));
        Line(canvas, samples, s => X(s.Hours), s => YLog(s.Gold), new SKColor(0xFF, 0xE0, 0x40));
        Line(canvas, samples, s => X(s.Hours), s => YLog(s.Gems), new SKColor(0x40, 0xE0, 0xFF));
        Legend(canvas, font, upper, [("gold", new SKColor(0xFF, 0xE0, 0x40)), ("gold earned in the run", new SKColor(0xFF, 0xA5, 0x00)), ("gems", new SKColor(0x40, 0xE0, 0xFF))]);

        // Lower: counts.
        double maxCount = Math.Max(7, samples.Count == 0 ? 0 : samples.Max(s => Math.Max(s.PrestigeResets, s.HighestTier + 1)));
        float YCount(double v) => lower.Bottom - (float)(v / maxCount) * lower.Height;
        Frame(canvas, lower);
        int countStep = Math.Max(1, (int)Math.Ceiling(maxCount / 6));
        for (int c = 0; c <= maxCount; c += countStep)
        {
            Grid(canvas, lower, YCount(c));
            canvas.DrawText(c.ToString(System.Globalization.CultureInfo.InvariantCulture), Left - 8, YCount(c) + 5, SKTextAlign.Right, font, text);
        }
        Line(canvas, samples, s => X(s.Hours), s => YCount(s.HighestTier + 1), new SKColor(0x9A, 0xE6, 0x5A));
        Line(canvas, samples, s => X(s.Hours), s => YCount(s.PrestigeResets), new SKColor(0xFF, 0x70, 0xA0));
        Line(canvas, samples, s => X(s.Hours), s => YCount(s.SkillsOpen), new SKColor(0xC0, 0xA0, 0xFF));
        Legend(canvas, font, lower, [("tiers reached", new SKColor(0x9A, 0xE6, 0x5A)), ("prestige resets", new SKColor(0xFF, 0x70, 0xA0)), ("chapter-two skills open", new SKColor(0xC0, 0xA0, 0xFF))]);

        int hourStep = Math.Max(1, (int)Math.Ceiling(hours / 12));
        for (int h = 0; h <= hours + 1e-9; h += hourStep)
            canvas.DrawText(h + " h", X(h), lower.Bottom + 24, SKTextAlign.Center, font, text);

        using var image = surface.Snapshot();
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        using var stream = File.Create(path);
        data.SaveTo(stream);
    }

    private static void Frame(SKCanvas canvas, SKRect rect)
    {
        using var paint = new SKPaint { Color = new SKColor(0x26, 0x30, 0x46), Style = SKPaintStyle.Fill };
        canvas.DrawRect(rect, paint);
    }

    private static void Grid(SKCanvas canvas, SKRect rect, float y)
    {
        using var paint = new SKPaint { Color = new SKColor(0x3A, 0x46, 0x60), StrokeWidth = 1 };
        canvas.DrawLine(rect.Left, y, rect.Right, y, paint);
    }

    private static void Line(SKCanvas canvas, IReadOnlyList<SimulationSample> samples, Func<SimulationSample, float> x, Func<SimulationSample, float> y, SKColor color)
    {
        if (samples.Count == 0) return;
        var points = samples.Select(s => new SKPoint(x(s), y(s))).ToArray();
        using var paint = new SKPaint { Color = color, StrokeWidth = 2.5f, Style = SKPaintStyle.Stroke, IsAntialias = true };
        canvas.DrawPoints(SKPointMode.Polygon, points, paint);
    }

    private static void Legend(SKCanvas canvas, SKFont font, SKRect rect, (string Name, SKColor Color)[] entries)
    {
        float y = rect.Top + 22;
        foreach (var (name, color) in entries)
        {
            using var swatch = new SKPaint { Color = color, StrokeWidth = 4 };
            canvas.DrawLine(rect.Left + 14, y - 5, rect.Left + 40, y - 5, swatch);
            using var text = new SKPaint { Color = SKColors.White, IsAntialias = true };
            canvas.DrawText(name, rect.Left + 48, y, SKTextAlign.Left, font, text);
            y += 22;
        }
    }
}
