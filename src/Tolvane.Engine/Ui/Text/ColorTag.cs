/*
 * Pushes a change that replaces only the colour; a value that cannot be parsed returns false
 * before anything is pushed.
 */
namespace Tolvane.Engine;

/// <summary>"&lt;color=#RRGGBB&gt;" or "&lt;color=yellow&gt;": the text colour until "&lt;/color&gt;".</summary>
public sealed class ColorTag : IRichTextTag
{
    public string Name => "color";

    public bool Open(RichTextBuilder builder, RichTag tag)
    {
        if (!Color.TryParseHtml(tag.Value, out var color)) return false;
        builder.Push(Name, s => s with { Color = color });
        return true;
    }
}
