/*
 * Stateless drawing helpers that take the canvas, fonts and pixel positions from the caller, who
 * keeps ownership of them. Callers pass functions that map a sample or an hour to a pixel, so the
 * scale stays outside. Drawing is immediate, which sets the order: Frame fills its rectangle and
 * would hide grid lines, curves or a legend drawn before it, and Save captures what has been drawn
 * so far.
 */
using System.Globalization;
using SkiaSharp;

namespace Tolvane.Simulate;

using Tolvane.Game.Beyond;

/// <summary>The pieces the balance charts are drawn with: plot areas, grid lines, polylines, legends, the time axis.</summary>
internal static class ChartDrawing
{
    public static readonly SKColor Background = new(0x1B, 0x22, 0x33);

    /// <summary>The game's text font when found, else the default one.</summary>
    public static SKTypeface Typeface() => FontLocator.Find() is { } file ? SKTypeface.FromFile(file) : SKTypeface.Default;

    /// <summary>Labels under the plot: hours for runs up to three days, days for longer ones.</summary>
    public static void TimeAxis(SKCanvas canvas, SKFont font, SKPaint text, double hours, float y, Func<double, float> x)
    {
        bool days = hours > 72;
        double span = days ? hours / 24 : hours;
        // Keeps the axis to at most 13 labels: 72 hours step by 6, and 365 days step by 31. The
        // minimum of 1 keeps the loop moving.
        int step = Math.Max(1, (int)Math.Ceiling(span / 12));
        // The small tolerance keeps the last label when the span falls a rounding error below a
        // whole number. Day labels are turned back into hours because x expects hours.
        for (int t = 0; t <= span + 1e-9; t += step)
            canvas.DrawText(t.ToString(CultureInfo.InvariantCulture) + (days ? " d" : " h"), x(days ? t * 24.0 : t), y, SKTextAlign.Center, font, text);
    }

    /// <summary>
    /// Replaces an existing file at the path; the directory must exist already.
    /// </summary>
    public static void Save(SKSurface surface, string path)
    {
        using var image = surface.Snapshot();
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        using var stream = File.Create(path);
        data.SaveTo(stream);
    }

    public static void Frame(SKCanvas canvas, SKRect rect)
    {
        using var paint = new SKPaint { Color = new SKColor(0x26, 0x30, 0x46), Style = SKPaintStyle.Fill };
        canvas.DrawRect(rect, paint);
    }

    public static void Grid(SKCanvas canvas, SKRect rect, float y)
    {
        using var paint = new SKPaint { Color = new SKColor(0x3A, 0x46, 0x60), StrokeWidth = 1 };
        canvas.DrawLine(rect.Left, y, rect.Right, y, paint);
    }

    public static void Line(SKCanvas canvas, IReadOnlyList<SimulationSample> samples, Func<SimulationSample, float> x, Func<SimulationSample, float> y, SKColor color, float width = 2.5f)
    {
        if (samples.Count == 0) return;
        var points = samples.Select(s => new SKPoint(x(s), y(s))).ToArray();
        using var paint = new SKPaint { Color = color, StrokeWidth = width, Style = SKPaintStyle.Stroke, IsAntialias = true };
        // Polygon mode joins consecutive points and leaves the line open, so the samples must come
        // in time order.
        canvas.DrawPoints(SKPointMode.Polygon, points, paint);
    }

    public static void Legend(SKCanvas canvas, SKFont font, SKRect rect, (string Name, SKColor Color)[] entries)
    {
        // y is the text baseline; the swatch sits 5 pixels above it, near the middle of the
        // letters, and rows are 22 apart.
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
