/*
 * Checks the content tables in BaseValues and the readers that parse tab-separated records into
 * sources and houses. The table tests look for a steady climb in requirements, while the reader
 * tests fill one placeholder of a valid record and expect either a single result or a
 * FormatException. Because the rest of the record stays valid, a failure points to the column
 * under test.
 */
using System.Text.RegularExpressions;

namespace Tolvane.Game.Tests.Reborn;

using Tolvane.Game.Economy;
using Tolvane.Game.Reborn;

public sealed class ContentTablesTests
{
    /// <summary>
    /// Counted from zero, {0} is column 6, the dropped item, and {1} and {2} are columns 7 and 14,
    /// which the reader ignores. Column 4 gives the gain time of 5 and the last column the drop
    /// amount of 1.5.
    /// </summary>
    private const string Source = "rb_src_x\t0\t240\t2\t5\t1\t{0}\t{1}\t300\t0\t0\t0\t0\t0\t{2}\t1,5";

    public static TheoryData<string, SkillProducer[]> Skills() => new()
    {
        { "Lumberjack", BaseValues.treeSources },
        { "Cooking", BaseValues.food },
        { "Mining", BaseValues.mineSources },
        { "Farming", BaseValues.crops },
    };

    [Theory]
    [MemberData(nameof(Skills))]
    public void Every_skill_has_a_row_of_sources_that_opens_step_by_step(string skill, SkillProducer[] sources)
    {
        Assert.InRange(sources.Length, 5, 7);
        Assert.All(sources, s => Assert.Matches(new Regex("^rb_[a-z0-9_]+$"), s.key));
        Assert.Equal(Enumerable.Range(0, sources.Length), sources.Select(s => s.index));
        Assert.Single(sources.Select(s => s.mainDrop).Distinct());
        // The first source asks for no stars and no workers, so a newly bought skill has somewhere
        // to begin.
        Assert.Equal(0, sources[0].starsRequired);
        Assert.Equal(0, sources[0].workersRequired);
        // Strictly rising: two neighbouring sources with equal gold, workers or skill level would
        // fail.
        for (var i = 1; i < sources.Length; i++)
        {
            Assert.True(sources[i].goldRequired > sources[i - 1].goldRequired, $"{skill} {i}: gold");
            Assert.True(sources[i].workersRequired > sources[i - 1].workersRequired, $"{skill} {i}: workers");
            Assert.True(sources[i].skillLevelRequired > sources[i - 1].skillLevelRequired, $"{skill} {i}: skill level");
        }
        // The requirement of level 1 matches what a reload computes, so a save does not change the pace.
        Assert.All(sources, s => Assert.Equal(s.baseExpIncome * 600 / s.gainTime, s.expRequired, 0));
    }

    [Fact]
    public void The_first_house_costs_gold_only()
    {
        var first = BaseValues.houses[0];
        Assert.Equal("rb_civ_h0", first.key);
        // Only lines that apply from level 0 are checked; lines that join at a later level may ask
        // for items.
        Assert.All(first.requirements.Where(l => l.level == 0), l => Assert.Equal(ReqType.Gold, l.reqType));
        Assert.All(BaseValues.houses, h => Assert.DoesNotContain(h.requirements, l => l.reqType == ReqType.Zone));
    }

    [Fact]
    public void Source_records_read_comma_decimals_and_ignore_columns_7_and_14()
    {
        // The blank lines at the end must not become records, hence the single result.
        var source = Assert.Single(BaseValues.ReadSources(string.Format(Source, "Crops", "", "") + "\r\n\r\n"));
        Assert.Equal((WarehouseItem.Crops, 1.5, 5f), (source.mainDrop, source.dropAmount, source.gainTime));
        Assert.Single(BaseValues.ReadSources(string.Format(Source, "Food", "anything", "at all")));
    }

    /// <summary>
    /// Item names must match in full and in case: "crops" fails although "Crops" is read, and so
    /// does a number in place of a name.
    /// </summary>
    [Theory]
    [InlineData("crops")]
    [InlineData("2")]
    [InlineData("Gold")]
    public void A_source_record_with_an_unknown_item_fails(string item) =>
        Assert.ThrowsAny<FormatException>(() => BaseValues.ReadSources(string.Format(Source, item, "", "")));

    [Fact]
    public void A_house_record_with_a_zone_amount_that_is_not_a_number_fails()
    {
        const string house = "0\t2\t0\t{0}\t0\t1000\t1,5\t1\t20\t1,35\t3\t30\t1,35";
        Assert.Single(BaseValues.ReadHouses(string.Format(house, "5")));
        Assert.ThrowsAny<FormatException>(() => BaseValues.ReadHouses(string.Format(house, "many")));
        // A record cut off after six columns must fail too, rather than load with the rest left
        // empty.
        Assert.ThrowsAny<FormatException>(() => BaseValues.ReadHouses("0\t2\t0\t0\t0\t1000"));
    }
}
