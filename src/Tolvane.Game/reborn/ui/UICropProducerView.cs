namespace Tolvane.Game.Reborn.Ui;
/// <summary>
/// A farm source: its panel icon grows through five frames with the cycle, and its gain icon pulses
/// while the field is open, workers or not. Its gain icon and last perk badge come from a second sheet.
/// </summary>
public sealed class UICropProducerView : UISkillProducerView
{
    public const string GainSheet = "Vyx/Reborn/crops_gain";
    public const int _framesCount = 5;

    private Sprite?[] _sprites = new Sprite?[_framesCount];
    private int _frameIndex;

    /// <summary>A farm source panel of <paramref name="screen"/>, unbound.</summary>
    public static new UICropProducerView Create(SkillScreen screen) => Create<UICropProducerView>(screen);

    public int FrameIndex => _frameIndex;

    /// <summary>The growth frame shown at a cycle's progress.</summary>
    public static int FrameAt(float progress) => Math.Clamp((int)MathF.Floor(MathF.Max(0, progress - 0.01f) * _framesCount), 0, _framesCount - 1);

    protected override void UpdateIcons()
    {
        var source = _target!;
        var i = source.index;
        _sprites = [.. Enumerable.Range(0, _framesCount).Select(f => Icons.At(source, f))];
        _frameIndex = 0;
        Icon.Sprite = _sprites[0];
        GainIcon.Sprite = RebornKit.At(GainSheet, 2 * i);
        for (var p = 0; p < 3; p++) AddPerk(_sprites[_framesCount - 1]);
        AddPerk(RebornKit.At(GainSheet, 2 * i + 1), keep: false);
    }

    protected override void Update()
    {
        var source = _target;
        if (source == null || source.level <= 0) return;
        GainScale.SetScale(UIScaledIcon.Pulse(GainWobbleSpeed, 0.5f));
        var frame = FrameAt(source.Progress);
        if (frame == _frameIndex) return;
        _frameIndex = frame;
        Icon.Sprite = _sprites[frame];
    }
}
