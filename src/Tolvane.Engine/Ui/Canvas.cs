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
    private readonly ExtentRecorder _recorder;
    private readonly ExtentRecorder _measure;
    private readonly DrawContext _measureContext;
    private readonly DirtyRegions _dirty = new();
    private int _pixelWidth = 540, _pixelHeight = 960;
    private float _referenceHeight = DefaultReferenceHeight;
    private float _maxWidth = 900;

    public Canvas(Scene scene, ITextMetrics metrics)
    {
        Scene = scene;
        Metrics = metrics;
        _layoutContext = new LayoutContext(metrics);
        _recorder = new ExtentRecorder(metrics);
        _measure = new ExtentRecorder(metrics);
        _measureContext = new DrawContext(_measure, metrics) { Clip = new Rect(-1e6f, -1e6f, 2e6f, 2e6f) };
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
    public float MaxWidth
    {
        get => _maxWidth;
        set
        {
            if (_maxWidth == value) return;
            _maxWidth = Math.Max(1, value);
            Resize(_pixelWidth, _pixelHeight);
        }
    }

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
        var width = Math.Min(_pixelWidth / Scale, _maxWidth);
        var size = new Vector2(width, _referenceHeight);
        PixelOffset = new Vector2((_pixelWidth - width * Scale) / 2, 0);
        if (size == Size) return;
        Size = size;
        Scene.LayoutDirty = Scene.NeedsRedraw = Scene.FullRedraw = true;
    }

    /// <summary>A window pixel position in interface units.</summary>
    public Vector2 ToUnits(Vector2 pixel) => (pixel - PixelOffset) / Scale;

    /// <summary>The separate areas the last partial drawing painted (none after a full one).</summary>
    public IReadOnlyList<Rect> DrawnRegions => _dirty.Regions;

    /// <summary>Lays the scene out if anything changed since the last layout; true when it did.</summary>
    public bool UpdateLayout()
    {
        if (!Scene.LayoutDirty) return false;
        Scene.LayoutDirty = false;
        LayoutSystem.Run(Scene.Root, new Rect(0, 0, Size.X, Size.Y), _layoutContext);
        return true;
    }

    /// <summary>
    /// Draws the scene in tree order (parents below children) and clears the redraw flags. With
    /// <paramref name="partial"/>, only the areas that changed since the last drawing are painted (the
    /// renderer's earlier picture must still be there), each cleared and drawn clipped to itself; the
    /// result is the rectangle around them, or null when everything was drawn. An empty rectangle means
    /// there was nothing to draw.
    /// </summary>
    public Rect? Draw(IRenderer renderer, bool partial = false)
    {
        var scene = Scene;
        var all = new Rect(0, 0, Size.X, Size.Y);
        var full = !partial || scene.FullRedraw;
        _dirty.Clear();
        foreach (var g in scene.DirtyGraphics)
        {
            g.QueuedForRedraw = false;
            if (full) continue;
            // Where it was, and where it will be.
            _dirty.Add(g.Extent, g.ExtentGap);
            _measure.Reset();
            var shown = g.IsActiveAndEnabled && g.Node != null && !g.Node.IsDestroyed;
            if (shown) g.Draw(_measureContext);
            g.Extent = _measure.Extent;
            g.ExtentGap = shown ? g.Untouched : default;
            _dirty.Add(g.Extent, g.ExtentGap);
        }
        scene.DirtyGraphics.Clear();
        scene.NeedsRedraw = false;
        scene.FullRedraw = false;
        if (!full)
        {
            _dirty.ClipTo(all);
            if (_dirty.Regions.Count == 0) return default(Rect);
            full = _dirty.Area > all.Width * all.Height * 0.6f;
        }

        _recorder.Target = renderer;
        var context = new DrawContext(_recorder, Metrics) { Clip = all };
        if (full)
        {
            _dirty.Clear();
            renderer.Begin(null);
            DrawNode(Scene.Root, context, full: true);
        }
        else
        {
            renderer.Begin(_dirty.Bounds);
            foreach (var region in _dirty.Regions)
            {
                renderer.Erase(region);
                renderer.PushClip(region);
                context.Clip = region;
                DrawNode(Scene.Root, context, full: false);
                renderer.PopClip();
            }
        }
        _recorder.Target = null;
        return full ? null : _dirty.Bounds;
    }

    private void DrawNode(Node node, DrawContext context, bool full)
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
            foreach (var c in node.Components)
            {
                if (c is not Graphic { IsActiveAndEnabled: true } g) continue;
                var reach = ExtentRecorder.Union(bounds, g.Extent);
                if (reach.Intersect(clip) is { Width: > 0, Height: > 0 })
                {
                    _recorder.Reset();
                    g.Draw(context);
                    g.Extent = _recorder.Extent;
                    g.ExtentGap = g.Untouched;
                }
                else if (full)
                {
                    g.Extent = g.ExtentGap = default;
                }
            }
            if (masked)
            {
                context.Clip = clip.Intersect(bounds);
                context.Renderer.PushClip(bounds);
            }
            if (!masked || context.Clip is { Width: > 0, Height: > 0 })
                foreach (var child in node.Children) DrawNode(child, context, full);
            if (masked) context.Renderer.PopClip();
        }
        context.Alpha = alpha;
        context.Clip = clip;
    }
}
