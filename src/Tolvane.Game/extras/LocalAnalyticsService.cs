using System.Buffers;

namespace Tolvane.Game.Extras;
/// <summary>
/// The analytics service of this machine: each event becomes one JSON line of a log in the data
/// folder, only while collection is on. Lines collect in memory and reach the disk in one append on
/// <see cref="Flush"/>, when <see cref="FlushBytes"/> are waiting, or when the oldest waiting line is
/// <see cref="FlushSeconds"/> old; the game flushes on focus loss, pause and quit. When the log
/// outgrows its cap it is moved aside to <see cref="OldFileName"/> (replacing the previous one) and a
/// new log begins, so the two together never hold much more than twice the cap.
/// </summary>
public sealed class LocalAnalyticsService
{
    public const string FileName = "analytics.log";
    public const string OldFileName = "analytics.old.log";
    public const long DefaultMaxBytes = 2 * 1024 * 1024;
    public const int FlushBytes = 64 * 1024;
    public const double FlushSeconds = 60;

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
    private readonly ArrayBufferWriter<byte> _pending = new(4096);
    private readonly List<int> _lineEnds = [];
    private readonly AnalyticsLineWriter _line = new();
    private readonly Lock _lock = new();
    private readonly byte[] _time = new byte[23];
    private long _timeSecond = -1;
    private long _oldestPending;
    private long _size = -1;
    private bool _enabled;

    public LocalAnalyticsService(string dataFolder, Func<DateTime> now, long maxBytes = DefaultMaxBytes)
    {
        _path = Path.Combine(dataFolder, FileName);
        _oldPath = Path.Combine(dataFolder, OldFileName);
        _now = now;
        _maxBytes = maxBytes;
    }

    /// <summary>
    /// Off until the game switches it on; events logged while off are dropped. Switching it off
    /// writes what was collected while it was on.
    /// </summary>
    public bool CollectionEnabled
    {
        get => _enabled;
        set
        {
            if (_enabled && !value) Flush();
            _enabled = value;
        }
    }

    public string? UserId { get; set; }

    /// <summary>Bytes of event lines not yet on disk.</summary>
    public int PendingBytes => _pending.WrittenCount;

    /// <summary>The local service has no dependencies to resolve: it is always available (status 0).</summary>
    public Task<int> CheckDependencies() => Task.FromResult(0);

    public void LogEvent(string name, params ReadOnlySpan<AnalyticsParameter> parameters)
    {
        if (!_enabled) return;
        var now = Environment.TickCount64;
        lock (_lock)
        {
            if (_lineEnds.Count == 0) _oldestPending = now;
            _line.Write(_pending, Time(_now()), UserId, name, parameters);
            _lineEnds.Add(_pending.WrittenCount);
        }
        if (_pending.WrittenCount >= FlushBytes || now - _oldestPending >= FlushSeconds * 1000) Flush();
    }

    /// <summary>Appends the waiting lines to the log in order, moving the log aside whenever a line would pass the cap.</summary>
    public void Flush()
    {
        lock (_lock)
        {
            if (_lineEnds.Count == 0) return;
            var all = _pending.WrittenSpan;
            try
            {
                if (_size < 0) _size = File.Exists(_path) ? new FileInfo(_path).Length : 0;
                Directory.CreateDirectory(Path.GetDirectoryName(_path)!);
                int chunkStart = 0, lineStart = 0;
                foreach (var end in _lineEnds)
                {
                    var length = end - lineStart;
                    var chunk = lineStart - chunkStart;
                    if (_size + chunk > 0 && _size + chunk + length > _maxBytes)
                    {
                        Append(all[chunkStart..lineStart]);
                        File.Move(_path, _oldPath, overwrite: true);
                        _size = 0;
                        chunkStart = lineStart;
                    }
                    lineStart = end;
                }
                Append(all[chunkStart..]);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                _size = -1;
                Log.Warning($"WriteToFile failed with: {e.Message}");
            }
            // Written or not, the lines are gone: a log that cannot be written does not grow memory.
            _pending.ResetWrittenCount();
            _lineEnds.Clear();
        }
    }

    private void Append(ReadOnlySpan<byte> bytes)
    {
        if (bytes.IsEmpty) return;
        using (var file = new FileStream(_path, FileMode.Append, FileAccess.Write, FileShare.Read))
            file.Write(bytes);
        _size += bytes.Length;
    }

    /// <summary>"yyyy-MM-ddTHH:mm:ss.fff" as UTF-8; the part up to the seconds is formatted once a second.</summary>
    private ReadOnlySpan<byte> Time(DateTime now)
    {
        var second = now.Ticks / TimeSpan.TicksPerSecond;
        if (second != _timeSecond)
        {
            _timeSecond = second;
            now.TryFormat(_time, out _, "yyyy-MM-ddTHH:mm:ss.", System.Globalization.CultureInfo.InvariantCulture);
        }
        var ms = now.Millisecond;
        _time[20] = (byte)('0' + ms / 100);
        _time[21] = (byte)('0' + ms / 10 % 10);
        _time[22] = (byte)('0' + ms % 10);
        return _time;
    }
}
