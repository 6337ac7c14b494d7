using System.Numerics;

namespace Tolvane.Game;

/// <summary>
/// Keeps the interface <c>_baseHeight</c> units tall and the content panel inside the part of the screen
/// that nothing covers, re-applying both whenever the window's shape or its safe area changes.
/// </summary>
public sealed class UISafeArea : Component
{
    /// <summary>
    /// The platform's safe area in pixels, origin bottom-left; null means the whole window (a desktop
    /// window has no notch). Tests stand in for a phone with it.
    /// </summary>
    public static Func<Vector2, Rect>? SafeAreaSource;

    public Canvas? canvas;
    public float _baseHeight = Canvas.DefaultReferenceHeight;

    private ScreenOrientation _screenOrientation;
    private Rect _safeArea;

    /// <summary>How many times the fit was applied (each change of the window applies it once).</summary>
    public int Applications { get; private set; }

    private Canvas? Surface => canvas ?? Canvas.Current;

    protected override void Awake() => (_safeArea, _screenOrientation) = Current();

    protected override void Start() => Apply(_safeArea, _screenOrientation);

    protected override void Update()
    {
        var (area, orientation) = Current();
        if (area != _safeArea || orientation != _screenOrientation) Apply(area, orientation);
    }

    private (Rect, ScreenOrientation) Current()
    {
        var pixels = Surface?.PixelSize ?? new Vector2(540, 960);
        var area = SafeAreaSource?.Invoke(pixels) ?? new Rect(0, 0, pixels.X, pixels.Y);
        return (area, pixels.Y >= pixels.X ? ScreenOrientation.Portrait : ScreenOrientation.Landscape);
    }

    private void Apply(Rect s, ScreenOrientation orientation)
    {
        var surface = Surface;
        var pixels = surface?.PixelSize ?? new Vector2(540, 960);
        if (surface != null) surface.ReferenceHeight = _baseHeight;
        // The safe area counts y from the bottom; anchors count it from the top.
        var rect = Node.RectTransform;
        rect.SetAnchors(s.X / pixels.X, 1 - (s.Y + s.Height) / pixels.Y, (s.X + s.Width) / pixels.X, 1 - s.Y / pixels.Y);
        rect.OffsetMin = rect.OffsetMax = Vector2.Zero;
        _safeArea = s;
        _screenOrientation = orientation;
        Applications++;
    }
}
