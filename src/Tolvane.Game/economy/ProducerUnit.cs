namespace Tolvane.Game;

public enum ProducerUnit
{
    Ticks = 0,
    Clicks = 1,
}
