/*
 * Turns the content into styled spans and the spans into lines, and caches both steps so that
 * measuring and drawing can share them. Measure reports the unwrapped width for the x axis and the
 * wrapped height for the y axis. Draw lays the text out at the node's bounds, limits and aligns
 * the lines and hands each one to DrawLine. The setters here empty the caches through SetText,
 * while a change of the inherited colour is noticed by Spans on its next call.
 */
namespace Tolvane.Engine;

/// <summary>
/// A text widget: rich text (see <see cref="RichText"/>) in a size, colour and alignment, wrapped at
/// its width when <see cref="Wrap"/> is on. <see cref="AutoSize"/> shrinks the font (down to
/// <see cref="MinFontSize"/>) until the text fits its rectangle. Its preferred size is its text's size.
/// </summary>
public sealed class Text : Graphic, ILayoutSource
{
    private string _content = "";
    private float _fontSize = 32;
    private Alignment _alignment = Alignment.MiddleCenter;
    private bool _wrap = true;
    private TextOverflow _overflow = TextOverflow.Overflow;
    private bool _richText = true;
    private float _lineSpacing = 1;
    private FontStyle _fontStyle;
    private bool _autoSize;
    private float _minFontSize = 18;
    private IReadOnlyList<Sprite?> _inlineSprites = [];

    private List<TextSpan>? _spans;
    private TextLayout? _layout;
    private float _layoutWidth = float.NaN;
    private float _layoutSize;
    private float _layoutHeight = float.NaN;
    /// <summary>
    /// The base colour is baked into the spans, so this remembers which colour they were parsed
    /// with.
    /// </summary>
    private Color _spansColor;
    /// <summary>
    /// The unwrapped layout at full font size; it depends on no bounds, so it outlives changes of
    /// the node's width.
    /// </summary>
    private TextLayout? _natural;

    public Text() => RaycastTarget = false;

    public string Content { get => _content; set => SetText(ref _content, value ?? ""); }
    public float FontSize { get => _fontSize; set => SetText(ref _fontSize, value); }
    public Alignment Alignment { get => _alignment; set => SetText(ref _alignment, value); }
    public bool Wrap { get => _wrap; set => SetText(ref _wrap, value); }
    public TextOverflow Overflow { get => _overflow; set => SetText(ref _overflow, value); }
    public bool RichText { get => _richText; set => SetText(ref _richText, value); }
    public float LineSpacing { get => _lineSpacing; set => SetText(ref _lineSpacing, value); }
    public FontStyle FontStyle { get => _fontStyle; set => SetText(ref _fontStyle, value); }
    public bool AutoSize { get => _autoSize; set => SetText(ref _autoSize, value); }
    public float MinFontSize { get => _minFontSize; set => SetText(ref _minFontSize, value); }

    /// <summary>The sprites that "&lt;sprite=N&gt;" and "&lt;sprite name=...&gt;" refer to.</summary>
    public IReadOnlyList<Sprite?> InlineSprites { get => _inlineSprites; set => SetText(ref _inlineSprites, value ?? []); }

    /// <summary>The font size of the last drawing (smaller than <see cref="FontSize"/> when shrunk to fit).</summary>
    public float ShownFontSize => _layout == null ? _fontSize : _layoutSize;

    /// <summary>The lines of the last layout at the node's width.</summary>
    public TextLayout Layout(ITextMetrics metrics) => LayoutAt(Node.Bounds.Width, Node.Bounds.Height, metrics);

    public void Measure(int axis, LayoutContext context, ref LayoutSizes sizes)
    {
        var spans = Spans();
        // The height depends on where lines wrap, so the y axis needs the node's width to be
        // settled first. The infinite height keeps AutoSize from shrinking the font here, so the
        // preferred height is the one at full size.
        var layout = axis == 0
            ? _natural ??= TextLayout.Build(spans, _fontSize, context.Metrics, float.PositiveInfinity, _lineSpacing)
            : LayoutAt(Node.Bounds.Width, float.PositiveInfinity, context.Metrics);
        sizes.Preferred = axis == 0 ? layout.Width : layout.Height;
    }

