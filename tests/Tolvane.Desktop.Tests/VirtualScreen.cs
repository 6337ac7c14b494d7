using System.Diagnostics;

namespace Tolvane.Desktop.Tests;
/// <summary>Starts the game's executable, on the current display or under a virtual screen.</summary>
internal static class VirtualScreen
{
    public static bool HasDisplay => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));

    public static bool HasXvfb => OnPath("Xvfb");

    public static bool Available => HasDisplay || HasXvfb;

    public static bool HasXdotool => OnPath("xdotool");

    /// <summary>ImageMagick's import, which reads what the display itself shows of a window.</summary>
    public static bool HasImport => OnPath("import");

    public static string Executable => Path.Combine(AppContext.BaseDirectory, "Tolvane.Desktop.dll");

    /// <summary>Runs the game with the arguments; a window run gets a virtual screen of its own when there is no display.</summary>
    public static (int exitCode, string output) Run(bool window, params string[] args) =>
        Start(window, ["dotnet", Executable, .. args]);

    /// <summary>Runs a shell script on the display (a virtual one when there is none); the command "game" starts the game.</summary>
    public static (int exitCode, string output) RunScript(string script, string? home = null) =>
        Start(true, ["sh", "-c", "game() { dotnet \"$0\" \"$@\"; }\n" + script, Executable], home);

    /// <summary>A home folder whose sound configuration is a null device, so sound plays without a sound card.</summary>
    public static string NullSoundHome(string parent)
    {
        var home = Directory.CreateDirectory(Path.Combine(parent, "home")).FullName;
        File.WriteAllText(Path.Combine(home, ".asoundrc"), "pcm.!default { type null }\nctl.!default { type hw card 0 }\n");
        return home;
    }

    private static (int exitCode, string output) Start(bool window, string[] command, string? home = null)
    {
        using var screen = window && !HasDisplay ? Xvfb.Start() : null;
        var info = new ProcessStartInfo(command[0])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        if (home != null) info.Environment["HOME"] = home;
        if (screen != null) info.Environment["DISPLAY"] = screen.Display;
        foreach (var a in command.Skip(1)) info.ArgumentList.Add(a);
        using var process = Process.Start(info)!;
        var stderr = process.StandardError.ReadToEndAsync();
        var stdout = process.StandardOutput.ReadToEnd();
        if (!process.WaitForExit(TimeSpan.FromSeconds(90)))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException("the game did not finish: " + string.Join(' ', command));
        }
        return (process.ExitCode, stdout + stderr.Result + screen?.Ended);
    }

    private static bool OnPath(string tool) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator)
        .Any(dir => dir.Length > 0 && File.Exists(Path.Combine(dir, tool)));
}
