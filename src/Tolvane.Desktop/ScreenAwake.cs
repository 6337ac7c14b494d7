using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Tolvane.Desktop;

using Tolvane.Game.Extras.Ui;

/// <summary>
/// Keeps the screen from dimming or locking while the game runs and the player's "Keep screen on" is on
/// (<see cref="ScreenSleep.NeverSleep"/>), in each system's own way: Windows is told the display is
/// needed; macOS runs its caffeinate tool, bound to this process; on X11 the screen saver's idle timer
/// is reset every half minute. Off, the system's own settings apply again.
/// </summary>
internal sealed partial class ScreenAwake : IDisposable
{
    private const double ResetSeconds = 30;

    private bool _on;
    private double _lastReset = double.NegativeInfinity;
    private Process? _caffeinate;
    private nint _display;

    public ScreenAwake()
    {
        ScreenSleep.Changed += Apply;
        Apply(ScreenSleep.SleepTimeout);
    }

    /// <summary>Called every turn of the window's loop; on X11 it resets the idle timer when due.</summary>
    public void Tick(double now)
    {
        if (!_on || !OperatingSystem.IsLinux() || now - _lastReset < ResetSeconds) return;
        _lastReset = now;
        try
        {
            if (_display == 0) _display = XOpenDisplay(0);
            if (_display == 0) return;
            XResetScreenSaver(_display);
            XFlush(_display);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            _on = false;
            Log.Warning("Cannot keep the screen on: " + e.Message);
        }
    }

    private void Apply(int timeout)
    {
        var on = timeout == ScreenSleep.NeverSleep;
        if (on == _on) return;
        _on = on;
        _lastReset = double.NegativeInfinity;
        try
        {
            if (OperatingSystem.IsWindows())
                SetThreadExecutionState(on ? EsContinuous | EsDisplayRequired | EsSystemRequired : EsContinuous);
            else if (OperatingSystem.IsMacOS())
                SetCaffeinate(on);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or System.ComponentModel.Win32Exception)
        {
            Log.Warning("Cannot keep the screen on: " + e.Message);
        }
    }

    private void SetCaffeinate(bool on)
    {
        if (on && _caffeinate == null)
        {
            // -d keeps the display awake; -w ends it with this process, even if the game is killed.
            var info = new ProcessStartInfo("/usr/bin/caffeinate") { UseShellExecute = false, ArgumentList = { "-d", "-w", Environment.ProcessId.ToString() } };
            _caffeinate = Process.Start(info);
        }
        else if (!on && _caffeinate != null)
        {
            if (!_caffeinate.HasExited) _caffeinate.Kill();
            _caffeinate.Dispose();
            _caffeinate = null;
        }
    }

    public void Dispose()
    {
        ScreenSleep.Changed -= Apply;
        Apply(ScreenSleep.SystemSetting);
        if (_display != 0) XCloseDisplay(_display);
        _display = 0;
    }

    private const uint EsContinuous = 0x80000000;
    private const uint EsSystemRequired = 0x00000001;
    private const uint EsDisplayRequired = 0x00000002;

    [LibraryImport("kernel32.dll")]
    private static partial uint SetThreadExecutionState(uint flags);

    [LibraryImport("libX11.so.6")]
    private static partial nint XOpenDisplay(nint name);

    [LibraryImport("libX11.so.6")]
    private static partial int XResetScreenSaver(nint display);

    [LibraryImport("libX11.so.6")]
    private static partial int XFlush(nint display);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(nint display);
}
