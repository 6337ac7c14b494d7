using System.Globalization;

namespace Tolvane.Game.Ui;

using Tolvane.Game.Economy;

/// <summary>
/// What the next purchase of a producer costs at the chosen buy amount: the count n it buys and the
/// gold and material totals for those n units at prices rising by the producer's scale.
/// </summary>
public readonly record struct ProducerPrice(double Count, double Gold, double Mat)
{
    /// <summary>
    /// Prices a purchase of <paramref name="amount"/> units (1, 10, 100), or of as many as the held
    /// currencies pay for when it is -1 (at least one, so the label shows the price of the next unit).
    /// </summary>
    public static ProducerPrice For(Producer producer, int amount, double gold, double mat)
    {
        double n = amount;
        if (amount == -1)
        {
            n = producer.AffordableCount(gold, mat);
        }
        if (n <= 1) return new ProducerPrice(n < 1 ? 1 : n, producer.GoldPrice, producer.MatPrice);
        double factor = Mathp.ExpSumFactor(n, producer.Scale);
        return new ProducerPrice(n, producer.GoldPrice * factor, producer.MatPrice * factor);
    }

    /// <summary>The price label: gold part, " + ", material part, and for MAX the count " (+n)".</summary>
    public string Label(int amount)
    {
        var parts = new List<string>(2);
        if (Gold > 0) parts.Add($"<color={UI.GoldColor}>{Amount(Gold)}</color>");
        if (Mat > 0) parts.Add($"<color={UI.MatColor}>{Amount(Mat)}</color>");
        var label = string.Join(" + ", parts);
        if (amount == -1) label += " (+" + Count.ToString(CultureInfo.InvariantCulture) + ")";
        return label;
    }

    /// <summary>An amount whose suffix stays on the number's line when the label wraps ("514,04 K").</summary>
    public static string Amount(double x) => Misc.F(x).Replace(' ', '\u00A0');
}
