namespace Tolvane.Engine;

/// <summary>
/// Turns text with tags into styled spans. Each tag has one handler (<see cref="Register"/> adds more);
/// an unknown tag, or one with an unusable argument, stays in the text as written.
/// </summary>
public static class RichText
{
    private static readonly Dictionary<string, IRichTextTag> Tags = [];

    static RichText()
    {
        Register(new ColorTag());
        Register(new BoldTag());
        Register(new ItalicTag());
        Register(new SpriteTag());
    }

    public static void Register(IRichTextTag tag) => Tags[tag.Name] = tag;

    public static List<TextSpan> Parse(string text, SpanStyle baseStyle, IReadOnlyList<Sprite?>? inlineSprites = null)
    {
        var builder = new RichTextBuilder(baseStyle, inlineSprites ?? []);
        var i = 0;
        while (i < text.Length)
        {
            var open = text.IndexOf('<', i);
            if (open < 0)
            {
                builder.AddText(text.AsSpan(i));
                break;
            }
            builder.AddText(text.AsSpan(i, open - i));
            var close = text.IndexOf('>', open + 1);
            if (close < 0)
            {
                builder.AddText(text.AsSpan(open));
                break;
            }
            if (!Apply(builder, text.AsSpan(open + 1, close - open - 1)))
            {
                builder.AddText("<");
                i = open + 1;
                continue;
            }
            i = close + 1;
        }
        return builder.Finish();
    }

    /// <summary>The text without any tag that would be applied (inline sprites removed).</summary>
    public static string StripTags(string text) =>
        string.Concat(Parse(text, default).Where(s => !s.IsSprite).Select(s => s.Text));

    private static bool Apply(RichTextBuilder builder, ReadOnlySpan<char> body)
    {
        var tag = RichTag.Parse(body);
        if (tag == null || !Tags.TryGetValue(tag.Name, out var handler)) return false;
        if (tag.IsClosing)
        {
            builder.Pop(tag.Name);
            return true;
        }
        return handler.Open(builder, tag);
    }
}
