using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Tolvane.Desktop.Tests;
/// <summary>
/// A virtual screen of its own, on a display number drawn at random far above the ones other tools
/// (xvfb-run, servers picking the lowest free number) take: on a machine where many start and end
/// screens at once, a shared number lets one server's end break another's windows.
/// </summary>
internal sealed class Xvfb : IDisposable
{
    private readonly Process _process;

    private readonly Task<string> _errors;

    private Xvfb(Process process, Task<string> errors, string display) => (_process, _errors, Display) = (process, errors, display);

    public string Display { get; }

    /// <summary>Empty while the server runs; once it has ended, how and with what it said, for a failing test's message.</summary>
    public string Ended => _process.HasExited ? $"\nXvfb {Display} ended with {_process.ExitCode}: {_errors.Result}" : "";

    /// <summary>
    /// A server that has taken its number and takes clients; a number another server holds is given up
    /// for another one.
    /// </summary>
    public static Xvfb Start(params string[] options)
    {
        const int attempts = 5;
        for (var attempt = 1; ; attempt++)
        {
            var screen = Launch(Random.Shared.Next(1000, 30000), options);
            if (screen?.TakesClients() == true) return screen;
            screen?.Dispose();
            Assert.True(attempt < attempts, $"no virtual screen took clients in {attempts} attempts");
        }
    }

    /// <summary>A server on display <paramref name="number"/> once it reports itself ready, or null when it could not take the number.</summary>
    private static Xvfb? Launch(int number, string[] options)
    {
        var info = new ProcessStartInfo("Xvfb") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        // Without -noreset the server resets when its last client leaves, and refuses connections while it
        // does: the readiness check's own connection leaving would then turn the game away.
        string[] args = [":" + number, "-displayfd", "1", "-noreset", "-screen", "0", "1280x1024x24", "-nolisten", "tcp", .. options];
        foreach (var a in args) info.ArgumentList.Add(a);
        var process = Process.Start(info)!;
        var errors = process.StandardError.ReadToEndAsync();
        if (!string.IsNullOrEmpty(process.StandardOutput.ReadLine())) return new Xvfb(process, errors, ":" + number);
        process.WaitForExit();
        process.Dispose();
        return null;
    }

    private bool TakesClients()
    {
        var display = OpenDisplay(Display);
        if (display == 0) return false;
        CloseDisplay(display);
        return true;
    }

    public void Dispose()
    {
        _process.Kill();
        _process.WaitForExit();
        _process.Dispose();
    }

    [DllImport("libX11.so.6", EntryPoint = "XOpenDisplay")]
    private static extern nint OpenDisplay([MarshalAs(UnmanagedType.LPUTF8Str)] string name);

    [DllImport("libX11.so.6", EntryPoint = "XCloseDisplay")]
    private static extern int CloseDisplay(nint display);
}
