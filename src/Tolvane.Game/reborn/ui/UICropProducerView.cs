namespace Tolvane.Game.Reborn.Ui;
/// <summary>
/// A farm source: its panel icon grows through five frames with the cycle, and its gain icon pulses
/// while the field is open, workers or not.
/// </summary>
public sealed class UICropProducerView : UISkillProducerView
{
    public const string Sheet = "Vyx/Reborn/crops";
    public const string GainSheet = "Vyx/Reborn/crops_gain";
    public const int _framesCount = 5;

    private Sprite?[] _sprites = new Sprite?[_framesCount];
    private int _frameIndex;

    public int FrameIndex => _frameIndex;

    /// <summary>The growth frame shown at a cycle's progress.</summary>
    public static int FrameAt(float progress) => Math.Clamp((int)MathF.Floor(MathF.Max(0, progress - 0.01f) * _framesCount), 0, _framesCount - 1);

    protected override void UpdateIcons()
    {
        var i = _target!.index;
        _sprites = [.. Enumerable.Range(0, _framesCount).Select(f => RebornKit.At(Sheet, 5 * i + f))];
        _frameIndex = 0;
        icon.Sprite = _sprites[0];
        gainIcon.Sprite = RebornKit.At(GainSheet, 2 * i);
        for (var p = 0; p < 3; p++) AddPerk(_sprites[_framesCount - 1]);
        AddPerk(RebornKit.At(GainSheet, 2 * i + 1), keep: false);
    }

    protected override void Update()
    {
        var source = _target;
        if (source == null || source.level <= 0) return;
        GainScale?.SetScale(UIScaledIcon.Pulse(gainWobbleSpeed, 0.5f));
        var frame = FrameAt(source.Progress);
        if (frame == _frameIndex) return;
        _frameIndex = frame;
        icon.Sprite = _sprites[frame];
    }
}
