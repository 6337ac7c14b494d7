/*
 * Pins down WholeCount's two formats: Format rounds to a whole number, Factor keeps decimals
 * behind an x. At 999.6 they part: Format rounds up to a thousand and takes the suffix, Factor
 * stays plain.
 */
namespace Tolvane.Game.Tests.Ui;

using Tolvane.Game.Economy;
using Tolvane.Game.Ui;

public class WholeCountTests
{
    [Theory]
    [InlineData(0, "0", "x0")]
    [InlineData(1, "1", "x1")]
    [InlineData(62, "62", "x62")]
    [InlineData(2.5, "3", "x2.5")]
    [InlineData(999.4, "999", "x999.4")]
    [InlineData(999.6, "1,00 K", "x999.6")]
    [InlineData(26_123, "26,12 K", "x26,12 K")]
    [InlineData(double.PositiveInfinity, "Infinity", "xInfinity")]
    public void Counts_are_whole_and_factors_plain_below_a_thousand_and_suffixed_above(double x, string count, string factor)
    {
        Assert.Equal(count, WholeCount.Format(x));
        Assert.Equal(factor, WholeCount.Factor(x));
    }
}
