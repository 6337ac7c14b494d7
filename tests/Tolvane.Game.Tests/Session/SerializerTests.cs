/*
 * Pins the JSON that SaveSerializer writes and how Populate reads it into an existing object.
 * Small private types carry the Saved members: Holder a single double, Derived over Base the
 * member order and the other kinds of value. Written text is compared character by character;
 * reading is checked for which objects are filled in place, which are replaced and which members
 * stay untouched.
 */
namespace Tolvane.Game.Tests.Session;

using Tolvane.Game.Reborn;
using Tolvane.Game.Session;

public class SerializerTests
{
    private class Holder
    {
        [Saved] public double V;
    }

    private class Base
    {
        [Saved] public int BaseField = 1;
        [Saved] public string? Name { get; set; } = "b";
    }

    /// <summary>
    /// Own is declared first but written after the fields, and NotSaved has no attribute, so it
    /// must not appear in the text.
    /// </summary>
    private sealed class Derived : Base
    {
        [Saved] public long Own { get; set; } = 2;
        [Saved] public bool Flag = true;
        public int NotSaved = 5;
        [Saved] public WarehouseItem Item = WarehouseItem.Crops;
        /// <summary>
        /// Food goes in before Wood, and the text keeps that order. Keys are written by name,
        /// whereas the Item field is written as the number 2.
        /// </summary>
        [Saved] public Dictionary<WarehouseItem, double> Map = new() { [WarehouseItem.Food] = 1, [WarehouseItem.Wood] = 2 };
        [Saved] public Holder? Child = new();
        [Saved] public Holder? Missing = null;
        [Saved] public Holder[] Items = [new() { V = 3 }];
        [Saved] public List<string> Names = ["a", "b\"c"];
        [Saved] public DateTime When = new(2021, 3, 4, 12, 34, 56, DateTimeKind.Local);
    }

    /// <summary>
    /// The cases mark where the notation changes: 123456789012345 is written out but 1e15 becomes
    /// 1E+15, and 0.0001 stays while 1e-5 becomes 1E-05. NaN and the infinities have no JSON
    /// number, so they are quoted.
    /// </summary>
    [Theory]
    [InlineData(0.0, "0.0")]
    [InlineData(1.0, "1.0")]
    [InlineData(0.05, "0.05")]
    [InlineData(0.0001, "0.0001")]
    [InlineData(1500.0, "1500.0")]
    [InlineData(123456789012345.0, "123456789012345.0")]
    [InlineData(1e15, "1E+15")]
    [InlineData(2.5e21, "2.5E+21")]
    [InlineData(1e-5, "1E-05")]
    [InlineData(0.1, "0.1")]
    [InlineData(1.0 / 3, "0.33333333333333331")]
    [InlineData(-7.25, "-7.25")]
    [InlineData(double.MaxValue, "1.7976931348623157E+308")]
    [InlineData(double.NaN, "\"NaN\"")]
    [InlineData(double.PositiveInfinity, "\"Infinity\"")]
    [InlineData(double.NegativeInfinity, "\"-Infinity\"")]
    public void Doubles_are_written_in_round_trip_general_notation(double value, string json)
    {
        string text = SaveSerializer.Serialize(new Holder { V = value });
        Assert.Equal("{\"V\":" + json + "}", text);
        var back = new Holder();
        SaveSerializer.Populate(text, back);
        // Assert.Equal takes NaN as equal to NaN, so that case passes too.
        Assert.Equal(value, back.V);
    }

    [Fact]
    public void Own_members_come_before_the_base_and_fields_before_properties()
    {
        // When is a local time, so the offset expected in the text depends on the zone of the
        // machine running the test.
        string offset = new DateTimeOffset(new DateTime(2021, 3, 4, 12, 34, 56)).ToString("zzz");
        Assert.Equal(
            "{\"Flag\":true,\"Item\":2,\"Map\":{\"Food\":1.0,\"Wood\":2.0},\"Child\":{\"V\":0.0},\"Missing\":null,\"Items\":[{\"V\":3.0}]," +
            "\"Names\":[\"a\",\"b\\\"c\"],\"When\":\"2021-03-04T12:34:56" + offset + "\",\"Own\":2,\"BaseField\":1,\"Name\":\"b\"}",
            SaveSerializer.Serialize(new Derived()));
    }

    [Fact]
    public void Reading_fills_objects_and_maps_in_place_makes_arrays_anew_and_ignores_unknown_keys()
    {
        var target = new Derived();
        // These references are held to tell objects filled in place from objects replaced.
        var child = target.Child;
        var map = target.Map;
        var items = target.Items;

        SaveSerializer.Populate(
            "{\"Unknown\":[1,{\"x\":2}],\"Child\":{\"V\":\"Infinity\"},\"Map\":{\"Stone\":4.0,\"Dragons\":1.0},\"Items\":[],\"Missing\":{\"V\":1.5}," +
            "\"When\":\"2021-03-04T12:34:56.1234567+00:00\",\"Name\":null,\"BaseField\":7}", target);

        Assert.Same(child, target.Child);
        Assert.Equal(double.PositiveInfinity, child!.V);
        Assert.Same(map, target.Map);
        // Food and Wood are not in the text and stay, Stone is added behind them, and Dragons
        // names no WarehouseItem and is skipped.
        Assert.Equal([WarehouseItem.Food, WarehouseItem.Wood, WarehouseItem.Stone], map.Keys);
        Assert.NotSame(items, target.Items);
        Assert.Empty(target.Items);
        Assert.Equal(1.5, target.Missing!.V);
        Assert.Equal((7, (string?)null, 2L, true), (target.BaseField, target.Name, target.Own, target.Flag));
        // The seven decimals are ticks of 100 nanoseconds, so .1234567 is 1234567 ticks; the UTC
        // time is then turned into local time.
        Assert.Equal(new DateTimeOffset(2021, 3, 4, 12, 34, 56, TimeSpan.Zero).AddTicks(1234567).LocalDateTime, target.When);
        Assert.Equal(DateTimeKind.Local, target.When.Kind);
    }

    [Fact]
    public void A_default_date_written_east_of_utc_reads_back_as_its_clock_time()
    {
        var target = new Derived();
        // This moment is three hours before the earliest DateTime once taken to UTC, so the clock
        // time has to be used without converting.
        SaveSerializer.Populate("{\"When\":\"0001-01-01T00:00:00+03:00\"}", target);
        Assert.Equal(DateTime.MinValue, target.When);

        var dated = new Derived { When = DateTime.MinValue };
        SaveSerializer.Populate(SaveSerializer.Serialize(dated), target);
        Assert.Equal(DateTime.MinValue, target.When);
    }

    /// <summary>
    /// Being a string is not the error, as "Infinity" is read into a double; "many" fails because
    /// it names no number.
    /// </summary>
    [Theory]
    [InlineData("{\"V\":\"many\"}")]
    [InlineData("{\"V\":true}")]
    public void Values_that_do_not_fit_their_field_are_errors(string json) =>
        Assert.ThrowsAny<Exception>(() => SaveSerializer.Populate(json, new Holder()));
}
