namespace Tolvane.Engine;

/// <summary>How a piece of rich text looks.</summary>
public readonly record struct SpanStyle(Color Color, FontStyle FontStyle);
