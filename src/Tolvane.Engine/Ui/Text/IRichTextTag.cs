namespace Tolvane.Engine;

/// <summary>
/// One rich-text tag. Handlers keep no state: an opening tag pushes a style change on the builder
/// (closed by the matching "&lt;/name&gt;") or adds an inline element.
/// </summary>
public interface IRichTextTag
{
    /// <summary>The tag name, lower case ("color", "b").</summary>
    string Name { get; }

    /// <summary>Applies an opening tag; false when its argument is unusable, and the tag then shows as plain text.</summary>
    bool Open(RichTextBuilder builder, RichTag tag);
}
