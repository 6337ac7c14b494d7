namespace Tolvane.Engine;

/// <summary>A piece of a laid-out line: text in one style, or an inline sprite, at an offset from the line start.</summary>
public readonly record struct TextRun(float X, float Width, string Text, SpanStyle Style, bool IsSprite = false, Sprite? Sprite = null);
