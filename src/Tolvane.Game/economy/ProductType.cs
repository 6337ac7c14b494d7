namespace Tolvane.Game.Economy;
/// <summary>What a producer yields: gold, material, units of the producer one tier lower, or nothing (speed).</summary>
public enum ProductType
{
    Gold = 0,
    Material = 1,
    Producer = 2,
    Speed = 3,
}
