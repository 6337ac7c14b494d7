using System.Diagnostics;
using System.Numerics;
using Raylib_cs;

namespace Tolvane.Desktop;
/// <summary>What one drawing did: whether anything reached the screen, and the seconds spent painting.</summary>
internal readonly record struct DrawResult(bool Shown, double PaintSeconds);

/// <summary>
/// Keeps the window's picture between drawings, so that a drawing paints only the areas that changed.
/// With a <see cref="GlxPresenter"/> the picture is the back buffer itself and only the painted areas
/// are shown; otherwise it is a texture that is copied to the back buffer and presented whole.
/// </summary>
internal sealed class WindowPicture : IDisposable
{
    private readonly GlxPresenter? _presenter;
    private RenderTexture2D _target;
    private int _width, _height;
    private int _bufferWidth, _bufferHeight;
    private bool _showAll = true;
    private bool _swap, _fullAgain;
    private bool _focused, _minimized;

    /// <summary>Made as the window opens: the back buffer has the window's first size in pixels.</summary>
    public WindowPicture(GlxPresenter? presenter, int width, int height)
    {
        _presenter = presenter;
        (_bufferWidth, _bufferHeight) = (width, height);
    }

    /// <summary>True when the whole picture should reach the screen again though nothing changed.</summary>
    public bool ShowDue => _presenter != null && _showAll;

    /// <summary>
    /// Notes the window's state: after it was minimized or lost or gained focus, another window may have
    /// covered it, so the whole picture is shown again (the back buffer still holds it).
    /// </summary>
    public void NoteState(bool focused, bool minimized)
    {
        if (focused != _focused || minimized != _minimized) _showAll = true;
        (_focused, _minimized) = (focused, minimized);
    }

    /// <summary>
    /// Draws a few throwaway shapes, sprites and shaded triangles, unseen, so that the software GL prepares its drawing
    /// code before the first real picture (while the scene's first frame runs on a worker).
    /// </summary>
    public static void Prepare(RaylibRenderer renderer, Sprite? sprite)
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(renderer.Background);
        var corner = new Engine.Rect(0, 0, 8, 8);
        renderer.PushClip(corner);
        // An opaque fill of the whole clip, as a repainted area's backdrop is.
        renderer.DrawRect(corner, Engine.Color.White);
        Raylib.DrawRectangle(0, 0, 8, 8, Raylib_cs.Color.White);
        if (sprite != null) renderer.DrawTexture(sprite.Texture, sprite.Source, corner, Engine.Color.White);
        renderer.DrawShaded([new(new(0, 0), Engine.Color.White), new(new(8, 0), Engine.Color.Clear), new(new(0, 8), Engine.Color.White)]);
        renderer.PopClip();
        Rlgl.DrawRenderBatchActive();
    }

    /// <summary>
    /// Paints what changed and shows it, then polls input as the end of a raylib drawing does;
    /// <paramref name="screenshot"/> runs while the whole picture is in the back buffer.
    /// </summary>
    public DrawResult Draw(Canvas canvas, RaylibRenderer renderer, Action? screenshot)
    {
        var start = Stopwatch.GetTimestamp();
        int width = WindowPixels.Width, height = WindowPixels.Height;
        if (width != _width || height != _height)
        {
            (_width, _height) = (width, height);
            canvas.Scene.FullRedraw = true;
            _showAll = true;
        }
        if (width != _bufferWidth || height != _bufferHeight)
        {
            // The back buffer takes the new size only at a swap, and its content is gone after it.
            (_bufferWidth, _bufferHeight) = (width, height);
            _swap = _fullAgain = true;
        }
        else if (_fullAgain)
        {
            canvas.Scene.FullRedraw = true;
            _fullAgain = false;
        }
        return _presenter != null ? DrawDirect(canvas, renderer, screenshot, start) : DrawThroughTexture(canvas, renderer, screenshot, start);
    }

    private DrawResult DrawDirect(Canvas canvas, RaylibRenderer renderer, Action? screenshot, long start)
    {
        Raylib.BeginDrawing();
        Raylib.BeginMode2D(new Camera2D { Offset = canvas.PixelOffset, Zoom = canvas.Scale });
        var area = canvas.Draw(renderer, partial: true);
        renderer.Finish();
        Raylib.EndMode2D();
        Rlgl.DrawRenderBatchActive();
        var painted = Stopwatch.GetElapsedTime(start).TotalSeconds;
        screenshot?.Invoke();
        var shown = true;
        if (_swap)
        {
            Raylib.EndDrawing();
            _swap = false;
            return new DrawResult(true, painted);
        }
        if (area == null || _showAll) _presenter!.Show(0, 0, _width, _height, _height);
        else if (area.Value.Width > 0)
            foreach (var region in canvas.DrawnRegions)
            {
                var (x, y, w, h) = Pixels(canvas, region);
                _presenter!.Show(x, y, w, h, _height);
            }
        else shown = false;
        _showAll = false;
        if (GlxPresenter.Failed) _swap = _fullAgain = _showAll = true;
        // As the end of a raylib drawing does.
        Raylib.PollInputEvents();
        return new DrawResult(shown, painted);
    }

    private DrawResult DrawThroughTexture(Canvas canvas, RaylibRenderer renderer, Action? screenshot, long start)
    {
        if (_target.Id == 0 || _target.Texture.Width != _width || _target.Texture.Height != _height)
        {
            if (_target.Id != 0) Raylib.UnloadRenderTexture(_target);
            _target = Raylib.LoadRenderTexture(_width, _height);
            canvas.Scene.FullRedraw = true;
        }
        Raylib.BeginTextureMode(_target);
        Raylib.BeginMode2D(new Camera2D { Offset = canvas.PixelOffset, Zoom = canvas.Scale });
        var area = canvas.Draw(renderer, partial: true);
        renderer.Finish();
        Raylib.EndMode2D();
        Raylib.EndTextureMode();
        var painted = Stopwatch.GetElapsedTime(start).TotalSeconds;
        if (area is { Width: <= 0 } && screenshot == null)
        {
            Raylib.PollInputEvents();
            return new DrawResult(false, painted);
        }
        Raylib.BeginDrawing();
        // Copied as it is: its alpha is no opacity.
        Rlgl.DisableColorBlend();
        // At the screen's own pixels: on a high-density screen the picture is drawn at full resolution.
        Raylib.DrawTexturePro(_target.Texture, new Rectangle(0, 0, _width, -_height),
            new Rectangle(0, 0, Raylib.GetScreenWidth(), Raylib.GetScreenHeight()), Vector2.Zero, 0, Raylib_cs.Color.White);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
        screenshot?.Invoke();
        Raylib.EndDrawing();
        return new DrawResult(true, painted);
    }

    /// <summary>A region in interface units as whole window pixels, covering every pixel it touches (as the renderer's clip does).</summary>
    private (int X, int Y, int W, int H) Pixels(Canvas canvas, Engine.Rect r)
    {
        var scale = canvas.Scale;
        var offset = canvas.PixelOffset;
        var x = Math.Clamp((int)MathF.Floor(r.X * scale + offset.X), 0, _width);
        var y = Math.Clamp((int)MathF.Floor(r.Y * scale + offset.Y), 0, _height);
        var right = Math.Clamp((int)MathF.Ceiling(r.Right * scale + offset.X), 0, _width);
        var bottom = Math.Clamp((int)MathF.Ceiling(r.Bottom * scale + offset.Y), 0, _height);
        return (x, y, right - x, bottom - y);
    }

    public void Dispose()
    {
        if (_target.Id != 0) Raylib.UnloadRenderTexture(_target);
        _target = default;
    }
}
