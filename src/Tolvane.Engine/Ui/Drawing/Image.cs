/*
 * Turns the image's settings into renderer calls, choosing one of several shapes on each Draw. A
 * partly filled image becomes a cut rectangle or a polygon fan around the centre; otherwise a
 * sliced sprite becomes up to nine textured pieces, and a plain sprite or panel a single call. The
 * property setters share one path that stores the value and queues a redraw, so drawing reads only
 * the fields and the node's bounds and keeps nothing between frames.
 */
using System.Numerics;

namespace Tolvane.Engine;

/// <summary>
/// Draws a sprite, tinted by its colour, stretched to the rectangle (or fitted with
/// <see cref="PreserveAspect"/>). Without a sprite it draws a plain panel in its colour, rounded by
/// <see cref="CornerRadius"/>. A filled image shows only <see cref="FillAmount"/> of itself.
/// </summary>
public sealed class Image : Graphic
{
    private Sprite? _sprite;
    private ImageType _type;
    private FillMethod _fillMethod = FillMethod.Radial360;
    private float _fillAmount = 1;
    private int _fillOrigin;
    private bool _clockwise = true;
    private float _cornerRadius;
    private bool _preserveAspect;

    public Sprite? Sprite { get => _sprite; set => Set(ref _sprite, value); }
    public ImageType Type { get => _type; set => Set(ref _type, value); }
    public FillMethod FillMethod { get => _fillMethod; set => Set(ref _fillMethod, value); }
    /// <summary>
    /// The value is clamped before it is compared, so setting 1.2 on an image already at 1 queues
    /// no redraw.
    /// </summary>
    public float FillAmount { get => _fillAmount; set => Set(ref _fillAmount, Math.Clamp(value, 0f, 1f)); }
    public int FillOrigin { get => _fillOrigin; set => Set(ref _fillOrigin, value); }
    public bool FillClockwise { get => _clockwise; set => Set(ref _clockwise, value); }
    public float CornerRadius { get => _cornerRadius; set => Set(ref _cornerRadius, value); }
    public bool PreserveAspect { get => _preserveAspect; set => Set(ref _preserveAspect, value); }

    protected internal override void Draw(DrawContext context)
    {
        var rect = Node.Bounds;
        if (_sprite != null && _preserveAspect) rect = Fit(rect, _sprite.Width, _sprite.Height);
        var color = DrawColor(context);
        // Leaving without a renderer call keeps the recorded extent empty. The size check also
        // protects the divisions by the rectangle's width and height in DrawRadial.
        if (color.A <= 0 || rect.Width <= 0 || rect.Height <= 0) return;
        // A filled image at exactly 1 falls through to the ordinary drawing below, so DrawRadial
        // gets only sweeps shorter than a full turn.
        if (_type == ImageType.Filled && _fillAmount < 1)
        {
            if (_fillAmount <= 0) return;
            if (_fillMethod == FillMethod.Radial360) DrawRadial(context.Renderer, rect, color);
            else DrawLinear(context.Renderer, rect, color);
            return;
        }
        if (_sprite != null && _type == ImageType.Sliced && _sprite.Border != default) DrawSliced(context.Renderer, _sprite, rect, color);
        else if (_sprite != null) context.Renderer.DrawTexture(_sprite.Texture, _sprite.Source, rect, color);
        else if (_cornerRadius > 0) context.Renderer.DrawRoundedRect(rect, _cornerRadius, color);
        else context.Renderer.DrawRect(rect, color);
    }

    private void DrawLinear(IRenderer renderer, Rect rect, Color color)
    {
        var horizontal = _fillMethod == FillMethod.Horizontal;
        // Horizontal origin 0 is the left edge; vertical origin 0 is the bottom edge.
        var fromFar = horizontal ? _fillOrigin == 1 : _fillOrigin == 0;
        // Cuts the filled share off a rectangle. It is applied to both source and destination, so
        // the sprite is uncovered rather than squeezed. At 0.25 from the right, a rectangle at X
        // 100 and 200 wide gives X 250 and width 50.
        Rect Part(Rect r)
        {
            if (horizontal)
            {
                var w = r.Width * _fillAmount;
                return new Rect(fromFar ? r.Right - w : r.X, r.Y, w, r.Height);
            }
            var h = r.Height * _fillAmount;
            return new Rect(r.X, fromFar ? r.Bottom - h : r.Y, r.Width, h);
        }
        if (_sprite == null)
        {
            renderer.DrawRect(Part(rect), color);
            return;
        }
        renderer.DrawTexture(_sprite.Texture, Part(_sprite.Source), Part(rect), color);
    }

