/*
 * Pins the exact text of amounts in each number notation, the rule that picks the notation, and a
 * few numeric and enum helpers. Misc.F gives the long form and Misc.FS the short one. Both read
 * the notation from stored preferences, so the tests set a preference first and then format. Many
 * rows sit next to a power of a thousand, where cutting and rounding give different texts.
 */
namespace Tolvane.Game.Tests.Economy;

using Tolvane.Game.Economy;
using Tolvane.Game.Extras;

public class FormattingTests : IDisposable
{
    /// <summary>
    /// The fixture brings its own preferences, so a notation set in one case does not reach the
    /// next.
    /// </summary>
    private readonly EconomyFixture _fixture = new();

    public void Dispose() => _fixture.Dispose();

    /// <summary>
    /// The suffix notation cuts digits where the scientific one rounds: 45678 is "45,67 K" but
    /// "4.57E+04". Amounts under 1000 have no suffix and use a decimal point. The suffixes end with
    /// De, so from 1e36 on both notations give the same text.
    /// </summary>
    [Theory]
    [InlineData(7.5, "07.50", "8", "07.50", "8")]
    [InlineData(1234.5, "1,23 K", "1 K", "1.23E+03", "1E+03")]
    [InlineData(45678, "45,67 K", "45 K", "4.57E+04", "5E+04")]
    [InlineData(987654321, "987,65 M", "987 M", "9.88E+08", "1E+09")]
    [InlineData(2.5e35, "250,00 De", "250 De", "2.50E+35", "3E+35")]
    [InlineData(1.5e36, "1.50E+36", "2E+36", "1.50E+36", "2E+36")]
    [InlineData(0, "00.00", "0", "00.00", "0")]
    [InlineData(999.999, "1,000.00", "1000", "1,000.00", "1000")]
    [InlineData(1000, "1,00 K", "1 K", "1.00E+03", "1E+03")]
    [InlineData(999999, "999,99 K", "999 K", "1.00E+06", "1E+06")]
    [InlineData(1e6, "1,00 M", "1 M", "1.00E+06", "1E+06")]
    [InlineData(1e35, "100,00 De", "100 De", "1.00E+35", "1E+35")]
    [InlineData(1e36, "1.00E+36", "1E+36", "1.00E+36", "1E+36")]
    [InlineData(double.PositiveInfinity, "Infinity", "Infinity", "Infinity", "Infinity")]
    [InlineData(-12.345, "-12.35", "-12", "-12.35", "-12")]
    // Values that round up to the next power of ten are cut as that power, not as a broken group.
    [InlineData(999999.5, "1,00 M", "1 M", "1.00E+06", "1E+06")]
    // The whole-number pattern rounds 999.994 to 1000 (the three-digit rendering would need truncation).
    [InlineData(999.994, "999.99", "1000", "999.99", "1000")]
    [InlineData(double.NaN, "NaN", "NaN", "NaN", "NaN")]
    public void Renders_amounts_in_both_notations(double x, string f, string fs, string fSci, string fsSci)
    {
        // No notation has been chosen in this new game, so the old switch alone decides between
        // the two.
        PlayerPrefManager.NumberFormatScienceNotation.Value = false;
        Assert.Equal((f, fs), (Misc.F(x), Misc.FS(x)));
        PlayerPrefManager.NumberFormatScienceNotation.Value = true;
        Assert.Equal((fSci, fsSci), (Misc.F(x), Misc.FS(x)));
    }

