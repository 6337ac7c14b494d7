namespace Tolvane.Engine;

/// <summary>
/// Breaks styled spans into lines no wider than a limit (at spaces; a word longer than the limit, such
/// as a file path, is broken after a slash or, failing that, between letters) and at line breaks. Neighbouring pieces of one style merge into one run.
/// </summary>
public sealed class TextLayout
{
    public List<TextLine> Lines { get; } = [];

    /// <summary>The widest line.</summary>
    public float Width { get; private set; }

    public float LineHeight { get; private set; }

    public float Height => Lines.Count * LineHeight;

    public static float SpriteWidth(Sprite? sprite, float fontSize) =>
        sprite is { Height: > 0 } ? fontSize * sprite.Width / sprite.Height : fontSize;

    public static TextLayout Build(IReadOnlyList<TextSpan> spans, float fontSize, ITextMetrics metrics,
        float maxWidth = float.PositiveInfinity, float lineSpacing = 1)
    {
        var layout = new TextLayout { LineHeight = metrics.LineHeight(fontSize) * lineSpacing };
        var line = new TextLine();
        var x = 0f;
        var contentWidth = 0f;

        void EndLine()
        {
            // Spaces at the end of a line are not drawn.
            if (line.Runs.Count > 0 && line.Runs[^1] is { IsSprite: false } last && last.Text.EndsWith(' '))
                line.Runs[^1] = last with { Text = last.Text.TrimEnd(' '), Width = contentWidth - last.X };
            line.Width = contentWidth;
            layout.Lines.Add(line);
            layout.Width = Math.Max(layout.Width, contentWidth);
            line = new TextLine();
            x = contentWidth = 0;
        }

        void Place(string piece, SpanStyle style, bool isSprite, Sprite? sprite)
        {
            var width = isSprite ? SpriteWidth(sprite, fontSize) : metrics.Measure(piece, fontSize, style.FontStyle);
            var trimmed = isSprite ? width : metrics.Measure(piece.AsSpan().TrimEnd(' '), fontSize, style.FontStyle);
            if (line.Runs.Count > 0 && x + trimmed > maxWidth + 0.01f)
            {
                EndLine();
                if (!isSprite)
                {
                    piece = piece.TrimStart(' ');
                    if (piece.Length == 0) return;
                    width = metrics.Measure(piece, fontSize, style.FontStyle);
                    trimmed = metrics.Measure(piece.AsSpan().TrimEnd(' '), fontSize, style.FontStyle);
                }
            }
            if (!isSprite && trimmed > maxWidth + 0.01f && piece.TrimEnd(' ').Length > 1)
            {
                var cut = FittingPrefix(piece, style, maxWidth - x);
                if (cut > 0)
                {
                    Place(piece[..cut], style, false, null);
                    EndLine();
                    Place(piece[cut..], style, false, null);
                    return;
                }
            }
            var runs = line.Runs;
            if (!isSprite && runs.Count > 0 && !runs[^1].IsSprite && runs[^1].Style == style)
                runs[^1] = runs[^1] with { Text = runs[^1].Text + piece, Width = runs[^1].Width + width };
            else
                runs.Add(new TextRun(x, width, piece, style, isSprite, sprite));
            contentWidth = x + trimmed;
            x += width;
        }

        // How many characters of a word too long for any line fit in the room left: up to its last slash
        // that fits, else as many letters as fit (at least one on an empty line).
        int FittingPrefix(string word, SpanStyle style, float room)
        {
            var fit = 0;
            while (fit < word.Length && metrics.Measure(word.AsSpan(0, fit + 1), fontSize, style.FontStyle) <= room + 0.01f) fit++;
            if (fit >= word.Length) return 0;
            var slash = word.LastIndexOfAny(['/', '\\'], Math.Max(0, fit - 1));
            if (slash > 0) return slash + 1;
            return line.Runs.Count == 0 ? Math.Max(1, fit) : fit;
        }

        // By index: an interface's enumerator would be one more allocation per layout.
        for (var n = 0; n < spans.Count; n++)
        {
            var span = spans[n];
            if (span.IsSprite)
            {
                Place(span.Text, span.Style, true, span.Sprite);
                continue;
            }
            var text = span.Text;
            var start = 0;
            for (var i = 0; i <= text.Length; i++)
            {
                var end = i == text.Length;
                if (!end && text[i] == '\n')
                {
                    if (i > start) Place(text[start..i], span.Style, false, null);
                    EndLine();
                    start = i + 1;
                    continue;
                }
                // A word ends after its trailing spaces.
                if (end || (text[i] == ' ' && (i + 1 == text.Length || text[i + 1] != ' ')))
                {
                    var stop = end ? i : i + 1;
                    if (stop > start) Place(text[start..stop], span.Style, false, null);
                    start = stop;
                }
            }
        }
        EndLine();
        return layout;
    }
}