    private void DrawRadial(IRenderer renderer, Rect rect, Color color)
    {
        // Eight is enough: the centre, the start point, at most four corners and the end point
        // make seven.
        Span<Vertex> fan = stackalloc Vertex[8];
        var center = new Vector2(rect.CenterX, rect.CenterY);
        var half = new Vector2(rect.Width / 2, rect.Height / 2);
        // Screen angles (y down): 0 points right, +90 points down; clockwise on screen increases the angle.
        var start = _fillOrigin switch { 1 => 0f, 2 => 270f, 3 => 180f, _ => 90f };
        var sweep = 360f * _fillAmount * (_clockwise ? 1 : -1);
        var count = 0;
        fan[count++] = Corner(center);
        fan[count++] = Corner(Boundary(start));
        Span<float> corners = stackalloc float[4];
        // The angle from the centre to the lower right corner; the other three follow by symmetry.
        // A square gives 45, 135, 225 and 315.
        var ca = MathF.Atan2(half.Y, half.X) * 180f / MathF.PI;
        corners[0] = ca; corners[1] = 180 - ca; corners[2] = 180 + ca; corners[3] = 360 - ca;
        Span<float> passed = stackalloc float[4];
        var passedCount = 0;
        foreach (var c in corners)
        {
            // Degrees from the start to the corner in the direction of the sweep, brought into 0
            // to 360 because % keeps the sign. Starting at 270 clockwise, the corner at 45 gives
            // -225, then 135.
            var distance = ((_clockwise ? c - start : start - c) % 360 + 360) % 360;
            // A corner exactly at the start or the end is left out, since those points are added
            // on their own.
            if (distance > 0 && distance < MathF.Abs(sweep)) passed[passedCount++] = distance;
        }
        // The corners are listed by angle, not by when the sweep meets them. For half a turn
        // clockwise from the top of a square they arrive as 135, 45; unsorted, the outline would
        // cross itself.
        passed[..passedCount].Sort();
        foreach (var d in passed[..passedCount]) fan[count++] = Corner(Boundary(start + (_clockwise ? d : -d)));
        fan[count++] = Corner(Boundary(start + sweep));
        renderer.DrawPolygon(_sprite?.Texture, fan[..count], color);

        // Follows a ray from the centre to the rectangle's edge: the nearer of the vertical and
        // horizontal sides stops it. A ray almost parallel to an axis gets float.MaxValue for the
        // sides it cannot reach, which avoids dividing by nearly zero.
        Vector2 Boundary(float degrees)
        {
            var r = degrees * MathF.PI / 180f;
            var dir = new Vector2(MathF.Cos(r), MathF.Sin(r));
            var tx = MathF.Abs(dir.X) > 1e-6f ? half.X / MathF.Abs(dir.X) : float.MaxValue;
            var ty = MathF.Abs(dir.Y) > 1e-6f ? half.Y / MathF.Abs(dir.Y) : float.MaxValue;
            return center + dir * MathF.Min(tx, ty);
        }

        Vertex Corner(Vector2 p)
        {
            if (_sprite == null) return new Vertex(p, Vector2.Zero);
            var u = (p.X - rect.X) / rect.Width;
            var v = (p.Y - rect.Y) / rect.Height;
            var s = _sprite.Source;
            // The point's relative place in the rectangle picks the same place in the sprite's
            // source, so the picture stays still while the sweep moves over it.
            return new Vertex(p, new Vector2(s.X + u * s.Width, s.Y + v * s.Height));
        }
    }

    private static void DrawSliced(IRenderer renderer, Sprite sprite, Rect rect, Color color)
    {
        var b = sprite.Border;
        var s = sprite.Source;
        // Corners shrink together when the rectangle is smaller than the two borders.
        var fit = Math.Min(1, Math.Min(rect.Width / Math.Max(1e-3f, b.Left + b.Right), rect.Height / Math.Max(1e-3f, b.Top + b.Bottom)));
        Span<float> sx = [s.X, s.X + b.Left, s.Right - b.Right, s.Right];
        Span<float> sy = [s.Y, s.Y + b.Top, s.Bottom - b.Bottom, s.Bottom];
        // Borders of 20 and 20 in a width of 100 give columns of 20, 60 and 20. In a width of 30,
        // with enough height, fit is 0.75: the columns are 15, 0 and 15, and the empty middle one
        // is skipped below.
        Span<float> dx = [rect.X, rect.X + b.Left * fit, rect.Right - b.Right * fit, rect.Right];
        Span<float> dy = [rect.Y, rect.Y + b.Top * fit, rect.Bottom - b.Bottom * fit, rect.Bottom];
        for (var row = 0; row < 3; row++)
        {
            for (var col = 0; col < 3; col++)
            {
                var dest = new Rect(dx[col], dy[row], dx[col + 1] - dx[col], dy[row + 1] - dy[row]);
                if (dest.Width <= 0 || dest.Height <= 0) continue;
                var source = new Rect(sx[col], sy[row], sx[col + 1] - sx[col], sy[row + 1] - sy[row]);
                renderer.DrawTexture(sprite.Texture, source, dest, color);
            }
        }
    }

    /// <summary>
    /// Scales by the tighter side and centres the rest: a 50 by 50 sprite in a 200 by 100 rectangle
    /// is scaled by 2 to 100 by 100, with 50 units free on the left and right.
    /// </summary>
    private static Rect Fit(Rect rect, float width, float height)
    {
        if (width <= 0 || height <= 0) return rect;
        var scale = Math.Min(rect.Width / width, rect.Height / height);
        var w = width * scale;
        var h = height * scale;
        return new Rect(rect.X + (rect.Width - w) / 2, rect.Y + (rect.Height - h) / 2, w, h);
    }

    private void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        Redraw();
    }
}
