using System.Numerics;

namespace Tolvane.Game.Ui;
/// <summary>
/// Keeps a dialog card centred and as wide as its parent less a margin, but no wider than
/// <see cref="MaxWidth"/>, so that a dialog in a wide window stays a readable column. Its height is
/// the card's own (a content size fitter's), or the parent's less its offsets with <see cref="FullHeight"/>.
/// </summary>
public sealed class UIDialogWidth : Component
{
    public const float MaxWidth = 760;
    public const float Margin = 28;

    private float _width = -1;

    /// <summary>Whether the card keeps the parent's height (less its vertical offsets), for long texts.</summary>
    public bool FullHeight { get; private set; }

    /// <summary>Keeps <paramref name="card"/> centred and readable, at its own height or, with <paramref name="fullHeight"/>, the parent's.</summary>
    public static UIDialogWidth Create(Node card, bool fullHeight = false) =>
        card.AddComponent<UIDialogWidth>(w => w.FullHeight = fullHeight);

    protected override void Awake() =>
        Node.RectTransform.SetAnchors(0.5f, FullHeight ? 0 : 0.5f, 0.5f, FullHeight ? 1 : 0.5f);

    protected override void OnEnable() => Fit();

    protected override void Update() => Fit();

    private void Fit()
    {
        // Before its first layout the parent has no size yet; it fills the canvas.
        var parent = Node.Parent?.Bounds.Width is > 0 and var laid ? laid : Canvas.Current?.Size.X ?? 540;
        var width = Math.Max(0, Math.Min(parent - 2 * Margin, MaxWidth));
        if (width == _width) return;
        _width = width;
        var rect = Node.RectTransform;
        rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.OffsetMin = new Vector2(-width / 2, rect.OffsetMin.Y);
        rect.OffsetMax = new Vector2(width / 2, rect.OffsetMax.Y);
    }
}
