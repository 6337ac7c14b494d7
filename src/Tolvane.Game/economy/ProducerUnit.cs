/*
 * Decides whether Producer.Produce multiplies its yield by a positive x: Clicks does, Ticks does
 * not.
 */
namespace Tolvane.Game.Economy;

public enum ProducerUnit
{
    Ticks = 0,
    Clicks = 1,
}
