/*
 * Pushes a change that adds the bold flag to the style, so an enclosing italic stays on.
 */
namespace Tolvane.Engine;

/// <summary>"&lt;b&gt;": bold until "&lt;/b&gt;".</summary>
public sealed class BoldTag : IRichTextTag
{
    public string Name => "b";

    public bool Open(RichTextBuilder builder, RichTag tag)
    {
        builder.Push(Name, s => s with { FontStyle = s.FontStyle | FontStyle.Bold });
        return true;
    }
}
