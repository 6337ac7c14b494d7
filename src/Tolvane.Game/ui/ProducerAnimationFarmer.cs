namespace Tolvane.Game.Ui;
/// <summary>A farmer beside the farm rows; a still picture.</summary>
public sealed class ProducerAnimationFarmer : ProducerAnimation
{
}
