using System.Numerics;

namespace Tolvane.Engine;

/// <summary>
/// The drawing surface of a scene: it maps window pixels to interface units (always
/// <see cref="ReferenceHeight"/> units tall; the width follows the window up to <see cref="MaxWidth"/>,
/// beyond which the interface is centred), lays the scene out when something changed, routes the
/// pointer and draws the tree in order.
/// </summary>
public sealed class Canvas
{
    public const float DefaultReferenceHeight = 1080;

    private readonly LayoutContext _layoutContext;
    private int _pixelWidth = 540, _pixelHeight = 960;
    private float _referenceHeight = DefaultReferenceHeight;

    public Canvas(Scene scene, ITextMetrics metrics)
    {
        Scene = scene;
        Metrics = metrics;
        _layoutContext = new LayoutContext(metrics);
        Input = new InputRouter(scene.Root);
        Resize(_pixelWidth, _pixelHeight);
    }

    /// <summary>The canvas of the running host, for code that needs the scale or the text metrics.</summary>
    public static Canvas? Current { get; set; }

    public Scene Scene { get; }

    public ITextMetrics Metrics { get; }

    public InputRouter Input { get; }

    public float ReferenceHeight
    {
        get => _referenceHeight;
        set
        {
            _referenceHeight = Math.Max(1, value);
            Resize(_pixelWidth, _pixelHeight);
        }
    }

    /// <summary>The widest the interface gets, in units.</summary>
    public float MaxWidth { get; set; } = 900;

    /// <summary>Pixels per unit.</summary>
    public float Scale { get; private set; }

    /// <summary>Size of the interface in units.</summary>
    public Vector2 Size { get; private set; }

    /// <summary>Where unit (0, 0) lies in the window, in pixels.</summary>
    public Vector2 PixelOffset { get; private set; }

    public Vector2 PixelSize => new(_pixelWidth, _pixelHeight);

    public void Resize(int pixelWidth, int pixelHeight)
    {
        _pixelWidth = Math.Max(1, pixelWidth);
        _pixelHeight = Math.Max(1, pixelHeight);
        Scale = _pixelHeight / _referenceHeight;
        var width = Math.Min(_pixelWidth / Scale, MaxWidth);
        var size = new Vector2(width, _referenceHeight);
        PixelOffset = new Vector2((_pixelWidth - width * Scale) / 2, 0);
        if (size == Size) return;
        Size = size;
        Scene.LayoutDirty = Scene.NeedsRedraw = true;
    }

    /// <summary>A window pixel position in interface units.</summary>
    public Vector2 ToUnits(Vector2 pixel) => (pixel - PixelOffset) / Scale;

    /// <summary>Lays the scene out if anything changed since the last layout; true when it did.</summary>
    public bool UpdateLayout()
    {
        if (!Scene.LayoutDirty) return false;
        Scene.LayoutDirty = false;
        LayoutSystem.Run(Scene.Root, new Rect(0, 0, Size.X, Size.Y), _layoutContext);
        return true;
    }

    /// <summary>Draws every active graphic in tree order (parents below children) and clears the redraw flag.</summary>
    public void Draw(IRenderer renderer)
    {
        var context = new DrawContext(renderer, Metrics) { Clip = new Rect(0, 0, Size.X, Size.Y) };
        DrawNode(Scene.Root, context);
        Scene.NeedsRedraw = false;
    }

    private static void DrawNode(Node node, DrawContext context)
    {
        if (!node.ActiveInHierarchy) return;
        var alpha = context.Alpha;
        var clip = context.Clip;
        var masked = false;
        foreach (var c in node.Components)
        {
            if (!c.IsActiveAndEnabled) continue;
            if (c is CanvasGroup group) context.Alpha *= group.Alpha;
            else if (c is RectMask) masked = true;
        }
        if (context.Alpha > 0)
        {
            var bounds = node.Bounds;
            var visible = bounds.Intersect(clip) is { Width: > 0, Height: > 0 };
            if (visible)
                foreach (var c in node.Components)
                    if (c is Graphic { IsActiveAndEnabled: true } g) g.Draw(context);
            if (masked)
            {
                context.Clip = clip.Intersect(bounds);
                context.Renderer.PushClip(bounds);
            }
            if (!masked || context.Clip is { Width: > 0, Height: > 0 })
                foreach (var child in node.Children) DrawNode(child, context);
            if (masked) context.Renderer.PopClip();
        }
        context.Alpha = alpha;
        context.Clip = clip;
    }
}
