namespace Tolvane.Game.Tests.Ui;

using System.Numerics;
using Tolvane.Game.Ui;

public class SunburstTests
{
    private const float Wedge = 180f / UISunburst.Rays;

    [Theory]
    // Turned by a few degrees, with a hole as behind the button, and without one (its middle fans out).
    [InlineData(10f, -1f)]
    [InlineData(200.5f, 0f)]
    public void The_ring_is_covered_once_by_bright_and_faint_wedges_that_fade_out_with_soft_edges(float angle, float hole)
    {
        using var fx = new UiFixture();
        fx.BuildScreen();
        var space = fx.Get<UISunburst>("Space");
        space.Angle = angle;
        if (hole >= 0) space.Hole = hole;
        fx.Host.Scene.FullRedraw = true;
        fx.Host.Canvas.Draw(fx.Host.Renderer);
        var mesh = fx.Host.Renderer.Shaded;
        var rect = space.Node.Bounds;
        var centre = new Vector2(rect.X + rect.Width / 2, rect.Y + rect.Height / 2);
        var radius = rect.Width / 2;
        Vector2 At(float wedges, float share)
        {
            var a = (angle + wedges * Wedge) * MathF.PI / 180;
            return centre + radius * share * new Vector2(MathF.Cos(a), MathF.Sin(a));
        }

        // Opacity at the middle of a bright wedge, of a faint one, on the edge between them (half of
        // each) and at the rim; the fade falls linearly to 150/255 at 55 % of the radius, then to nothing.
        float Fade(float share) => share <= 0.55f ? 1 - (1 - 150f / 255) * share / 0.55f : 150f / 255 * (1 - share) / 0.45f;
        foreach (var (wedges, share, opacity) in new[]
        {
            (0.5f, 0.9f, 112 / 255f * Fade(0.9f)),
            (1.5f, 0.8f, 24 / 255f * Fade(0.8f)),
            (1f, 0.85f, (112 + 24) / 510f * Fade(0.85f)),
            (2.5f, 0.99f, 0f),
        })
        {
            var found = ColourAt(mesh, At(wedges, share));
            Assert.NotNull(found);
            Assert.InRange(found.Value.A, opacity * 0.9f - 0.003f, opacity * 1.1f + 0.003f);
            Assert.Equal(231 / 255.0, found.Value.G, 3);
        }

        // No gaps and no doubled seams: every point of the ring lies in exactly one triangle.
        var from = Math.Max(space.Hole, 0.02f) + 0.01f;
        for (var w = 0.05f; w < 2 * UISunburst.Rays; w += 0.37f)
            for (var share = from; share < 0.99f; share += 0.031f)
                Assert.Equal(1, Containing(mesh, At(w, share)));
    }

    private static int Containing(List<ShadedVertex> mesh, Vector2 p)
    {
        var n = 0;
        for (var i = 0; i + 2 < mesh.Count; i += 3)
            if (Weights(mesh[i].Position, mesh[i + 1].Position, mesh[i + 2].Position, p) is not null) n++;
        return n;
    }

    /// <summary>The colour the triangles blend to at <paramref name="p"/>, as the rasterizer interpolates it.</summary>
    private static Color? ColourAt(List<ShadedVertex> mesh, Vector2 p)
    {
        for (var i = 0; i + 2 < mesh.Count; i += 3)
            if (Weights(mesh[i].Position, mesh[i + 1].Position, mesh[i + 2].Position, p) is { } w)
            {
                var (a, b, c) = (mesh[i].Color, mesh[i + 1].Color, mesh[i + 2].Color);
                return new Color(a.R * w.X + b.R * w.Y + c.R * w.Z, a.G * w.X + b.G * w.Y + c.G * w.Z,
                    a.B * w.X + b.B * w.Y + c.B * w.Z, a.A * w.X + b.A * w.Y + c.A * w.Z);
            }
        return null;
    }

    private static Vector3? Weights(Vector2 a, Vector2 b, Vector2 c, Vector2 p)
    {
        var d = (b.Y - c.Y) * (a.X - c.X) + (c.X - b.X) * (a.Y - c.Y);
        if (MathF.Abs(d) < 1e-9f) return null;
        var u = ((b.Y - c.Y) * (p.X - c.X) + (c.X - b.X) * (p.Y - c.Y)) / d;
        var v = ((c.Y - a.Y) * (p.X - c.X) + (a.X - c.X) * (p.Y - c.Y)) / d;
        var w = 1 - u - v;
        return u >= 0 && v >= 0 && w >= 0 ? new Vector3(u, v, w) : null;
    }
}
