namespace Tolvane.Engine;

/// <summary>
/// "&lt;sprite=N&gt;" (position N of the text's inline sprites) or "&lt;sprite name=Wood&gt;": an inline
/// sprite one font size tall. A sprite that is not there still takes its place and draws as a placeholder.
/// </summary>
public sealed class SpriteTag : IRichTextTag
{
    public string Name => "sprite";

    public bool Open(RichTextBuilder builder, RichTag tag)
    {
        if (tag.Attributes.TryGetValue("name", out var name))
        {
            builder.AddSprite(builder.InlineSprites.FirstOrDefault(s => s?.Name == name), name);
            return true;
        }
        if (!int.TryParse(tag.Value, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var index))
            return false;
        builder.AddSprite(index < builder.InlineSprites.Count ? builder.InlineSprites[index] : null, tag.Value!);
        return true;
    }
}
