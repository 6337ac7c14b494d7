namespace Tolvane.Engine;

/// <summary>Sizes of text in the font the renderer draws with.</summary>
public interface ITextMetrics
{
    /// <summary>The advance width of a run of text at a font size.</summary>
    float Measure(ReadOnlySpan<char> text, float fontSize, FontStyle style);

    /// <summary>The distance between baselines of two lines at a font size.</summary>
    float LineHeight(float fontSize);
}
