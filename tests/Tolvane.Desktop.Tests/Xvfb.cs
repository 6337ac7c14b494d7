using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Tolvane.Desktop.Tests;

/// <summary>
/// A virtual screen of its own, on a display number the server picks itself (two screens started at once
/// by hand-picked numbers can land on the same one, and the end of one then breaks the other's window).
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
    /// A server that has taken its number and takes clients. On a busy machine a new server can report a
    /// number whose last server is still ending and then turn clients away; such a one is ended and
    /// another started.
    /// </summary>
    public static Xvfb Start(params string[] options)
    {
        for (var attempt = 1; ; attempt++)
        {
            var screen = Launch(options);
            if (screen.TakesClients()) return screen;
            screen.Dispose();
            Assert.True(attempt < 3, "no virtual screen took clients, the last on " + screen.Display);
        }
    }

    private static Xvfb Launch(string[] options)
    {
        var info = new ProcessStartInfo("Xvfb") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        string[] args = ["-displayfd", "1", "-screen", "0", "1280x1024x24", "-nolisten", "tcp", .. options];
        foreach (var a in args) info.ArgumentList.Add(a);
        var process = Process.Start(info)!;
        var errors = process.StandardError.ReadToEndAsync();
        var number = process.StandardOutput.ReadLine();
        if (string.IsNullOrEmpty(number)) Assert.Fail("Xvfb did not start" + (process.WaitForExit(5000) ? ": " + errors.Result : ""));
        return new Xvfb(process, errors, ":" + number!.Trim());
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
