using System.Numerics;

namespace Tolvane.Game.Ui;
/// <summary>
/// Shows the <see cref="UITooltip"/> of the control under the mouse once the mouse has rested on it for
/// <see cref="Delay"/> seconds: a small dark label under the control (over it near the bottom of the
/// screen), kept inside the screen. It hides as soon as the mouse leaves or a press begins, and it
/// reads its text again each time, so it follows a change of language.
/// </summary>
public sealed class UITooltipLayer : Component
{
    public const float Delay = 0.45f;

    private Node _box = null!;
    private Text _label = null!;
    private UITooltip? _candidate;
    private float _rested;

    /// <summary>The tooltip shown now, or null.</summary>
    public UITooltip? Shown { get; private set; }

    /// <summary>The layer "Tooltips" over everything else in <paramref name="root"/>; it never catches the pointer.</summary>
    public static UITooltipLayer Create(Node root) => ScreenKit.Layer(root, "Tooltips").AddComponent<UITooltipLayer>(t => t.Build());

    private void Build()
    {
        var box = ViewKit.Panel(Node, "Tooltip", ViewKit.Tile, 14);
        _box = box.Node;
        _label = ViewKit.Text(_box, "Text", ViewKit.Small, Alignment.MiddleCenter);
        _label.Overflow = TextOverflow.Overflow;
        _label.Node.RectTransform.Stretch(16, 0, 16, 0);
    }

    protected override void Start() => Hide();

    protected override void Update()
    {
        var input = Canvas.Current?.Input;
        var tip = input == null || input.IsPressed ? null : TooltipOf(input.HoverHit);
        if (tip != _candidate)
        {
            _candidate = tip;
            _rested = 0;
            if (Shown != null) Hide();
        }
        if (tip == null || Shown == tip) return;
        _rested += Time.UnscaledDeltaTime;
        if (_rested >= Delay) Show(tip);
    }

    private static UITooltip? TooltipOf(Node? node)
    {
        for (var n = node; n != null; n = n.Parent)
            if (n.GetComponent<UITooltip>() is { IsActiveAndEnabled: true } tip) return tip;
        return null;
    }

    private void Show(UITooltip tip)
    {
        Shown = tip;
        _label.Content = tip.Text;
        var metrics = Canvas.Current?.Metrics;
        var width = (metrics?.Measure(_label.Content, _label.FontSize, _label.FontStyle) ?? _label.Content.Length * 14) + 32;
        const float height = 48;
        var target = tip.Node.Bounds;
        var screen = Node.Bounds;
        var below = target.Bottom + 8 + height <= screen.Bottom;
        var x = Math.Clamp(target.X + target.Width / 2 - width / 2, screen.X + 4, Math.Max(screen.X + 4, screen.Right - width - 4));
        var y = below ? target.Bottom + 8 : target.Y - 8 - height;
        var rect = _box.RectTransform;
        rect.SetAnchors(0, 0, 0, 0);
        rect.Pivot = Vector2.Zero;
        rect.OffsetMin = new Vector2(x - screen.X, y - screen.Y);
        rect.OffsetMax = rect.OffsetMin + new Vector2(width, height);
        _box.SetActive(true);
    }

    private void Hide()
    {
        Shown = null;
        _box.SetActive(false);
    }
}
