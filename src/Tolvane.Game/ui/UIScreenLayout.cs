using System.Numerics;

namespace Tolvane.Game.Ui;
/// <summary>
/// Places the main screen's parts for the window's shape: in portrait the header, the click zone (the
/// button between two columns of currency chips), the tab panels and the tab bar are stacked; in the
/// wide layout the header and the click zone form a left column, the chips at its foot level with the
/// tab bar and the button above them, and the panels with the tab bar fill the rest. The same widgets serve both;
/// <see cref="UISafeArea"/> calls <see cref="Apply"/> whenever the fit changes.
/// </summary>
public sealed class UIScreenLayout : Component
{
    public const float Gap = ScreenKit.Margin / 2;
    public const float HeaderHeight = 88;
    public const float ZoneHeight = 196;
    public const float ButtonSize = 176;
    public const float WideButtonSize = 360;
    public const float TabBarHeight = 96;
    private const float SunburstShare = 1.3f;
    private const float ButtonEdge = 2;

    /// <summary>The wide layout's left column: this share of the width, within the bounds below.</summary>
    public const float WideColumnShare = 0.34f;
    public const float WideColumnMin = 540;
    public const float WideColumnMax = 680;

    private Node _header = null!;
    private UIClickZone _zone = null!;
    private Node _panels = null!;
    private Node _tabBar = null!;

    /// <summary>Whether the wide layout was applied last.</summary>
    public bool Wide { get; private set; }

    /// <summary>The layout of the screen's parts on <paramref name="content"/>, the node that holds them.</summary>
    public static UIScreenLayout Create(Node content, UIHeader header, UIClickZone zone, Node panels, Node tabBar) =>
        content.AddComponent<UIScreenLayout>(l => (l._header, l._zone, l._panels, l._tabBar) = (header.Node, zone, panels, tabBar));

    /// <summary>The left column's width in units, for a canvas <paramref name="width"/> units wide.</summary>
    public static float ColumnWidth(float width) => Math.Clamp(width * WideColumnShare, WideColumnMin, WideColumnMax);

    /// <summary>Lays the parts out wide or in portrait, for the canvas's current width.</summary>
    public void Apply(bool wide)
    {
        Wide = wide;
        var top = Gap + HeaderHeight + ScreenKit.Margin;
        if (!wide)
        {
            _header.RectTransform.Band(0, HeaderHeight, Gap, ScreenKit.Margin, ScreenKit.Margin);
            _zone.Node.RectTransform.Band(0, ZoneHeight, top);
            _panels.RectTransform.Stretch(0, top + ZoneHeight + Gap, 0, TabBarHeight);
            _tabBar.RectTransform.Band(1, TabBarHeight - Gap, -Gap, ScreenKit.Margin, ScreenKit.Margin);
            Button(ButtonSize, ZoneHeight / 2);
            var inner = ButtonSize / 2 + ScreenKit.Margin;
            Fill(_zone.LeftChips.RectTransform, new(0, 0, 0.5f, 1), new(ScreenKit.Margin, 0), new(-inner, 0));
            Fill(_zone.RightChips.RectTransform, new(0.5f, 0, 1, 1), new(inner, 0), new(-ScreenKit.Margin, 0));
            return;
        }
        var size = Canvas.Current?.Size ?? new Vector2(Node.Bounds.Width, Node.Bounds.Height);
        var column = ColumnWidth(size.X);
        _header.RectTransform.Place(0, 0, column - ScreenKit.Margin - Gap, HeaderHeight, ScreenKit.Margin, Gap);
        Fill(_zone.Node.RectTransform, new(0, 0, 0, 1), new(0, top), new(column, -Gap));
        _panels.RectTransform.Stretch(column - ScreenKit.Margin, Gap, 0, TabBarHeight);
        Fill(_tabBar.RectTransform, new(0, 1, 1, 1), new(column, Gap - TabBarHeight), new(-ScreenKit.Margin, -Gap));
        // The chips end where the tab bar does, and the button, as large as the column's height leaves
        // beside them (a large interface scale leaves less), is centred in the room above them.
        var zone = size.Y - top - Gap;
        var button = Math.Clamp((zone - UIClickZone.ChipColumnHeight - 2 * ScreenKit.Margin) / SunburstShare, ButtonSize, WideButtonSize);
        var chipsTop = Math.Max(zone - UIClickZone.ChipColumnHeight, button * SunburstShare + ScreenKit.Margin);
        Button(button, (chipsTop - ScreenKit.Margin) / 2);
        Fill(_zone.LeftChips.RectTransform, new(0, 0, 0.5f, 0), new(ScreenKit.Margin, chipsTop), new(-Gap, chipsTop + UIClickZone.ChipColumnHeight));
        Fill(_zone.RightChips.RectTransform, new(0.5f, 0, 1, 0), new(Gap, chipsTop), new(-ScreenKit.Margin, chipsTop + UIClickZone.ChipColumnHeight));
    }

    /// <summary>The button and its sunburst centred across the zone, their centre <paramref name="centreY"/> from its top.</summary>
    private void Button(float size, float centreY)
    {
        _zone.ButtonPlace.RectTransform.Place(0.5f, 0, size, size, 0, centreY - size / 2);
        var sunburst = size * SunburstShare;
        _zone.Space.Node.RectTransform.Place(0.5f, 0, sunburst, sunburst, 0, centreY - sunburst / 2);
        // The sunburst leaves out the middle that the opaque button covers even when shaken (less the
        // button picture's soft edge): a turn does not paint those pixels twice.
        _zone.Space.Hole = (size / 2 - UIClickButton.LargestShake - ButtonEdge) / (sunburst / 2);
    }

    /// <summary>Anchors (min x, min y, max x, max y) and the corners' offsets from them.</summary>
    private static void Fill(RectTransform rect, Vector4 anchors, Vector2 offsetMin, Vector2 offsetMax)
    {
        rect.SetAnchors(anchors.X, anchors.Y, anchors.Z, anchors.W);
        rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.OffsetMin = offsetMin;
        rect.OffsetMax = offsetMax;
    }
}
