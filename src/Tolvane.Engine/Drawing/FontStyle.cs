namespace Tolvane.Engine;

[Flags]
public enum FontStyle
{
    Regular = 0,
    Bold = 1,
    Italic = 2,
    /// <summary>The display face for headings (when the renderer has one).</summary>
    Title = 4,
}
