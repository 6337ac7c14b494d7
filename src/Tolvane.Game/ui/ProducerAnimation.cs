namespace Tolvane.Game.Ui;
/// <summary>A decoration beside a producer row; the main screen shows it with its row.</summary>
public class ProducerAnimation : Component
{
}
