namespace Tolvane.Game.Extras;
/// <summary>
/// One named parameter of an analytics event: a double, a 64-bit integer or a string. The value is
/// kept in a typed field, so building a parameter allocates nothing.
/// </summary>
public readonly struct AnalyticsParameter
{
    public enum ValueKind : byte { Double, Long, String }

    public AnalyticsParameter(string name, double value) => (Name, Kind, Number) = (name, ValueKind.Double, value);

    public AnalyticsParameter(string name, long value) => (Name, Kind, Integer) = (name, ValueKind.Long, value);

    public AnalyticsParameter(string name, string value) => (Name, Kind, Text) = (name, ValueKind.String, value);

    public string Name { get; }
    public ValueKind Kind { get; }
    public double Number { get; }
    public long Integer { get; }
    public string? Text { get; }
}
