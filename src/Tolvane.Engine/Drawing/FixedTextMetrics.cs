namespace Tolvane.Engine;

/// <summary>Metrics without a font: every character is half the font size wide, lines are 1.25 sizes apart.</summary>
public sealed class FixedTextMetrics : ITextMetrics
{
    public static readonly FixedTextMetrics Instance = new();

    public float Measure(ReadOnlySpan<char> text, float fontSize, FontStyle style) => text.Length * fontSize * 0.5f;

    public float LineHeight(float fontSize) => fontSize * 1.25f;
}
