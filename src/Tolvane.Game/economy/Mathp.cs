namespace Tolvane.Game;

/// <summary>Geometric series used to price runs of purchases whose price grows by a factor each time.</summary>
public static class Mathp
{
    /// <summary>How many terms of b, b·q, b·q², … the budget <paramref name="sum"/> pays for (q &gt; 1).</summary>
    public static double ExpTermsPerSum(double sum, double q, double b) =>
        Math.Floor(Math.Log((q - 1) * sum / b + 1) / Math.Log(q));

    /// <summary>Total of the first n terms of 1, q, q², …</summary>
    public static double ExpSumFactor(double n, double q) => (Math.Pow(q, n) - 1) / (q - 1);
}
