using System.Numerics;

namespace Tolvane.Game.Ui;

using Tolvane.Game.Reborn;

/// <summary>An icon that flies along a curve for a while, then hides itself and waits in the pool.</summary>
public sealed class FloatingIcon : Component
{
    /// <summary>The flying icon's template at "Prefabs/FloatingIcon": a coin, hidden until it flies.</summary>
    public static readonly Template<FloatingIcon> Template = new("Prefabs/FloatingIcon", Coin);

    private readonly SplinePath _path = new();
    private float _duration;
    private float _elapsed;

    public bool IsFlying => Node.ActiveSelf;

    public void Init(float duration, Vector2 a, Vector2 b, Vector2 c, Vector2 d)
    {
        _path.Init(a, b, c, d);
        _duration = duration;
        _elapsed = 0;
        Place(_path.Pos(0));
        Node.SetActive(true);
    }

    protected override void Update()
    {
        _elapsed += Time.DeltaTime;
        Place(_path.Pos(_duration > 0 ? Math.Clamp(_elapsed / _duration, 0f, 1f) : 1f));
        if (_elapsed > _duration) Node.SetActive(false);
    }

    private static FloatingIcon Coin()
    {
        var node = new Node("FloatingIcon");
        node.RectTransform.Place(0, 0, 44, 44);
        var image = node.AddComponent<Image>();
        image.Sprite = ScreenKit.Picture("coin");
        image.Color = image.Sprite == null ? UI.GoldColor.Value : Color.White;
        image.CornerRadius = 22;
        image.RaycastTarget = false;
        var icon = node.AddComponent<FloatingIcon>();
        node.SetActive(false);
        return icon;
    }

    // The curve runs with y negative downwards; the icon's rectangle counts y downwards from the top-left.
    private void Place(Vector2 p)
    {
        var size = Node.RectTransform.SizeDelta;
        Node.RectTransform.AnchoredPosition = new Vector2(p.X - size.X / 2, -p.Y - size.Y / 2);
    }
}
