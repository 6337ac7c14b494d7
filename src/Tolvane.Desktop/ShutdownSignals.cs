using System.Runtime.InteropServices;

namespace Tolvane.Desktop;
/// <summary>
/// SIGTERM, SIGINT and SIGHUP (shutdown, log-out, kill, Ctrl+C, a closed terminal) close the game as
/// closing its window does, so the close save runs. On Windows the same signals stand for the console's
/// Ctrl+C, close, log-off and shutdown events, after which the system ends the process: there the
/// handler waits (a little under the system's grace time) for the close to finish.
/// </summary>
internal sealed class ShutdownSignals : IDisposable
{
    private static readonly TimeSpan WindowsGrace = TimeSpan.FromSeconds(4);

    private readonly PosixSignalRegistration[] _registrations;
    private readonly ManualResetEventSlim _closed = new();

    private ShutdownSignals()
    {
        _registrations = [.. new[] { PosixSignal.SIGTERM, PosixSignal.SIGINT, PosixSignal.SIGHUP }.Select(s => PosixSignalRegistration.Create(s, Handle))];
    }

    public static ShutdownSignals Register() => new();

    /// <summary>The game has closed and saved: a waiting handler may let the process end.</summary>
    public void Closed() => _closed.Set();

    public void Dispose()
    {
        foreach (var registration in _registrations) registration.Dispose();
        _closed.Set();
    }

    private void Handle(PosixSignalContext context)
    {
        context.Cancel = true;
        Tolvane.Engine.Application.Quit();
        if (OperatingSystem.IsWindows()) _closed.Wait(WindowsGrace);
    }
}
