/*
 * Recomputes the ship's height each frame from the rest height Awake stored, so offsets never
 * accumulate; `_ship` must be set before Awake.
 */
namespace Tolvane.Game.Ui;
/// <summary>A ship that bobs up and down about its rest height.</summary>
public sealed class ProducerAnimationShip : ProducerAnimation
{
    public Node _ship = null!;
    public float _shipSpeed = 4f;
    public float _ampl = 2f;

    private float _y;
    private float _elapsed;

    protected override void Awake() => _y = _ship.RectTransform.AnchoredPosition.Y;

    protected override void Update()
    {
        _elapsed += Time.UnscaledDeltaTime;
        var rect = _ship.RectTransform;
        // With the defaults, Y swings 2 either side of rest, one cycle taking 2π/4 ≈ 1.57 seconds.
        rect.AnchoredPosition = rect.AnchoredPosition with { Y = _y + MathF.Sin(_shipSpeed * _elapsed) * _ampl };
    }
}
