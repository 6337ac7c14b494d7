using System.Numerics;

namespace Tolvane.Game.Ui;
/// <summary>
/// The sunburst behind the click button: <see cref="Rays"/> bright wedges between as many faint ones,
/// fading out towards the rim, turned by <see cref="Angle"/> degrees clockwise on screen. It is drawn as
/// shaded triangles: each edge between two wedges is a strip one pixel wide whose colour goes from one
/// to the other (the edge's antialiasing), and the fade lies in the corners' colours. A software
/// rasterizer paints that at about a third of the cost of a turned picture. A <see cref="Hole"/> leaves
/// out the disc in its middle that the opaque button always covers, so a turn does not paint those
/// pixels twice, and a turn of a large one repaints only the bands around the square inside that disc.
/// </summary>
public sealed class UISunburst : Graphic
{
    public const int Rays = 14;

    // The wedges' colours, and the fade: their opacity falls linearly to this share at the knee (a share
    // of the radius), then to nothing at the rim.
    private static readonly Color Bright = Color.FromBytes(255, 231, 160, 112);
    private static readonly Color Faint = Color.FromBytes(255, 231, 160, 24);
    private const float Knee = 0.55f;
    private const float KneeOpacity = 150f / 255;

    /// <summary>Pieces along each edge strip: enough that its blend is off by less than a level of colour.</summary>
    private const int StripPieces = 6;

    private const int Wedges = 2 * Rays;
    private const float Wedge = MathF.PI / Rays;

    private float _angle;
    private float _hole;
    // The triangles unturned about the origin, made again only when the size, hole or colour change,
    // and turned into place on the screen when the angle changes.
    private readonly List<ShadedVertex> _shape = [];
    private (float Radius, float Hole, float Pixel, Color Color) _shapeKey;
    private ShadedVertex[] _mesh = [];
    private (Vector2 Centre, float Angle) _meshKey;

    public float Angle { get => _angle; set { if (_angle != value) { _angle = value; Redraw(); } } }

    /// <summary>The radius, as a share of its own, of the middle left undrawn (0: none).</summary>
    public float Hole { get => _hole; set { if (_hole != value) { _hole = Math.Clamp(value, 0, 0.9f); Redraw(); } } }

    /// <summary>With a hole, the square inside it, which a turn never paints.</summary>
    protected override Rect Untouched
    {
        get
        {
            if (_hole <= 0) return default;
            var rect = Node.Bounds;
            // Each wedge's inner edge is a chord of the hole's circle, which reaches inside it by the cosine of half a wedge.
            var half = Radius(rect) * _hole * MathF.Cos(Wedge / 2) / MathF.Sqrt(2);
            return new Rect(rect.CenterX - half, rect.CenterY - half, 2 * half, 2 * half);
        }
    }

    protected override void Draw(DrawContext context)
    {
        var rect = Node.Bounds;
        var color = DrawColor(context);
        if (color.A <= 0 || rect.Width <= 0 || rect.Height <= 0) return;
        var pixel = 1 / (Canvas.Current?.Scale is > 0 and var scale ? scale : 1);
        (float Radius, float Hole, float Pixel, Color Color) shapeKey = (Radius(rect), _hole, pixel, color);
        (Vector2 Centre, float Angle) meshKey = (new Vector2(rect.CenterX, rect.CenterY), _angle);
        var reshaped = _shape.Count == 0 || shapeKey != _shapeKey;
        if (reshaped)
        {
            _shapeKey = shapeKey;
            Build(shapeKey.Radius, pixel, color);
            _mesh = new ShadedVertex[_shape.Count];
        }
        if (reshaped || meshKey != _meshKey)
        {
            _meshKey = meshKey;
            Turn(meshKey.Centre, _angle);
        }
        context.Renderer.DrawShaded(_mesh);
    }

    /// <summary>The shape turned by <paramref name="degrees"/> about <paramref name="centre"/>.</summary>
    private void Turn(Vector2 centre, float degrees)
    {
        var (sin, cos) = MathF.SinCos(degrees * MathF.PI / 180);
        for (var i = 0; i < _mesh.Length; i++)
        {
            var (p, c) = (_shape[i].Position, _shape[i].Color);
            _mesh[i] = new ShadedVertex(centre + new Vector2(p.X * cos - p.Y * sin, p.X * sin + p.Y * cos), c);
        }
    }

