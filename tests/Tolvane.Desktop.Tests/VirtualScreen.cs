using System.Diagnostics;

namespace Tolvane.Desktop.Tests;

/// <summary>Starts the game's executable, on the current display or under a virtual screen.</summary>
internal static class VirtualScreen
{
    public static bool HasDisplay => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));

    public static bool HasXvfbRun => OnPath("xvfb-run");

    public static bool Available => HasDisplay || HasXvfbRun;

    public static string Executable => Path.Combine(AppContext.BaseDirectory, "Tolvane.Desktop.dll");

    /// <summary>Runs the game with the arguments; a window run goes under xvfb-run when there is no display.</summary>
    public static (int exitCode, string output) Run(bool window, params string[] args)
    {
        var useXvfb = window && !HasDisplay;
        var info = new ProcessStartInfo(useXvfb ? "xvfb-run" : "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        if (useXvfb)
            foreach (var a in new[] { "-a", "-s", "-screen 0 1280x1024x24", "dotnet" }) info.ArgumentList.Add(a);
        info.ArgumentList.Add(Executable);
        foreach (var a in args) info.ArgumentList.Add(a);
        using var process = Process.Start(info)!;
        var stderr = process.StandardError.ReadToEndAsync();
        var stdout = process.StandardOutput.ReadToEnd();
        if (!process.WaitForExit(TimeSpan.FromSeconds(90)))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException("the game did not finish: " + string.Join(' ', args));
        }
        return (process.ExitCode, stdout + stderr.Result);
    }

    private static bool OnPath(string tool) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator)
        .Any(dir => dir.Length > 0 && File.Exists(Path.Combine(dir, tool)));
}