    /// <summary>
    /// Engineering keeps the exponent a multiple of three and rounds the mantissa. The logarithmic
    /// form shows the base-10 logarithm cut to two decimals: 45678 has 4.6597 and gives "e4.65".
    /// Long and short engineering forms round separately, so 999499 is "999.50E+03" and "999E+03".
    /// Under 1000 neither notation applies.
    /// </summary>
    [Theory]
    [InlineData(999.5, "999.50", "1000", "999.50", "1000")]
    [InlineData(1000, "1.00E+03", "1E+03", "e3.00", "e3.00")]
    [InlineData(1234.5, "1.23E+03", "1E+03", "e3.09", "e3.09")]
    [InlineData(45678, "45.68E+03", "46E+03", "e4.65", "e4.65")]
    [InlineData(987654321, "987.65E+06", "988E+06", "e8.99", "e8.99")]
    // A mantissa that rounds up to 1000 moves on to the next power of three.
    [InlineData(999999, "1.00E+06", "1E+06", "e5.99", "e5.99")]
    [InlineData(999499, "999.50E+03", "999E+03", "e5.99", "e5.99")]
    [InlineData(1e15, "1.00E+15", "1E+15", "e15.00", "e15.00")]
    // Past the last suffix the notations carry on where the suffixes stop.
    [InlineData(2.5e40, "25.00E+39", "25E+39", "e40.39", "e40.39")]
    [InlineData(1e300, "1.00E+300", "1E+300", "e300.00", "e300.00")]
    [InlineData(double.PositiveInfinity, "Infinity", "Infinity", "Infinity", "Infinity")]
    public void Renders_amounts_in_engineering_and_logarithmic_notation(double x, string fEng, string fsEng, string fLog, string fsLog)
    {
        Misc.ChooseNotation(NumberNotation.Engineering);
        Assert.Equal((fEng, fsEng), (Misc.F(x), Misc.FS(x)));
        Misc.ChooseNotation(NumberNotation.Logarithmic);
        Assert.Equal((fLog, fsLog), (Misc.F(x), Misc.FS(x)));
    }

    [Fact]
    public void Until_a_notation_is_chosen_the_old_scientific_switch_decides_and_a_choice_keeps_it_meaningful()
    {
        // -1 stands for no choice made yet.
        Assert.Equal(-1, PlayerPrefManager.Notation.Value);
        PlayerPrefManager.NumberFormatScienceNotation.Value = true;
        Assert.Equal((NumberNotation.Scientific, "4.57E+04"), (Misc.Notation, Misc.F(45678)));

        Misc.ChooseNotation(NumberNotation.Engineering);
        // Choosing a notation other than scientific also turns the old switch off, so the two
        // settings agree.
        Assert.False(PlayerPrefManager.NumberFormatScienceNotation.Value);
        // A stored choice outranks the old switch, whatever another version wrote there.
        PlayerPrefManager.NumberFormatScienceNotation.Value = true;
        Assert.Equal("45.68E+03", Misc.F(45678));
        // 42 is no known notation; it is not an error and, with the old switch on, gives
        // Scientific.
        PlayerPrefManager.Notation.Value = 42;
        Assert.Equal(NumberNotation.Scientific, Misc.Notation);
    }

    [Fact]
    public void Series_formulas_count_and_price_runs()
    {
        // Terms starting at 100 and doubling: 100 + 200 + 400 = 700 fits into 1000, and the next
        // 800 does not, so the count is 3. The factor for three terms is 1 + 2 + 4 = 7.
        Assert.Equal(3, Mathp.ExpTermsPerSum(1000, 2, 100));
        Assert.Equal(7, Mathp.ExpSumFactor(3, 2));
        // Terms of zero never use up the sum, so the count is infinite, not NaN.
        Assert.Equal(double.PositiveInfinity, Mathp.ExpTermsPerSum(1000, 1.15, 0));
    }

    [Fact]
    public void Enum_and_dictionary_helpers()
    {
        Assert.Equal(ProductType.Material, Misc.EnumFromString<ProductType>("Material"));
        // This helper takes a number as well as a name, unlike the producer table, but names must
        // match in case.
        Assert.Equal(ProductType.Speed, Misc.EnumFromString<ProductType>("3"));
        Assert.ThrowsAny<ArgumentException>(() => Misc.EnumFromString<ProductType>("material"));
        Assert.Equal([ProductType.Gold, ProductType.Material, ProductType.Producer, ProductType.Speed], Misc.EnumValues<ProductType>());

        var map = new Dictionary<string, int> { ["a"] = 1 };
        Assert.Equal(1, Misc.GetValueOrDefault(map, "a", 9));
        Assert.Equal(9, Misc.GetValueOrDefault(map, "b", 9));
        // Looking up the missing key returned the fallback without adding it to the map.
        Assert.Single(map);
    }
}
