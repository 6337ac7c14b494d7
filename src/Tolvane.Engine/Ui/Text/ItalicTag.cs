/*
 * Pushes a change that adds the italic flag to the style, so an enclosing bold stays on.
 */
namespace Tolvane.Engine;

/// <summary>"&lt;i&gt;": italic until "&lt;/i&gt;".</summary>
public sealed class ItalicTag : IRichTextTag
{
    public string Name => "i";

    public bool Open(RichTextBuilder builder, RichTag tag)
    {
        builder.Push(Name, s => s with { FontStyle = s.FontStyle | FontStyle.Italic });
        return true;
    }
}
