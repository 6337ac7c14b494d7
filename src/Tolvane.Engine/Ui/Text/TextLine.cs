/*
 * Holds the runs of one line in order, each with its offset from the line start. WithEllipsis
 * builds a shortened line from them and leaves this one unchanged, so a cached layout can be drawn
 * again at another width.
 */
namespace Tolvane.Engine;

/// <summary>One line of laid-out text; <see cref="Width"/> leaves out trailing spaces.</summary>
public sealed class TextLine
{
    public List<TextRun> Runs { get; } = [];

    public float Width { get; internal set; }

    /// <summary>A copy cut to <paramref name="maxWidth"/> with an ellipsis at the end.</summary>
    public TextLine WithEllipsis(float maxWidth, float fontSize, ITextMetrics metrics)
    {
        const string ellipsis = "\u2026";
        var result = new TextLine();
        var style = Runs.Count > 0 ? Runs[^1].Style : default;
        // Room for the ellipsis is set aside first: a limit of 100 and an ellipsis of 10 leave 90
        // for the runs.
        var room = maxWidth - metrics.Measure(ellipsis, fontSize, style.FontStyle);
        var x = 0f;
        foreach (var run in Runs)
        {
            if (run.X + run.Width <= room)
            {
                result.Runs.Add(run);
                x = run.X + run.Width;
                continue;
            }
            if (!run.IsSprite)
            {
                // Drops letters from the end until the rest fits; none may be left, and then the
                // ellipsis follows the previous run.
                var keep = run.Text.Length;
                while (keep > 0 && run.X + metrics.Measure(run.Text.AsSpan(0, keep), fontSize, run.Style.FontStyle) > room) keep--;
                var text = run.Text[..keep].TrimEnd();
                if (text.Length > 0)
                {
                    var w = metrics.Measure(text, fontSize, run.Style.FontStyle);
                    result.Runs.Add(run with { Text = text, Width = w });
                    x = run.X + w;
                }
                style = run.Style;
            }
            break;
        }
        // Measured again because the cut run's style may differ from the last run's.
        var ellipsisWidth = metrics.Measure(ellipsis, fontSize, style.FontStyle);
        if (result.Runs.Count > 0 && result.Runs[^1] is { IsSprite: false } last && last.Style == style)
            result.Runs[^1] = last with { Text = last.Text + ellipsis, Width = last.Width + ellipsisWidth };
        else
            result.Runs.Add(new TextRun(x, ellipsisWidth, ellipsis, style));
        result.Width = x + ellipsisWidth;
        return result;
    }
}
