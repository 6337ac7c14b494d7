namespace Tolvane.Game.Beyond;
/// <summary>A prestige reset of a balance run: when (hours), the multiplier before and after it, and the gems held after it.</summary>
public readonly record struct PrestigeRecord(double Hours, double MultiplierBefore, double MultiplierAfter, double Gems);
