/*
 * Checks the log's JSON lines against the same events written with Utf8JsonWriter. For each row
 * the test logs the event twice through LocalAnalyticsService, flushes, and compares both lines
 * with the text from Standard. Service and Standard get the same fixed time, so the comparison is
 * exact, including escaping, number format and property order.
 */
using System.Text;
using System.Text.Json;

namespace Tolvane.Game.Tests.Extras;

using Tolvane.Game.Extras;

public class AnalyticsLineTests
{
    /// <summary>
    /// Rows pick values where a hand-written JSON writer could differ: a missing user, quotes,
    /// backslashes and Cyrillic letters that need escaping, 0.1 + 0.2 with its long tail of digits,
    /// negative zero, the smallest positive double, the lowest long, and an event without
    /// parameters.
    /// </summary>
    public static TheoryData<string?, string, AnalyticsParameter[]> Events() => new()
    {
        { "-123456", "earn_virtual_currency", [new("value", 1234.5), new("virtual_currency_name", "gold")] },
        { null, "spend_virtual_currency", [new("item_name", "Мельница \"у реки\" <&>'+"), new("value", 0.1 + 0.2)] },
        { "u\\1", "prestige_reset", [new("resetCount", long.MinValue), new("gold", 1e300), new("ticks", -0.0), new("gemsEarned", 5e-324)] },
        { "1", "odd", [new("value", double.PositiveInfinity), new("low", double.NegativeInfinity), new("nan", double.NaN)] },
        { "1", "prestige_reset", [] },
    };

    [Theory]
    [MemberData(nameof(Events))]
    public void Each_line_is_what_the_standard_json_writer_writes_for_the_event(string? user, string name, AnalyticsParameter[] parameters)
    {
        using var fx = new ExtrasFixture();
        var folder = DataFolder.Path;
        var time = new DateTime(2025, 3, 4, 5, 6, 7, 89);
        var service = new LocalAnalyticsService(folder, () => time) { CollectionEnabled = true, UserId = user };
        // Twice, so the second line is written from the texts kept from the first.
        service.LogEvent(name, parameters);
        service.LogEvent(name, parameters);
        service.Flush();

        var expected = Standard(time, user, name, parameters);
        Assert.Equal([expected, expected], File.ReadAllLines(Path.Combine(folder, LocalAnalyticsService.FileName), Encoding.UTF8));
    }

    /// <summary>
    /// Builds the expected line with the library writer. Properties must be written in the order
    /// the log uses (time, user, name, params), because the lines are compared as text.
    /// </summary>
    private static string Standard(DateTime time, string? user, string name, AnalyticsParameter[] parameters)
    {
        var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            json.WriteString("time", time.ToString("yyyy-MM-ddTHH:mm:ss.fff", System.Globalization.CultureInfo.InvariantCulture));
            // Without a user id the property is left out, not written as null.
            if (user != null) json.WriteString("user", user);
            json.WriteString("name", name);
            json.WriteStartObject("params");
            foreach (var p in parameters)
            {
                switch (p.Kind)
                {
                    // Must stand before the plain Double case. JSON has no infinity or NaN and
                    // WriteNumber throws on them, so they are written as the strings "Infinity",
                    // "-Infinity" and "NaN".
                    case AnalyticsParameter.ValueKind.Double when !double.IsFinite(p.Number):
                        json.WriteString(p.Name, p.Number.ToString(System.Globalization.CultureInfo.InvariantCulture));
                        break;
                    case AnalyticsParameter.ValueKind.Double:
                        json.WriteNumber(p.Name, p.Number);
                        break;
                    case AnalyticsParameter.ValueKind.Long:
                        json.WriteNumber(p.Name, p.Integer);
                        break;
                    default:
                        json.WriteString(p.Name, p.Text);
                        break;
                }
            }
            json.WriteEndObject();
            json.WriteEndObject();
        }
        // Read only after the using block has disposed the writer; until then part of the JSON may
        // still sit in its own buffer.
        return Encoding.UTF8.GetString(buffer.ToArray());
    }
}
