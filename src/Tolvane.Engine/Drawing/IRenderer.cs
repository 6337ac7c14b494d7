namespace Tolvane.Engine;

/// <summary>
/// Draws in interface units (the canvas maps them to pixels). Calls arrive in painter's order;
/// clip rectangles nest (each pushed one is intersected with the current one).
/// </summary>
public interface IRenderer
{
    /// <summary>
    /// Starts a picture: null repaints everything (the whole picture is cleared first); a rectangle
    /// repaints areas within it, each cleared with <see cref="Erase"/> before it is drawn.
    /// </summary>
    void Begin(Rect? area);

    /// <summary>Clears <paramref name="area"/> to the background, whatever clip is current.</summary>
    void Erase(Rect area);

    void DrawRect(Rect rect, Color color);

    void DrawRoundedRect(Rect rect, float radius, Color color);

    /// <summary>Draws the <paramref name="source"/> pixels of a texture into <paramref name="dest"/>, tinted.</summary>
    void DrawTexture(Texture texture, Rect source, Rect dest, Color tint);

    /// <summary>A convex polygon as a fan around its first vertex, textured (or plain when null) and tinted.</summary>
    void DrawPolygon(Texture? texture, ReadOnlySpan<Vertex> fan, Color tint);

    /// <summary>
    /// Plain triangles, three corners each, every corner in its own colour and the colours blended
    /// smoothly between them: gradients and soft edges without a texture, which a software rasterizer
    /// paints at a fraction of a texture's cost.
    /// </summary>
    void DrawShaded(ReadOnlySpan<ShadedVertex> triangles);

    /// <summary>One run of text; (x, y) is the top-left corner of its line box, <see cref="ITextMetrics.LineHeight"/> tall.</summary>
    void DrawText(string text, float x, float y, float fontSize, FontStyle style, Color color);

    void PushClip(Rect rect);

    void PopClip();
}
