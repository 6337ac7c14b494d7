using System.Runtime.InteropServices;

namespace Tolvane.Engine;

/// <summary>
/// The machine's clocks. The elapsed count is the boot clock, which goes on while the machine sleeps
/// (Linux CLOCK_BOOTTIME, macOS CLOCK_MONOTONIC, Windows' tick count); a program's own stopwatch stops then.
/// </summary>
public sealed class SystemClock : IClock
{
    public static readonly SystemClock Instance = new();

    private const int LinuxBootTime = 7;
    private const int MacMonotonic = 6;

    public long NowTicks => DateTime.Now.Ticks;

    public long UtcNowTicks => DateTime.UtcNow.Ticks;

    public long ElapsedTicks
    {
        get
        {
            if (OperatingSystem.IsWindows()) return Environment.TickCount64 * TimeSpan.TicksPerMillisecond;
            int id = OperatingSystem.IsMacOS() ? MacMonotonic : LinuxBootTime;
            if (OperatingSystem.IsLinux() || OperatingSystem.IsMacOS())
            {
                if (ClockGetTime(id, out var reading) == 0) return reading.Seconds * TimeSpan.TicksPerSecond + reading.Nanoseconds / 100;
            }
            return (long)(System.Diagnostics.Stopwatch.GetTimestamp() * ((double)TimeSpan.TicksPerSecond / System.Diagnostics.Stopwatch.Frequency));
        }
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct ClockReading
    {
        public long Seconds;
        public long Nanoseconds;
    }

    [DllImport("libc", EntryPoint = "clock_gettime")]
    private static extern int ClockGetTime(int clockId, out ClockReading reading);
}
