using System.Numerics;

namespace Tolvane.Game;

/// <summary>
/// A sprite (or a plain square when it has none) turned by <see cref="Angle"/> degrees, clockwise on
/// screen, about <see cref="Pivot"/> (fractions of its rectangle, (0, 0) top-left). The pickaxe swings
/// with it and the picture behind the click button turns with it.
/// </summary>
public sealed class UIRotatedImage : Graphic
{
    private Sprite? _sprite;
    private float _angle;
    private Vector2 _pivot = new(0.5f, 0.5f);

    public Sprite? Sprite { get => _sprite; set { if (_sprite != value) { _sprite = value; Redraw(); } } }

    public float Angle { get => _angle; set { if (_angle != value) { _angle = value; Redraw(); } } }

    public Vector2 Pivot { get => _pivot; set { if (_pivot != value) { _pivot = value; Redraw(); } } }

    protected override void Draw(DrawContext context)
    {
        var rect = Node.Bounds;
        var color = DrawColor(context);
        if (color.A <= 0 || rect.Width <= 0 || rect.Height <= 0) return;
        var origin = new Vector2(rect.X + rect.Width * _pivot.X, rect.Y + rect.Height * _pivot.Y);
        var turn = Matrix3x2.CreateRotation(_angle * MathF.PI / 180f, origin);
        var src = _sprite?.Source ?? new Rect(0, 0, 0, 0);
        Span<Vertex> quad =
        [
            Corner(rect.X, rect.Y, src.X, src.Y),
            Corner(rect.Right, rect.Y, src.Right, src.Y),
            Corner(rect.Right, rect.Bottom, src.Right, src.Bottom),
            Corner(rect.X, rect.Bottom, src.X, src.Bottom),
        ];
        context.Renderer.DrawPolygon(_sprite?.Texture, quad, color);

        Vertex Corner(float x, float y, float u, float v) => new(Vector2.Transform(new Vector2(x, y), turn), new Vector2(u, v));
    }
}
