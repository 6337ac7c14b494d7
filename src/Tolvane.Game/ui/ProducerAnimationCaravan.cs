namespace Tolvane.Game.Ui;
/// <summary>A caravan that wanders right, a little up and down, and comes back from the left edge.</summary>
public sealed class ProducerAnimationCaravan : ProducerAnimation
{
    public Node Caravan = null!;
    public float ShipSpeed = 200f;
    public float CaravanDespawnCoordX = 800f;

    protected override void Update()
    {
        var speed = ShipSpeed * Time.DeltaTime;
        var rect = Caravan.RectTransform;
        var p = rect.AnchoredPosition;
        p.X += Random.Shared.NextSingle() * 4 * speed;
        // Up on screen is towards smaller y.
        p.Y -= (Random.Shared.NextSingle() * 2 - 1) / 10 * speed;
        if (p.X > CaravanDespawnCoordX) p.X = -CaravanDespawnCoordX;
        rect.AnchoredPosition = p;
    }
}
