using System.Numerics;
using Raylib_cs;
using EngineColor = Tolvane.Engine.Color;
using RayColor = Raylib_cs.Color;

namespace Tolvane.Desktop;
/// <summary>
/// Draws the interface with raylib inside a 2D camera that maps units to pixels. Textures load on first
/// use; shapes draw from the white block of the first atlas when there is one, so sprites and panels
/// share one texture batch.
/// </summary>
internal sealed class RaylibRenderer : IRenderer, IDisposable
{
    private static readonly Dictionary<int, Task<Raylib_cs.Image>> Decoding = [];
    private readonly Dictionary<int, Texture2D?> _textures = [];
    private readonly Stack<Engine.Rect> _clips = new();
    private readonly HeldErase _erase;
    private Shader? _plain;

    /// <summary>Corners of shaded triangles sent to raylib's batch at a time (a multiple of three, well within the batch).</summary>
    private const int ShadedChunk = 3 * 1024;

    // Colours without a texture: raylib's own shader samples its white texture for every pixel, which
    // costs the software rasterizer about as much as a picture does.
    private const string PlainFragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        out vec4 finalColor;
        void main() { finalColor = fragColor; }
        """;

    /// <summary>
    /// The shader for plain colours, built on first use (in the window's thread). Where it does not
    /// build, raylib hands back its own, which draws the same with its white texture.
    /// </summary>
    private Shader Plain => _plain ??= Raylib.LoadShaderFromMemory(null, PlainFragment);

    public RaylibRenderer()
    {
        Fonts = new RaylibFonts(Load);
        _erase = new HeldErase(ClearArea);
    }

    public RaylibFonts Fonts { get; }

    public Canvas? Canvas { get; set; }

    /// <summary>The colour behind the interface.</summary>
    public RayColor Background { get; set; } = new(24, 28, 38, 255);

    /// <summary>Uses the white block of a sprite's texture for shapes, if there is one.</summary>
    public void UseShapesSprite(Sprite? white)
    {
        if (white == null || Load(white.Texture) is not { } texture) return;
        var s = white.Source;
        // The middle of the block, so filtering never reaches the neighbours.
        Raylib.SetShapesTexture(texture, new Rectangle(s.X + 1, s.Y + 1, Math.Max(1, s.Width - 2), Math.Max(1, s.Height - 2)));
    }

    public void Begin(Engine.Rect? area)
    {
        _clips.Clear();
        _erase.Drop();
        if (area == null) Raylib.ClearBackground(Background);
    }

    public void Erase(Engine.Rect area) => _erase.Hold(area);

    /// <summary>Carries out an erase still held back; call it when a drawing ends.</summary>
    public void Finish() => _erase.Carry();

    public void DrawRect(Engine.Rect rect, EngineColor color)
    {
        // An opaque rectangle over the whole clipped area (a backdrop under a repainted area) is the
        // area's erase, filled without blending: a fraction of the cost of painting it.
        if (color.A >= 1 && _clips.Count > 0 && Covers(rect, _clips.Peek()))
        {
            _erase.Covered(_clips.Peek());
            _erase.Carry();
            Fill(_clips.Peek(), Ray(color));
            return;
        }
        _erase.Carry();
        Raylib.DrawRectangleRec(Rec(rect), Ray(color));
    }

    private void ClearArea(Engine.Rect area)
    {
        ApplyClip(area);
        Fill(area, Background);
        if (_clips.Count > 0) ApplyClip(_clips.Peek());
        else Raylib.EndScissorMode();
    }

    /// <summary>
    /// Paints the scissored <paramref name="area"/> one opaque colour, without blending or texture: the
    /// software rasterizer does that in about 60 % of the time of a scissored clear.
    /// </summary>
    private void Fill(Engine.Rect area, RayColor color)
    {
        Rlgl.DrawRenderBatchActive();
        Raylib.BeginShaderMode(Plain);
        Rlgl.DisableColorBlend();
        // A unit beyond the area on each side: the scissor keeps it to the area's pixels.
        Raylib.DrawRectangleRec(new Rectangle(area.X - 1, area.Y - 1, area.Width + 2, area.Height + 2), color);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
        Raylib.EndShaderMode();
    }

    private static bool Covers(Engine.Rect outer, Engine.Rect inner) =>
        outer.X <= inner.X && outer.Y <= inner.Y && outer.Right >= inner.Right && outer.Bottom >= inner.Bottom;

    public void DrawRoundedRect(Engine.Rect rect, float radius, EngineColor color)
    {
        var shortSide = Math.Min(rect.Width, rect.Height);
        if (shortSide <= 0) return;
        var roundness = Math.Clamp(radius * 2 / shortSide, 0, 1);
        _erase.Carry();
        Raylib.DrawRectangleRounded(Rec(rect), roundness, 8, Ray(color));
    }

    public void DrawTexture(Texture texture, Engine.Rect source, Engine.Rect dest, EngineColor tint)
    {
        _erase.Carry();
        if (Load(texture) is not { } t)
        {
            DrawRoundedRect(dest, Math.Min(dest.Width, dest.Height) / 5, tint with { A = tint.A * 0.4f });
            return;
        }
        Raylib.DrawTexturePro(t, Rec(source), Rec(dest), Vector2.Zero, 0, Ray(tint));
    }

    public void DrawPolygon(Texture? texture, ReadOnlySpan<Vertex> fan, EngineColor tint)
    {
        if (fan.Length < 3) return;
        _erase.Carry();
        var c = Ray(tint);
        var t = texture == null ? null : Load(texture);
        if (t == null)
        {
            for (var i = 1; i + 1 < fan.Length; i++)
                DrawTriangle(fan[0].Position, fan[i].Position, fan[i + 1].Position, c);
            return;
        }
        var tex = t.Value;
        // Quads (each triangle with its last corner doubled) keep the batch in raylib's usual mode;
        // switching modes would drop the texture of the draw call.
        Rlgl.CheckRenderBatchLimit((fan.Length - 2) * 4);
        Rlgl.SetTexture(tex.Id);
        Rlgl.Begin((int)DrawMode.Quads);
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        for (var i = 1; i + 1 < fan.Length; i++)
        {
            var (a, b, d) = (fan[0], fan[i], fan[i + 1]);
            if (Cross(a.Position, b.Position, d.Position) > 0) (b, d) = (d, b);
            Corner(a, tex);
            Corner(b, tex);
            Corner(d, tex);
            Corner(d, tex);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    public void DrawShaded(ReadOnlySpan<ShadedVertex> triangles)
    {
        if (triangles.Length < 3) return;
        _erase.Carry();
        Raylib.BeginShaderMode(Plain);
        Rlgl.SetTexture(0);
        // Triangles wholly outside the clip are left out before they cost the rasterizer their set-up.
        var clip = _clips.Count > 0 ? _clips.Peek() : new Engine.Rect(float.MinValue / 4, float.MinValue / 4, float.MaxValue / 2, float.MaxValue / 2);
        var (room, open) = (0, false);
        for (var i = 0; i + 2 < triangles.Length; i += 3)
        {
            if (FanBounds.Of(triangles.Slice(i, 3)).Intersect(clip) is not { Width: > 0, Height: > 0 }) continue;
            var (a, b, c) = (triangles[i], triangles[i + 1], triangles[i + 2]);
            if (room == 0)
            {
                if (open) Rlgl.End();
                open = true;
                // Flushes first when the batch has no room for the next chunk, as raylib's own shapes do.
                room = ShadedChunk;
                Rlgl.CheckRenderBatchLimit(room);
                Rlgl.Begin((int)DrawMode.Triangles);
            }
            // raylib draws triangles given counter-clockwise on screen.
            if (Cross(a.Position, b.Position, c.Position) > 0) (b, c) = (c, b);
            Shaded(a);
            Shaded(b);
            Shaded(c);
            room -= 3;
        }
        if (open) Rlgl.End();
        Raylib.EndShaderMode();
    }

    private static void Shaded(ShadedVertex v)
    {
        var c = Ray(v.Color);
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        Rlgl.Vertex2f(v.Position.X, v.Position.Y);
    }

    public void DrawText(string text, float x, float y, float fontSize, FontStyle style, EngineColor color)
    {
        _erase.Carry();
        Fonts.Draw(text, x, y, fontSize, style, Ray(color));
    }

    public void PushClip(Engine.Rect rect)
    {
        var clip = _clips.Count > 0 ? _clips.Peek().Intersect(rect) : rect;
        _clips.Push(clip);
        ApplyClip(clip);
    }

    public void PopClip()
    {
        // The erase belongs to the area clipped so far.
        _erase.Carry();
        if (_clips.Count > 0) _clips.Pop();
        Raylib.EndScissorMode();
        if (_clips.Count > 0) ApplyClip(_clips.Peek());
    }

    public void Dispose()
    {
        Fonts.Dispose();
        if (_plain is { } plain) Raylib.UnloadShader(plain);
        _plain = null;
        foreach (var t in _textures.Values)
            if (t is { } texture) Raylib.UnloadTexture(texture);
        _textures.Clear();
    }

    private void ApplyClip(Engine.Rect clip)
    {
        var scale = Canvas?.Scale ?? 1;
        var offset = Canvas?.PixelOffset ?? Vector2.Zero;
        var x = (int)MathF.Floor(clip.X * scale + offset.X);
        var y = (int)MathF.Floor(clip.Y * scale + offset.Y);
        var r = (int)MathF.Ceiling(clip.Right * scale + offset.X);
        var b = (int)MathF.Ceiling(clip.Bottom * scale + offset.Y);
        Raylib.BeginScissorMode(x, y, Math.Max(0, r - x), Math.Max(0, b - y));
    }

    /// <summary>
    /// Starts decoding a texture's picture on a worker thread (that needs no window), so that its first
    /// use only uploads it: the atlas decodes while the window opens.
    /// </summary>
    public static void Prefetch(Texture? texture)
    {
        if (texture == null || Decoding.ContainsKey(texture.Id) || !File.Exists(texture.FilePath)) return;
        Decoding[texture.Id] = Task.Run(() =>
        {
            return Raylib.LoadImage(texture.FilePath);
        });
    }

    public Texture2D? Load(Texture texture)
    {
        if (_textures.TryGetValue(texture.Id, out var loaded)) return loaded;
        Texture2D? result = null;
        if (Decoding.Remove(texture.Id, out var decoding) || File.Exists(texture.FilePath))
        {
            var t = decoding == null ? Raylib.LoadTexture(texture.FilePath) : Upload(decoding.Result);
            if (t.Id != 0)
            {
                Raylib.SetTextureFilter(t, TextureFilter.Bilinear);
                result = t;
            }
        }
        if (result == null) Log.Warning("Texture " + texture.FilePath + " failed to load");
        _textures[texture.Id] = result;
        return result;
    }

    private static Texture2D Upload(Raylib_cs.Image image)
    {
        var texture = image.Width > 0 ? Raylib.LoadTextureFromImage(image) : default;
        Raylib.UnloadImage(image);
        return texture;
    }

    private static void Corner(Vertex v, Texture2D texture)
    {
        Rlgl.TexCoord2f(v.TexturePixel.X / texture.Width, v.TexturePixel.Y / texture.Height);
        Rlgl.Vertex2f(v.Position.X, v.Position.Y);
    }

    private static void DrawTriangle(Vector2 a, Vector2 b, Vector2 c, RayColor color)
    {
        // raylib draws triangles given counter-clockwise on screen.
        if (Cross(a, b, c) > 0) (b, c) = (c, b);
        Raylib.DrawTriangle(a, b, c, color);
    }

    private static float Cross(Vector2 a, Vector2 b, Vector2 c) => (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);

    private static Rectangle Rec(Engine.Rect r) => new(r.X, r.Y, r.Width, r.Height);

    private static RayColor Ray(EngineColor c) => new(
        (byte)Math.Clamp(c.R * 255 + 0.5f, 0, 255), (byte)Math.Clamp(c.G * 255 + 0.5f, 0, 255),
        (byte)Math.Clamp(c.B * 255 + 0.5f, 0, 255), (byte)Math.Clamp(c.A * 255 + 0.5f, 0, 255));
}
