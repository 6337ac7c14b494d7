using System.Text.Json;

namespace Tolvane.Game;

/// <summary>
/// The analytics service of this machine: each event becomes one JSON line of a log in the data
/// folder, only while collection is on. When the log outgrows its cap it is moved aside to
/// <see cref="OldFileName"/> (replacing the previous one) and a new log begins, so the two
/// together never hold much more than twice the cap.
/// </summary>
public sealed class LocalAnalyticsService
{
    public const string FileName = "analytics.log";
    public const string OldFileName = "analytics.old.log";
    public const long DefaultMaxBytes = 2 * 1024 * 1024;

    public const string EventEarnVirtualCurrency = "earn_virtual_currency";
    public const string EventSpendVirtualCurrency = "spend_virtual_currency";
    public const string EventLevelUp = "level_up";
    public const string EventUnlockAchievement = "unlock_achievement";
    public const string ParameterValue = "value";
    public const string ParameterVirtualCurrencyName = "virtual_currency_name";
    public const string ParameterItemName = "item_name";
    public const string ParameterCharacter = "character";
    public const string ParameterLevel = "level";
    public const string ParameterAchievementId = "achievement_id";

    private readonly string _path;
    private readonly string _oldPath;
    private readonly long _maxBytes;
    private readonly Func<DateTime> _now;
    private long _size = -1;

    public LocalAnalyticsService(string dataFolder, Func<DateTime> now, long maxBytes = DefaultMaxBytes)
    {
        _path = Path.Combine(dataFolder, FileName);
        _oldPath = Path.Combine(dataFolder, OldFileName);
        _now = now;
        _maxBytes = maxBytes;
    }

    /// <summary>Off until the game switches it on; events logged while off are dropped.</summary>
    public bool CollectionEnabled { get; set; }

    public string? UserId { get; set; }

    /// <summary>The local service has no dependencies to resolve: it is always available (status 0).</summary>
    public Task<int> CheckDependencies() => Task.FromResult(0);

    public void LogEvent(string name, params AnalyticsParameter[] parameters)
    {
        if (!CollectionEnabled) return;
        var line = FormatLine(name, parameters);
        try
        {
            if (_size < 0) _size = File.Exists(_path) ? new FileInfo(_path).Length : 0;
            if (_size > 0 && _size + line.Length > _maxBytes)
            {
                File.Move(_path, _oldPath, overwrite: true);
                _size = 0;
            }
            Directory.CreateDirectory(Path.GetDirectoryName(_path)!);
            File.AppendAllBytes(_path, line);
            _size += line.Length;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _size = -1;
            Log.Warning($"WriteToFile failed with: {e.Message}");
        }
    }

    private byte[] FormatLine(string name, AnalyticsParameter[] parameters)
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            json.WriteString("time", _now().ToString("yyyy-MM-ddTHH:mm:ss.fff"));
            if (UserId != null) json.WriteString("user", UserId);
            json.WriteString("name", name);
            json.WriteStartObject("params");
            foreach (var parameter in parameters) WriteValue(json, parameter);
            json.WriteEndObject();
            json.WriteEndObject();
        }
        buffer.WriteByte((byte)'\n');
        return buffer.ToArray();
    }

    private static void WriteValue(Utf8JsonWriter json, AnalyticsParameter parameter)
    {
        switch (parameter.Value)
        {
            // JSON has no infinities; such amounts are kept as text.
            case double d when !double.IsFinite(d):
                json.WriteString(parameter.Name, d.ToString(System.Globalization.CultureInfo.InvariantCulture));
                break;
            case double d:
                json.WriteNumber(parameter.Name, d);
                break;
            case long l:
                json.WriteNumber(parameter.Name, l);
                break;
            default:
                json.WriteString(parameter.Name, parameter.Value.ToString());
                break;
        }
    }
}
