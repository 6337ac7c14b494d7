namespace Tolvane.Game.Ui;
/// <summary>
/// A frame-by-frame sprite animation. The frames list holds one leading frame, then one block of four
/// frames per animation; <see cref="Play"/> runs one block a number of times.
/// </summary>
public sealed class AnimatedImage : Component
{
    private readonly float _frameDuration = 0.1f;
    private Image _image = null!;
    private Sprite?[] _frames = [];
    private int _framesPerAnimation = 4;
    private int _loopsLimit = 1;
    private float _elapsed;
    private int _loops;
    private int _frameIndex;
    private int _frameIndexOffset;

    public event Action? AnimationCompleted;
    public event Action? LoopCompleted;

    /// <summary>The animation of <paramref name="image"/> through <paramref name="frames"/>, a tenth of a second a frame.</summary>
    public static AnimatedImage Create(Image image, Sprite?[] frames) =>
        image.Node.AddComponent<AnimatedImage>(a => (a._image, a._frames) = (image, frames));

    /// <summary>The position in the frames list shown now.</summary>
    public int ShownFrame => _frameIndex + _frameIndexOffset;

    public void Play(int frameIndexOffset, int framesPerAnimation, int loopsLimit)
    {
        _framesPerAnimation = Math.Max(1, framesPerAnimation);
        _loopsLimit = loopsLimit;
        _elapsed = 0;
        _loops = 0;
        _frameIndex = 0;
        _frameIndexOffset = frameIndexOffset * 4 + 1;
        Show();
    }

    protected override void Update()
    {
        if (_loops >= _loopsLimit) return;
        _elapsed += Time.DeltaTime;
        if (_elapsed < _frameDuration) return;
        _elapsed = 0;
        _frameIndex = (_frameIndex + 1) % _framesPerAnimation;
        if (_frameIndex == 0)
        {
            _loops++;
            LoopCompleted?.Invoke();
            if (_loops == _loopsLimit)
            {
                // The last frame of the block stays on screen.
                _frameIndex = _framesPerAnimation - 1;
                AnimationCompleted?.Invoke();
                return;
            }
        }
        Show();
    }

    private void Show()
    {
        var i = ShownFrame;
        if (i >= 0 && i < _frames.Length) _image.Sprite = _frames[i];
    }
}
