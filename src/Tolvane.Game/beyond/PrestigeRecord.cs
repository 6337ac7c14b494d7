namespace Tolvane.Game.Beyond;
/// <summary>A prestige reset of a balance run: when (hours), the multiplier before and after it (once the shop spent its gems), and the gems held then.</summary>
public readonly record struct PrestigeRecord(double Hours, double MultiplierBefore, double MultiplierAfter, double Gems);
