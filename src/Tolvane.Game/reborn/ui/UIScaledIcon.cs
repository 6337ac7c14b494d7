namespace Tolvane.Game.Reborn.Ui;
/// <summary>
/// An icon that can grow and shrink about its centre. The scale is kept in small steps, so a slow pulse
/// changes the picture only a few times a second and the window redraws no more often than that.
/// </summary>
public sealed class UIScaledIcon : Component
{
    private const float Step = 0.08f;

    /// <summary>The icon's size at scale 1.</summary>
    private float _baseSize = 48;

    /// <summary>Lets <paramref name="icon"/> grow and shrink about its centre from its size <paramref name="baseSize"/> (square).</summary>
    public static UIScaledIcon Add(Image icon, float baseSize) => icon.Node.AddComponent<UIScaledIcon>(s => s._baseSize = baseSize);

    public float Scale { get; private set; } = 1;

    public void SetScale(float scale)
    {
        var stepped = MathF.Round(scale / Step) * Step;
        if (stepped == Scale) return;
        Scale = stepped;
        Node.RectTransform.SizeDelta = new System.Numerics.Vector2(_baseSize * stepped);
    }

    /// <summary>The pulse of a gain icon: 1 + (sin(time × speed) + 1) × amplitude.</summary>
    public static float Pulse(float speed, float amplitude) =>
        1 + (MathF.Sin((float)Time.TimeSinceStart * speed) + 1) * amplitude;
}
