using System.Diagnostics;
using System.Globalization;

namespace Tolvane.Desktop;
/// <summary>
/// Frame statistics for measuring the window, written only when the environment variable
/// <see cref="Variable"/> names a file: when the steps of the start-up ended and the first frame was
/// on the screen, as seconds after process start; then
/// every <see cref="Interval"/> seconds the loop turns, the frames drawn, the slowest turn, the turns
/// slower than 50 ms, the garbage collections of each generation and the managed heap; and for each
/// turn slower than 50 ms, where its time went.
/// </summary>
internal sealed class PerfLog
{
    public const string Variable = "TOLVANE_PERF_LOG";
    public const double Interval = 5;
    private const double SlowTurn = 0.05;

    private readonly string _path;
    private double _since;
    private int _turns, _draws, _slow;
    private double _slowest;
    private long _firstShownAt;
    private bool _startWritten;
    private int _gc0, _gc1, _gc2;

    private PerfLog(string path) => _path = path;

    // Start-up steps as they ended, written with the first frame: a write of its own would weigh on the start it measures.
    private static readonly List<(string Step, long At)> s_marks = [];

    /// <summary>Notes when a step of the start-up ended, when a log is asked for; written as seconds after process start.</summary>
    public static void Mark(string step)
    {
        if (Environment.GetEnvironmentVariable(Variable) is not { Length: > 0 }) return;
        lock (s_marks) s_marks.Add((step, Stopwatch.GetTimestamp()));
    }

    private static double SinceStart() => (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalSeconds;

    /// <summary>The log named by the environment, or null when none is asked for.</summary>
    public static PerfLog? FromEnvironment() =>
        Environment.GetEnvironmentVariable(Variable) is { Length: > 0 } path ? new PerfLog(path) : null;

    /// <summary>
    /// Notes that a picture is on the screen. The first one's moment is written with the start-up steps
    /// at the end of its turn, outside the turn's own time: it came before the window's icon and the
    /// sound device, which follow it in that turn.
    /// </summary>
    public void Shown()
    {
        if (_firstShownAt == 0) _firstShownAt = Stopwatch.GetTimestamp();
    }

    /// <summary>The start-up steps and the first picture, as seconds after process start.</summary>
    private void WriteStart()
    {
        _startWritten = true;
        // The moment is taken before asking the process's age, whose first asking takes a while.
        var now = Stopwatch.GetTimestamp();
        var age = SinceStart() - Stopwatch.GetElapsedTime(now).TotalSeconds;
        double At(long moment) => age - Stopwatch.GetElapsedTime(moment, now).TotalSeconds;
        lock (s_marks)
        {
            foreach (var (step, at) in s_marks.OrderBy(m => m.At))
                Write(string.Create(CultureInfo.InvariantCulture, $"{step} {At(at):0.000} s after process start"));
        }
        Write(string.Create(CultureInfo.InvariantCulture, $"first frame {At(_firstShownAt):0.000} s after process start"));
    }

    /// <summary>
    /// Counts one loop turn that took <paramref name="seconds"/> of work, at loop time <paramref name="now"/>:
    /// <paramref name="update"/> seconds updating the scene, <paramref name="draw"/> painting, the rest
    /// showing it and collecting garbage when due.
    /// </summary>
    public void Turn(double now, double seconds, double update, double draw, bool shown)
    {
        if (_firstShownAt != 0 && !_startWritten) WriteStart();
        _turns++;
        if (shown) _draws++;
        if (seconds > _slowest) _slowest = seconds;
        if (seconds > SlowTurn)
        {
            _slow++;
            Write(string.Create(CultureInfo.InvariantCulture,
                $"slow turn t={now:0.00} {seconds * 1000:0.0} ms: update {update * 1000:0.0} ms, draw {draw * 1000:0.0} ms, show {(seconds - update - draw) * 1000:0.0} ms, collections {GC.CollectionCount(0) - _gc0}/{GC.CollectionCount(1) - _gc1}/{GC.CollectionCount(2) - _gc2}"));
        }
        _gc0 = GC.CollectionCount(0);
        _gc1 = GC.CollectionCount(1);
        _gc2 = GC.CollectionCount(2);
        if (now - _since < Interval) return;
        Write(string.Create(CultureInfo.InvariantCulture,
            $"t={now:0} turns={_turns} draws={_draws} slowest={_slowest * 1000:0.0} ms over50ms={_slow} gc0={GC.CollectionCount(0)} gc1={GC.CollectionCount(1)} gc2={GC.CollectionCount(2)} heap={GC.GetTotalMemory(false) / 1024} KB"));
        _since = now;
        _turns = _draws = _slow = 0;
        _slowest = 0;
    }

    private void Write(string line)
    {
        try
        {
            File.AppendAllText(_path, line + "\n");
        }
        catch (IOException)
        {
        }
    }
}
