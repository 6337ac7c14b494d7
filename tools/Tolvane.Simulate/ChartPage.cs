using System.Globalization;
using SkiaSharp;

namespace Tolvane.Simulate;
/// <summary>
/// The page both balance charts are drawn on: a title, a logarithmic plot above and a plot of counts
/// below, sharing one time axis of <see cref="Hours"/> hours.
/// </summary>
internal sealed class ChartPage : IDisposable
{
    private const int Width = 1200;
    private const int Height = 800;
    private const float Left = 90, Right = 40, Top = 50, Gap = 50, Bottom = 50;

    private readonly SKSurface _surface = SKSurface.Create(new SKImageInfo(Width, Height));
    private readonly SKTypeface _typeface = ChartDrawing.Typeface();
    private readonly SKPaint _text = new() { Color = SKColors.White, IsAntialias = true };
    private double _maxLog = 1, _maxCount = 1;

    public ChartPage(string title, double hours)
    {
        Hours = Math.Max(1e-9, hours);
        Font = new SKFont(_typeface, 16);
        float plotW = Width - Left - Right;
        float upperH = (Height - Top - Gap - Bottom) * 0.62f;
        Upper = new SKRect(Left, Top, Left + plotW, Top + upperH);
        Lower = new SKRect(Left, Upper.Bottom + Gap, Left + plotW, Height - Bottom);
        Canvas.Clear(ChartDrawing.Background);
        Canvas.DrawText(title, Left, 30, SKTextAlign.Left, Font, _text);
    }

    public SKCanvas Canvas => _surface.Canvas;

    public SKFont Font { get; }

    public double Hours { get; }

    public SKRect Upper { get; }

    public SKRect Lower { get; }

    public float X(double hours) => Left + (float)(hours / Hours) * Upper.Width;

    /// <summary>Where an amount falls on the upper plot, clamped to 1 and to the plot's top.</summary>
    public float YLog(double v) => Upper.Bottom - (float)(Math.Log10(Math.Max(1, Math.Min(v, Math.Pow(10, _maxLog)))) / _maxLog) * Upper.Height;

    public float YCount(double v) => Lower.Bottom - (float)(v / _maxCount) * Lower.Height;

    /// <summary>Frames the upper plot up to 1e<paramref name="maxLog"/>, with a grid line every <paramref name="step"/> powers of ten.</summary>
    public void LogAxis(double maxLog, int step)
    {
        _maxLog = maxLog;
        ChartDrawing.Frame(Canvas, Upper);
        for (int e = 0; e <= maxLog; e += step)
            Mark(Upper, YLog(Math.Pow(10, e)), "1e" + e);
    }

    /// <summary>Frames the lower plot up to <paramref name="maxCount"/>, with a grid line every <paramref name="step"/>.</summary>
    public void CountAxis(double maxCount, int step)
    {
        _maxCount = maxCount;
        ChartDrawing.Frame(Canvas, Lower);
        for (int c = 0; c <= maxCount; c += step)
            Mark(Lower, YCount(c), c.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>Draws the time axis and writes the page as a PNG file.</summary>
    public void Save(string path)
    {
        ChartDrawing.TimeAxis(Canvas, Font, _text, Hours, Lower.Bottom + 24, X);
        ChartDrawing.Save(_surface, path);
    }

    public void Dispose()
    {
        Font.Dispose();
        _text.Dispose();
        _typeface.Dispose();
        _surface.Dispose();
    }

    private void Mark(SKRect plot, float y, string label)
    {
        ChartDrawing.Grid(Canvas, plot, y);
        Canvas.DrawText(label, Left - 8, y + 5, SKTextAlign.Right, Font, _text);
    }
}
