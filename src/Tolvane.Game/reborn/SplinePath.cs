using System.Numerics;

namespace Tolvane.Game.Reborn;
/// <summary>A cubic Bézier curve through four control points; the flying reward icons follow it.</summary>
public class SplinePath
{
    private Vector2 _a;
    private Vector2 _b;
    private Vector2 _c;
    private Vector2 _d;

    public void Init(Vector2 a, Vector2 b, Vector2 c, Vector2 d)
    {
        _a = a;
        _b = b;
        _c = c;
        _d = d;
    }

    /// <summary>The point at <paramref name="t"/>, clamped to [0, 1], by repeated linear interpolation.</summary>
    public Vector2 Pos(float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        var ab = Vector2.Lerp(_a, _b, t);
        var bc = Vector2.Lerp(_b, _c, t);
        var cd = Vector2.Lerp(_c, _d, t);
        var abc = Vector2.Lerp(ab, bc, t);
        var bcd = Vector2.Lerp(bc, cd, t);
        return Vector2.Lerp(abc, bcd, t);
    }
}
