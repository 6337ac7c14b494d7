namespace Tolvane.Engine;

/// <summary>A renderer without a screen: it keeps the calls of the last frame for tests and benchmarks.</summary>
public sealed class RecordingRenderer : IRenderer
{
    private readonly Stack<Rect> _clips = new();

    public List<DrawCall> Calls { get; } = [];

    /// <summary>The areas the last picture cleared before drawing them, in order.</summary>
    public List<Rect> Erased { get; } = [];

    /// <summary>The corners of the shaded triangles of the last picture, three to a triangle, in order.</summary>
    public List<ShadedVertex> Shaded { get; } = [];

    public void Clear()
    {
        Calls.Clear();
        Erased.Clear();
        Shaded.Clear();
        _clips.Clear();
    }

    public IEnumerable<DrawCall> Texts => Calls.Where(c => c.Kind == "text");

    /// <summary>The area the last picture repainted (null: everything).</summary>
    public Rect? Area { get; private set; }

    public void Begin(Rect? area)
    {
        Clear();
        Area = area;
    }

    public void Erase(Rect area) => Erased.Add(area);

    public void DrawRect(Rect rect, Color color) => Calls.Add(new("rect", rect, color));

    public void DrawRoundedRect(Rect rect, float radius, Color color) => Calls.Add(new("rounded", rect, color, Size: radius));

    public void DrawTexture(Texture texture, Rect source, Rect dest, Color tint) =>
        Calls.Add(new("texture", dest, tint, TextureId: texture.Id));

    public void DrawPolygon(Texture? texture, ReadOnlySpan<Vertex> fan, Color tint) =>
        Calls.Add(new("polygon", FanBounds.Of(fan), tint, TextureId: texture?.Id ?? -1, Size: fan.Length));

    public void DrawShaded(ReadOnlySpan<ShadedVertex> triangles)
    {
        Calls.Add(new("shaded", FanBounds.Of(triangles), triangles.Length > 0 ? triangles[0].Color : Color.Clear, Size: triangles.Length));
        Shaded.AddRange(triangles);
    }

    public void DrawText(string text, float x, float y, float fontSize, FontStyle style, Color color) =>
        Calls.Add(new("text", new Rect(x, y, 0, fontSize), color, text, Size: fontSize));

    public void PushClip(Rect rect)
    {
        var clip = _clips.Count > 0 ? _clips.Peek().Intersect(rect) : rect;
        _clips.Push(clip);
        Calls.Add(new("clip", clip, Color.Clear));
    }

    public void PopClip()
    {
        if (_clips.Count > 0) _clips.Pop();
        Calls.Add(new("unclip", default, Color.Clear));
    }
}
