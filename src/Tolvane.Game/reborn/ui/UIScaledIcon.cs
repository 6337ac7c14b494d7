namespace Tolvane.Game.Reborn.Ui;
/// <summary>
/// An icon that can grow and shrink about its centre. The scale is kept in small steps, so a slow pulse
/// changes the picture only a few times a second and the window redraws no more often than that.
/// </summary>
public sealed class UIScaledIcon : Component
{
    private const float Step = 0.08f;

    /// <summary>The icon's size at scale 1.</summary>
    public System.Numerics.Vector2 baseSize = new(48, 48);

    public float Scale { get; private set; } = 1;

    public void SetScale(float scale)
    {
        var stepped = MathF.Round(scale / Step) * Step;
        if (stepped == Scale) return;
        Scale = stepped;
        Node.RectTransform.SizeDelta = baseSize * stepped;
    }

    /// <summary>The pulse of a gain icon: 1 + (sin(time × speed) + 1) × amplitude.</summary>
    public static float Pulse(float speed, float amplitude) =>
        1 + (MathF.Sin((float)Time.TimeSinceStart * speed) + 1) * amplitude;
}
