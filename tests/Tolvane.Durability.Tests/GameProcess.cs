using System.Diagnostics;

namespace Tolvane.Game.Durability;
/// <summary>The game's executable started as a child process, with its output collected.</summary>
internal sealed class GameProcess : IDisposable
{
    private readonly Process _process;
    private readonly System.Text.StringBuilder _output = new();

    private GameProcess(Process process)
    {
        _process = process;
    }

    /// <summary>The executable beside the tests, or the program folder given.</summary>
    public static string Executable(string? folder = null) => Path.Combine(folder ?? AppContext.BaseDirectory, "Tolvane.Desktop.dll");

    public static GameProcess Start(string executable, params string[] args)
    {
        var info = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        info.ArgumentList.Add(executable);
        foreach (var a in args) info.ArgumentList.Add(a);
        var process = new Process { StartInfo = info };
        var child = new GameProcess(process);
        process.OutputDataReceived += (_, e) => child.Append(e.Data);
        process.ErrorDataReceived += (_, e) => child.Append(e.Data);
        process.Start();
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        return child;
    }

    /// <summary>Runs to the end (at most <paramref name="limit"/>); the exit code and everything printed.</summary>
    public static (int ExitCode, string Output) Run(string executable, TimeSpan limit, params string[] args)
    {
        using var child = Start(executable, args);
        if (!child._process.WaitForExit(limit))
        {
            child.Kill();
            throw new TimeoutException("the game did not finish: " + string.Join(' ', args));
        }
        child._process.WaitForExit();
        return (child._process.ExitCode, child.Output);
    }

    public bool HasExited => _process.HasExited;

    /// <summary>Sends a signal (SIGTERM 15, SIGINT 2, SIGHUP 1), as the system, a terminal or <c>kill</c> would.</summary>
    public void Signal(int signal) => Assert.Equal(0, SendSignal(_process.Id, signal));

    /// <summary>The exit code once the program has ended, or null when it still runs after <paramref name="limit"/>.</summary>
    public int? ExitCode(TimeSpan limit)
    {
        if (!_process.WaitForExit(limit)) return null;
        _process.WaitForExit();
        return _process.ExitCode;
    }

    [System.Runtime.InteropServices.DllImport("libc", EntryPoint = "kill")]
    private static extern int SendSignal(int pid, int signal);

    public string Output
    {
        get
        {
            lock (_output) return _output.ToString();
        }
    }

    /// <summary>SIGKILL: the process ends at once, wherever it is, with nothing flushed.</summary>
    public void Kill()
    {
        try
        {
            _process.Kill(entireProcessTree: true);
        }
        catch (InvalidOperationException)
        {
            // It had already ended.
        }
        _process.WaitForExit();
    }

    public void Dispose()
    {
        if (!_process.HasExited) Kill();
        _process.Dispose();
    }

    private void Append(string? line)
    {
        if (line == null) return;
        lock (_output) _output.AppendLine(line);
    }
}
