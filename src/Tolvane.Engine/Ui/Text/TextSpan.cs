namespace Tolvane.Engine;

/// <summary>A piece of parsed rich text: a string in one style, or an inline sprite (which may be missing).</summary>
public readonly record struct TextSpan(string Text, SpanStyle Style, bool IsSprite = false, Sprite? Sprite = null);
