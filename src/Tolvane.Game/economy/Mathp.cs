namespace Tolvane.Game.Economy;
/// <summary>Geometric series used to price runs of purchases whose price grows by a factor each time.</summary>
public static class Mathp
{
    /// <summary>How many terms of b, b·q, b·q², … the budget <paramref name="sum"/> pays for (q &gt; 1).</summary>
    public static double ExpTermsPerSum(double sum, double q, double b)
    {
        double x = (q - 1) * (sum / b);
        // A sum near the largest number overflows the product; its logarithm is taken in parts then.
        double log = double.IsFinite(x) ? Math.Log(x + 1) : Math.Log(q - 1) + Math.Log(sum) - Math.Log(b);
        return Math.Floor(log / Math.Log(q));
    }

    /// <summary>
    /// A balance pays a price only when both are finite numbers, the price is not negative and the balance
    /// is at least the price: a NaN or infinite balance never makes a purchase free.
    /// </summary>
    public static bool Pays(double balance, double price) =>
        double.IsFinite(balance) && double.IsFinite(price) && price >= 0 && balance >= price;

    /// <summary>An amount fitted to [0, <paramref name="max"/>]: NaN and negatives become 0, more than the most becomes the most.</summary>
    public static double Fit(double value, double max = double.MaxValue) => value >= 0 ? Math.Min(value, max) : 0;

    /// <summary>Total of the first n terms of 1, q, q², …</summary>
    public static double ExpSumFactor(double n, double q) => (Math.Pow(q, n) - 1) / (q - 1);
}
