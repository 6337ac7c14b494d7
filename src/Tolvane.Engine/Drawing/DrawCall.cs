namespace Tolvane.Engine;

/// <summary>One call recorded by <see cref="RecordingRenderer"/>.</summary>
public readonly record struct DrawCall(string Kind, Rect Rect, Color Color, string? Text = null, int TextureId = -1, float Size = 0);
