namespace Tolvane.Game.Beyond;
/// <summary>
/// One purchase as a buyer weighs it: its gold and material totals and the gold per second it adds.
/// It pays for itself <see cref="PaysBackIn"/> seconds after it is bought; counted from now it pays
/// back after <see cref="Score"/> seconds, the wait to afford it included.
/// </summary>
public readonly record struct PurchaseOption(double Gold, double Mat, double Gain)
{
    /// <summary>It adds gold and has a price that can be paid at all.</summary>
    public bool Valued => Gain > 0 && double.IsFinite(Gold) && double.IsFinite(Mat);

    /// <summary>Seconds of the added income that earn its gold price back.</summary>
    public double PaysBackIn => Gold / Gain;

    /// <summary>Seconds until both prices are covered at the given income, from the held amounts.</summary>
    public double Wait(double gold, double mat, IncomeRates rates) =>
        Math.Max(Math.Max(0, Gold - gold) / rates.Gold, Math.Max(0, Mat - mat) / rates.Mat);

    /// <summary>Seconds from now until it has paid for itself: the wait to afford it, then its payback.</summary>
    public double Score(double gold, double mat, IncomeRates rates) => Wait(gold, mat, rates) + PaysBackIn;
}
