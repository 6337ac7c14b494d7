namespace Tolvane.Engine;

/// <summary>Collects spans while rich text is parsed; tags push and pop style changes on its stack.</summary>
public sealed class RichTextBuilder(SpanStyle baseStyle, IReadOnlyList<Sprite?> inlineSprites)
{
    private readonly List<(string tag, Func<SpanStyle, SpanStyle> change)> _stack = [];
    private readonly System.Text.StringBuilder _pending = new();
    private readonly SpanStyle _baseStyle = baseStyle;

    public List<TextSpan> Spans { get; } = [];

    public SpanStyle Current { get; private set; } = baseStyle;

    /// <summary>Sprites that "&lt;sprite=N&gt;" indexes and "&lt;sprite name=...&gt;" searches by name.</summary>
    public IReadOnlyList<Sprite?> InlineSprites { get; } = inlineSprites;

    public void Push(string tag, Func<SpanStyle, SpanStyle> change)
    {
        FlushText();
        _stack.Add((tag, change));
        Current = change(Current);
    }

    /// <summary>Removes the latest change of the tag; false when none is open.</summary>
    public bool Pop(string tag)
    {
        var i = _stack.FindLastIndex(e => e.tag == tag);
        if (i < 0) return false;
        FlushText();
        _stack.RemoveAt(i);
        var style = _baseStyle;
        foreach (var (_, change) in _stack) style = change(style);
        Current = style;
        return true;
    }

    public void AddText(ReadOnlySpan<char> text) => _pending.Append(text);

    public void AddSprite(Sprite? sprite, string label)
    {
        FlushText();
        Spans.Add(new TextSpan(label, Current, IsSprite: true, Sprite: sprite));
    }

    public List<TextSpan> Finish()
    {
        FlushText();
        return Spans;
    }

    private void FlushText()
    {
        if (_pending.Length == 0) return;
        Spans.Add(new TextSpan(_pending.ToString(), Current));
        _pending.Clear();
    }
}
