using System.Numerics;

namespace Tolvane.Game.Ui;
/// <summary>
/// A sprite (or a plain square when it has none) turned by <see cref="Angle"/> degrees, clockwise on
/// screen, about <see cref="Pivot"/> (fractions of its rectangle, (0, 0) top-left). The pickaxe swings
/// with it and the button's round face is one. A <see cref="Round"/> picture is drawn as a polygon
/// around the circle inside its rectangle, leaving out the empty corners: the area a turn repaints is
/// then the same small square at every angle.
/// </summary>
public sealed class UIRotatedImage : Graphic
{
    private const int RoundSides = 16;
    private Sprite? _sprite;
    private float _angle;
    private Vector2 _pivot = new(0.5f, 0.5f);
    private bool _round;

    public Sprite? Sprite { get => _sprite; set { if (_sprite != value) { _sprite = value; Redraw(); } } }

    public float Angle { get => _angle; set { if (_angle != value) { _angle = value; Redraw(); } } }

    public Vector2 Pivot { get => _pivot; set { if (_pivot != value) { _pivot = value; Redraw(); } } }

    /// <summary>True when the picture is round (nothing outside the circle inside its rectangle).</summary>
    public bool Round { get => _round; set { if (_round != value) { _round = value; Redraw(); } } }

    protected override void Draw(DrawContext context)
    {
        var rect = Node.Bounds;
        var color = DrawColor(context);
        if (color.A <= 0 || rect.Width <= 0 || rect.Height <= 0) return;
        var origin = new Vector2(rect.X + rect.Width * _pivot.X, rect.Y + rect.Height * _pivot.Y);
        var turn = Matrix3x2.CreateRotation(_angle * MathF.PI / 180f, origin);
        var src = _sprite?.Source ?? new Rect(0, 0, 0, 0);
        if (_round)
        {
            // The sides touch the circle at their middles, the first at the right edge, so the
            // polygon holds the circle and stays inside the rectangle.
            Span<Vertex> fan = stackalloc Vertex[RoundSides];
            var reach = 1 / MathF.Cos(MathF.PI / RoundSides);
            for (var i = 0; i < RoundSides; i++) fan[i] = OnCircle(i, 0.5f * reach);
            context.Renderer.DrawPolygon(_sprite?.Texture, fan, color);
            return;
        }
        Span<Vertex> quad =
        [
            Corner(rect.X, rect.Y, src.X, src.Y),
            Corner(rect.Right, rect.Y, src.Right, src.Y),
            Corner(rect.Right, rect.Bottom, src.Right, src.Bottom),
            Corner(rect.X, rect.Bottom, src.X, src.Bottom),
        ];
        context.Renderer.DrawPolygon(_sprite?.Texture, quad, color);

        Vertex Corner(float x, float y, float u, float v) => new(Vector2.Transform(new Vector2(x, y), turn), new Vector2(u, v));

        // Corner i of a polygon whose corners lie at this share of the rectangle from its centre.
        Vertex OnCircle(int i, float radius)
        {
            var a = (2 * i + 1) * MathF.PI / RoundSides;
            var (fx, fy) = (0.5f + radius * MathF.Cos(a), 0.5f + radius * MathF.Sin(a));
            return Corner(rect.X + rect.Width * fx, rect.Y + rect.Height * fy, src.X + src.Width * fx, src.Y + src.Height * fy);
        }
    }
}
