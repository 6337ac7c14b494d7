using System.Diagnostics;

namespace Tolvane.Desktop.Tests;

/// <summary>
/// A virtual screen of its own, on a display number the server picks itself (two screens started at once
/// by hand-picked numbers can land on the same one, and the end of one then breaks the other's window).
/// </summary>
internal sealed class Xvfb : IDisposable
{
    private readonly Process _process;

    private Xvfb(Process process, string display) => (_process, Display) = (process, display);

    public string Display { get; }

    public static Xvfb Start()
    {
        var info = new ProcessStartInfo("Xvfb") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in new[] { "-displayfd", "1", "-screen", "0", "1280x1024x24", "-nolisten", "tcp" }) info.ArgumentList.Add(a);
        var process = Process.Start(info)!;
        _ = process.StandardError.ReadToEndAsync();
        var number = process.StandardOutput.ReadLine();
        Assert.False(string.IsNullOrEmpty(number), "Xvfb did not start");
        return new Xvfb(process, ":" + number!.Trim());
    }

    public void Dispose()
    {
        _process.Kill();
        _process.WaitForExit();
        _process.Dispose();
    }
}
