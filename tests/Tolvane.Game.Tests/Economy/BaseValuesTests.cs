/*
 * Checks how the tab-separated content tables are parsed, ordered and validated, and then what the
 * packaged tables hold. Synthetic tables from Table go to BaseValues.ReadProducers, and short
 * unlock lists go to BaseValues.ReadGroupUnlocks along with the packaged producers. A table with a
 * bad or missing record must throw instead of giving a partial result.
 */
namespace Tolvane.Game.Tests.Economy;

using Tolvane.Game.Economy;

public class BaseValuesTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so the fixture has set up its folder and
    /// run before the game is first touched.
    /// </summary>
    private readonly EconomyFixture _fixture = new();

    // The content tables are first built by the running game, as in play.
    public BaseValuesTests() => _ = _fixture.Game;

    public void Dispose() => _fixture.Dispose();

    /// <summary>
    /// Builds all 35 pairs of 5 groups and 7 tiers, last pair first, so a reader that kept file
    /// order would fail. The locked column is "1" in group 2, "true" in group 3 and "0" elsewhere.
    /// </summary>
    private static string Table(string newline) => string.Join(newline, Enumerable.Range(0, 35)
        .Select(i => (Group: i / 7, Tier: i % 7))
        .Reverse()
        .Select(p => $"{p.Group}\t{p.Tier}\tp{p.Group}{p.Tier}\t{(p.Tier == 3 ? "Producer" : "Gold")}\t{(p.Group == 2 ? "1" : p.Group == 3 ? "true" : "0")}\t2\t1,15\t1,04E+09\t0,008\t25\t2\t3"));

    [Theory]
    [InlineData("\r\n")]
    [InlineData("\n")]
    [InlineData("\r")]
    [InlineData("\n\n\r\n")]
    public void Reads_records_in_any_line_ending_and_orders_them_by_group_and_tier(string newline)
    {
        // The leading and trailing line breaks, and the last newline case, leave blank lines that
        // the reader must skip.
        var producers = BaseValues.ReadProducers("\n" + Table(newline) + newline);

        Assert.Equal(Enumerable.Range(0, 35), producers.Select(p => p.Index));
        // A record's index is group × 7 + tier, so index 3 is group 0, tier 3, the one tier
        // written as Producer; its unit is Ticks.
        var p = producers[3];
        Assert.Equal(("p03", ProductType.Producer, 2, ProducerUnit.Ticks), (p.Title, p.Product, p.Unit, p.Type));
        Assert.Equal((1.15, 1.04e9, 0.008, 25.0, 2.0, 3.0), (p.Scale, p.GoldPrice, p.Income, p.div, p.divMult, p.MatPrice));
        // One value per group: only "1" means locked, so the "true" of group 3 reads as unlocked.
        Assert.Equal([false, false, true, false, false], producers.Where(x => x.Tier == 0).Select(x => x.Locked));
    }

    /// <summary>
    /// Outer spaces are ignored, brackets mean a negative number, and a no-break space separates
    /// thousands.
    /// </summary>
    [Theory]
    [InlineData("0,008", 0.008)]
    [InlineData("1,04E+09", 1.04e9)]
    [InlineData(" -2,5 ", -2.5)]
    [InlineData("(3)", -3)]
    [InlineData("1\u00A0000", 1000)]
    public void Numbers_use_the_decimal_comma(string text, double value) => Assert.Equal(value, DataFile.Double(text));

    [Theory]
    [InlineData("0.008")]
    [InlineData("abc")]
    public void Numbers_with_a_decimal_point_are_refused(string text) => Assert.Throws<FormatException>(() => DataFile.Double(text));

    [Fact]
    public void Integer_columns_accept_a_zero_fraction_only()
    {
        Assert.Equal(5, DataFile.Int("5,00"));
        // .NET reports a non-zero fraction in an integer as an overflow, not as a format error.
        Assert.Throws<OverflowException>(() => DataFile.Int("5,5"));
    }

    /// <summary>
    /// The full table follows the bad record, so no pair is missing.
    /// </summary>
    [Theory]
    [InlineData("0\t0\tx\tGold\t0\t1\t1,1\t1\t1\t1")]        // too few columns
    [InlineData("0\t0\tx\tgold\t0\t1\t1,1\t1\t1\t1\t1\t0")]  // enum name in the wrong case
    [InlineData("0\t0\tx\t2\t0\t1\t1,1\t1\t1\t1\t1\t0")]     // enum as a number
    public void A_malformed_record_builds_no_table(string record) =>
        Assert.ThrowsAny<Exception>(() => BaseValues.ReadProducers(record + "\n" + Table("\n")));

    [Fact]
    public void A_missing_pair_builds_no_table()
    {
        // Dropping pair 4/6 and repeating 4/5 keeps the count at 35, so counting records would not
        // notice the gap.
        var lines = Table("\n").Split('\n').Where(l => !l.StartsWith("4\t6\t")).Append("4\t5\tdup\tGold\t0\t1\t1,1\t1\t1\t1\t1\t0");
        Assert.Throws<InvalidDataException>(() => BaseValues.ReadProducers(string.Join("\n", lines)));
    }

    // Groups 2 to 4 start locked in the packaged producers; each line is the unlock table's second line.
    [Theory]
    [InlineData("5\t100", 1, "group 5 is not in the producer table")]
    [InlineData("2\t100", 1, "group 2 is unlocked twice")]
    [InlineData("1\t100", 1, "group 1 does not start locked")]
    [InlineData("3\t0", 3, "not a positive number")]
    [InlineData("3\t1,5E+400", 3, "")]
    public void A_bad_group_unlock_line_stops_the_start_at_its_line_and_column(string line, int column, string message)
    {
        // Lines and columns count from 1. The group is at column 1 and the price at column 3,
        // after one digit and a tab. 1,5E+400 is beyond the range of a double; its empty message
        // accepts any text, so only the position is checked.
        var e = Assert.Throws<DataFileException>(() => BaseValues.ReadGroupUnlocks("2\t300\n" + line + "\n4\t9", BaseValues.Producers));
        Assert.Equal((2, column), (e.Line, e.Column));
        Assert.Contains(message, e.Message);
    }

    [Fact]
    public void A_locked_group_that_no_unlock_opens_stops_the_start()
    {
        // The list leaves out group 3, which starts locked and could then never be opened.
        var e = Assert.Throws<InvalidDataException>(() => BaseValues.ReadGroupUnlocks("2\t300\n4\t9", BaseValues.Producers));
        Assert.Contains("group 3", e.Message);
        var (order, prices) = BaseValues.ReadGroupUnlocks("4\t9\r\n2\t300\r\n3\t1,5E+05", BaseValues.Producers);
        // The order is that of the file, not of the group numbers, and each price stays at its
        // group's position.
        Assert.Equal([4, 2, 3], order);
        Assert.Equal([9, 300, 150_000], prices);
    }

    [Fact]
    public void The_packaged_table_is_complete_and_playable()
    {
        var producers = BaseValues.Producers;
        Assert.Equal(35, producers.Length);
        Assert.All(producers, p => Assert.StartsWith("ch1_", p.Title));
        Assert.Equal(35, producers.Select(p => p.Title).Distinct().Count());
        Assert.Equal(ProductType.Speed, producers[28].Product);
        // Speed producers are left out because they are not required to have an income.
        Assert.All(producers.Where(p => p.Product != ProductType.Speed), p => Assert.True(p.Income > 0, p.Title));
        Assert.All(producers, p => Assert.Equal(p.Group >= 2, p.Locked));
        // Every group the unlock order names exists.
        Assert.Equal([2, 3, 4], Game.TierUnlockOrder);
        // The prices run parallel to the unlock order: 300 gems open group 2, the next price group
        // 3, the last group 4.
        Assert.Equal([300, 100_000, 150_000_000], new PrestigeShop().Prices[PrestigeShopProductType.TierUnlock]);
        Assert.Equal((5, 7), (Game.GroupCount, Game.TiersCount));
        Assert.All(BaseValues.ProducerIcons, icon => Assert.NotEmpty(icon));
        Assert.Equal(("b2x2_35", "gnome", "icons_249"), (BaseValues.ProducerIcons[0], BaseValues.ProducerIcons[6], BaseValues.ProducerIcons[34]));
        Assert.Equal([1_020, 1.04e9, 1.6e12, 1.8e15, 1.16e21, 1.24e24, 1.32e27], BaseValues.TierUpgrades.Select(u => u.GoldPrice));
    }
}
