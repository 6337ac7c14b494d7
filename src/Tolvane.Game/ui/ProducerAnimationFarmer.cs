namespace Tolvane.Game;

/// <summary>A farmer beside the farm rows; a still picture.</summary>
public sealed class ProducerAnimationFarmer : ProducerAnimation
{
}