    protected internal override void Draw(DrawContext context)
    {
        var bounds = Node.Bounds;
        var color = DrawColor(context);
        if (color.A <= 0 || _content.Length == 0) return;
        var layout = LayoutAt(bounds.Width, bounds.Height, context.Metrics);
        var lines = layout.Lines;
        var count = lines.Count;
        var cut = false;
        if (_overflow != TextOverflow.Overflow && count > 1)
        {
            // At least one line is shown, however low the rectangle. The half unit absorbs
            // rounding: two lines of 40 still fit a height of 79.6, as 80.1 / 40 gives 2.
            var fit = Math.Max(1, (int)((bounds.Height + 0.5f) / layout.LineHeight));
            if (fit < count) { count = fit; cut = true; }
        }
        var height = count * layout.LineHeight;
        // Aligns the block of shown lines, not of all lines: two lines of 40 in a height of 100
        // with a fraction of 0.5 start 10 below the top.
        var y = bounds.Y + (bounds.Height - height) * _alignment.Fraction(1);
        var alpha = context.Alpha;
        for (var i = 0; i < count; i++)
        {
            var line = lines[i];
            // Besides the last line before a cut, a line that is too wide by itself gets an
            // ellipsis, as happens with Wrap off.
            if (_overflow == TextOverflow.Ellipsis && ((cut && i == count - 1) || line.Width > bounds.Width + 0.5f))
                line = line.WithEllipsis(bounds.Width, _layoutSize, context.Metrics);
            var x = bounds.X + (bounds.Width - line.Width) * _alignment.Fraction(0);
            DrawLine(context, line, x, y, layout.LineHeight, alpha, color);
            y += layout.LineHeight;
        }
    }

    private void DrawLine(DrawContext context, TextLine line, float x, float y, float lineHeight, float alpha, Color tint)
    {
        var size = _layoutSize;
        // Line spacing spreads the lines; each run's own line box stays centred in its line.
        var top = y + (lineHeight - context.Metrics.LineHeight(size)) / 2;
        foreach (var run in line.Runs)
        {
            // Rich-text colours replace the base colour; state tint and group opacity still apply.
            var c = run.Style.Color * StateTint;
            c = c with { A = c.A * alpha };
            if (run.IsSprite)
            {
                // The sprite's box is one font size tall and centred in the line: size 32 in a
                // line of 40 starts 4 down.
                var rect = new Rect(x + run.X, y + (lineHeight - size) / 2, run.Width, size);
                // White keeps the sprite's own colours; only the alpha of the draw colour is
                // passed on.
                var spriteTint = Color.White with { A = tint.A };
                if (run.Sprite != null) context.Renderer.DrawTexture(run.Sprite.Texture, run.Sprite.Source, rect, spriteTint);
                else context.Renderer.DrawRoundedRect(rect, size / 4, c with { A = c.A * 0.5f });
                continue;
            }
            // Blank runs need no draw call, since each run carries its own offset.
            if (!string.IsNullOrWhiteSpace(run.Text))
                context.Renderer.DrawText(run.Text, x + run.X, top, size, run.Style.FontStyle, c);
        }
    }

    private List<TextSpan> Spans()
    {
        if (_spans != null && _spansColor == Color) return _spans;
        _spansColor = Color;
        // Layouts hold runs with the old styles, so they must go whenever the spans are parsed
        // again.
        _layout = _natural = null;
        var style = new SpanStyle(Color, _fontStyle);
        _spans = _richText ? Engine.RichText.Parse(_content, style, _inlineSprites) : [new TextSpan(_content, style)];
        return _spans;
    }

    private TextLayout LayoutAt(float width, float height, ITextMetrics metrics)
    {
        var spans = Spans();
        var wrapWidth = _wrap ? Math.Max(1, width) : float.PositiveInfinity;
        // The height counts only with AutoSize, because without it the lines depend on the width
        // alone.
        if (_layout != null && _layoutWidth == wrapWidth && (!_autoSize || _layoutHeight == height)) return _layout;
        var size = _fontSize;
        var layout = TextLayout.Build(spans, size, metrics, wrapWidth, _lineSpacing);
        if (_autoSize && !float.IsInfinity(height))
        {
            // Tries sizes in steps of 2, laying the text out anew each time as wrapping changes
            // with the size. From 19 with a minimum of 18 the next try is 18, not 17. Text that is
            // still too big at the minimum is left to the overflow mode.
            while (size > _minFontSize && (layout.Height > height + 0.5f || layout.Width > width + 0.5f))
            {
                size = Math.Max(_minFontSize, size - 2);
                layout = TextLayout.Build(spans, size, metrics, wrapWidth, _lineSpacing);
            }
        }
        _layout = layout;
        _layoutWidth = wrapWidth;
        _layoutHeight = height;
        _layoutSize = size;
        return layout;
    }

    private void SetText<T>(ref T field, T value)
    {
        // An equal value costs no new layout. Arrays and lists compare by reference, so assigning
        // the same InlineSprites list after editing it changes nothing.
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        _spans = null;
        _layout = _natural = null;
        Relayout();
        Redraw();
    }
}
