namespace Tolvane.Game.Beyond;
/// <summary>Gold and material earned per second, never zero, so a wait at no income is very long rather than undefined.</summary>
public readonly record struct IncomeRates(double Gold, double Mat)
{
    public const double Least = 1e-9;
}
