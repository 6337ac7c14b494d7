using System.Numerics;

namespace Tolvane.Game.Ui;

using Tolvane.Game.Extras;
using Tolvane.Game.Session;

/// <summary>
/// Keeps the interface <c>_baseHeight</c> units tall and the content panel inside the part of the screen
/// that nothing covers, re-applying both whenever the window's shape, its safe area or the chosen
/// interface scale changes. A window wider than <see cref="WideAspect"/> gets the wide layout
/// (<see cref="UIScreenLayout"/>) and the canvas's full width.
/// </summary>
public sealed class UISafeArea : Component
{
    /// <summary>Width over height above which the window is laid out wide (about 4:5).</summary>
    public const float WideAspect = 0.8f;

    /// <summary>The smallest font size the interface uses, in units, and the fewest pixels it may take.</summary>
    public const float SmallestText = 24;
    public const float SmallestTextPixels = 14;

    /// <summary>A larger interface scale never leaves fewer units than this across (the portrait layout's width).</summary>
    public const float NarrowestUnits = 600;

    /// <summary>The widest the portrait layout gets, in units; wider windows centre it.</summary>
    public const float PortraitMaxWidth = 900;

    /// <summary>The widest the wide layout gets, in heights; wider windows centre it.</summary>
    public const float WideMaxAspect = 2.4f;

    /// <summary>
    /// The platform's safe area in pixels, origin bottom-left; null means the whole window (a desktop
    /// window has no notch). Tests stand in for a phone with it.
    /// </summary>
    public static Func<Vector2, Rect>? SafeAreaSource
    {
        get => GameRun.Current.Program.Get<Platform>().SafeAreaSource;
        set => GameRun.Current.Program.Get<Platform>().SafeAreaSource = value;
    }

    private readonly float _baseHeight = Canvas.DefaultReferenceHeight;
    private ScreenOrientation _screenOrientation;
    private Rect _safeArea;
    private int _interfaceScale;

    /// <summary>How many times the fit was applied (each change of the window applies it once).</summary>
    public int Applications { get; private set; }

    /// <summary>Whether the wide layout is in force.</summary>
    public bool Wide { get; private set; }

    private static Canvas? Surface => Canvas.Current;

    protected override void Awake() => (_safeArea, _screenOrientation) = Current();

    protected override void Start() => Apply(_safeArea, _screenOrientation);

    protected override void Update()
    {
        var (area, orientation) = Current();
        if (area != _safeArea || orientation != _screenOrientation || ChosenScale() != _interfaceScale) Apply(area, orientation);
    }

    /// <summary>
    /// Pixels per unit: the screen height over <c>_baseHeight</c>, grown by the chosen interface scale as
    /// far as the width allows, and never so small that the smallest text falls below its pixel size.
    /// </summary>
    public static float PixelsPerUnit(Vector2 pixels, float baseHeight, int interfaceScalePercent)
    {
        var scale = pixels.Y / baseHeight;
        var chosen = interfaceScalePercent / 100f;
        if (chosen > 1) scale = Math.Max(scale, Math.Min(scale * chosen, pixels.X / NarrowestUnits));
        return Math.Max(scale, SmallestTextPixels / SmallestText);
    }

    private static int ChosenScale() => Math.Clamp(PlayerPrefManager.InterfaceScale.Value, 100, 150);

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
        _interfaceScale = ChosenScale();
        Wide = s.Width > s.Height * WideAspect;
        if (surface != null)
        {
            surface.ReferenceHeight = pixels.Y / PixelsPerUnit(pixels, _baseHeight, _interfaceScale);
            surface.MaxWidth = Wide ? surface.ReferenceHeight * WideMaxAspect : PortraitMaxWidth;
        }
        // The safe area counts y from the bottom; anchors count it from the top.
        var rect = Node.RectTransform;
        rect.SetAnchors(s.X / pixels.X, 1 - (s.Y + s.Height) / pixels.Y, (s.X + s.Width) / pixels.X, 1 - s.Y / pixels.Y);
        rect.OffsetMin = rect.OffsetMax = Vector2.Zero;
        _safeArea = s;
        _screenOrientation = orientation;
        Applications++;
        GetComponent<UIScreenLayout>()?.Apply(Wide);
    }

    private sealed class Platform
    {
        public Func<Vector2, Rect>? SafeAreaSource;
    }
}