    private static float Radius(Rect rect) => Math.Min(rect.Width, rect.Height) / 2;

    private void Build(float radius, float pixel, Color tint)
    {
        _shape.Clear();
        var (bright, faint) = (Bright * tint, Faint * tint);
        var edge = pixel / 2;
        // Near the middle the wedges are narrower than their edge strips: there they are plain triangles.
        var inner = Math.Max(_hole * radius, 4 * edge / Wedge);
        // Rings where the fade bends; the corners' colours are exact there and blend linearly between.
        Span<float> rings = inner < Knee * radius ? [inner, Knee * radius, radius] : [inner, radius];
        for (var w = 0; w < Wedges; w++)
        {
            var a0 = w * Wedge;
            var own = w % 2 == 0 ? bright : faint;
            var before = w % 2 == 0 ? faint : bright;
            if (_hole * radius < inner) Middle(a0, inner, edge, radius, before, own);
            for (var r = 0; r + 1 < rings.Length; r++)
            {
                var (near, far) = (rings[r], rings[r + 1]);
                var (ownNear, ownFar) = (Fade(own, near, radius), Fade(own, far, radius));
                // The strip along the wedge's first edge, from the wedge before to this one, in short
                // pieces: two triangles blend a piece's four corners a little unevenly, as the fade
                // along it meets the blend across it.
                for (var piece = 0; piece < StripPieces; piece++)
                {
                    var (from, to) = (near + (far - near) * piece / StripPieces, near + (far - near) * (piece + 1) / StripPieces);
                    Quad(At(a0, from, -edge), At(a0, from, edge), At(a0, to, edge), At(a0, to, -edge),
                        Fade(before, from, radius), Fade(own, from, radius), Fade(own, to, radius), Fade(before, to, radius));
                }
                // The wedge's inside runs from just past its first edge's strip to just before the next.
                // Its corners on a ring share a colour, so the chords between them need no more pieces:
                // the fade along them is off by less than one level of colour.
                var a1 = a0 + Wedge;
                Quad(At(a0, near, edge), At(a1, near, -edge), At(a1, far, -edge), At(a0, far, edge),
                    ownNear, ownNear, ownFar, ownFar);
            }
        }
    }

    /// <summary>
    /// The wedge, and the strip along its first edge, from the centre out to <paramref name="inner"/>, as
    /// triangles that meet the ring's first corners.
    /// </summary>
    private void Middle(float a0, float inner, float edge, float radius, Color before, Color own)
    {
        var (ownRim, beforeRim) = (Fade(own, inner, radius), Fade(before, inner, radius));
        var middle = Fade(own, 0, radius);
        _shape.Add(new(Vector2.Zero, middle));
        _shape.Add(new(At(a0, inner, -edge), beforeRim));
        _shape.Add(new(At(a0, inner, edge), ownRim));
        _shape.Add(new(Vector2.Zero, middle));
        _shape.Add(new(At(a0, inner, edge), ownRim));
        _shape.Add(new(At(a0 + Wedge, inner, -edge), ownRim));
    }

    private void Quad(Vector2 a, Vector2 b, Vector2 c, Vector2 d, Color ca, Color cb, Color cc, Color cd)
    {
        _shape.Add(new(a, ca));
        _shape.Add(new(b, cb));
        _shape.Add(new(c, cc));
        _shape.Add(new(a, ca));
        _shape.Add(new(c, cc));
        _shape.Add(new(d, cd));
    }

    /// <summary>The point at <paramref name="distance"/> from the middle along the ray at <paramref name="angle"/>, moved <paramref name="across"/> it (clockwise positive).</summary>
    private static Vector2 At(float angle, float distance, float across)
    {
        var (sin, cos) = MathF.SinCos(angle);
        return new Vector2(cos * distance - sin * across, sin * distance + cos * across);
    }

    /// <summary>A wedge's colour at <paramref name="distance"/> from the middle, faded.</summary>
    private static Color Fade(Color color, float distance, float radius)
    {
        var at = distance / radius;
        var share = at <= Knee ? 1 + (KneeOpacity - 1) * at / Knee : KneeOpacity * Math.Max(0, 1 - at) / (1 - Knee);
        return color with { A = color.A * share };
    }
}
