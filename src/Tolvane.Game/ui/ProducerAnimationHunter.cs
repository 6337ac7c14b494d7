namespace Tolvane.Game.Ui;
/// <summary>A hunter beside the hunting rows; a still picture.</summary>
public sealed class ProducerAnimationHunter : ProducerAnimation
{
}
