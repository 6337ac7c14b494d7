using System.Diagnostics;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Tolvane.Desktop;
/// <summary>
/// The loop's sleep between turns. It returns early when the pointer, the button, the wheel or a key
/// moves: raylib sees a click only as a change of button state between two polls, so a quick click
/// inside one long sleep would be lost, and the player sees at once what the pointer is over. Under X it sleeps on the display connection until an event arrives or the time
/// is up; elsewhere it sleeps in short slices (plain sleeps: raylib's own wait spins), polling after each.
/// </summary>
internal static partial class InputWait
{
    private const double Slice = 0.008;
    private const short PollIn = 1;

    /// <summary>
    /// Sleeps up to <paramref name="seconds"/>. The input is looked at before the first sleep too: the
    /// frame's own poll (at the end of drawing, or in its place) may have brought some, and the next poll
    /// empties raylib's key queue and wheel. <paramref name="fedDown"/> is the button's state as the frame
    /// last handed it to the game, so a press that came with the frame's poll is not taken for the state.
    /// </summary>
    public static void For(double seconds, GlxPresenter? presenter, bool fedDown)
    {
        var until = Stopwatch.GetTimestamp() + (long)(seconds * Stopwatch.Frequency);
        var wasAt = Raylib.GetMousePosition();
        while (true)
        {
            if (DesktopHotkeys.Collect()) return;
            if ((bool)Raylib.IsMouseButtonDown(MouseButton.Left) != fedDown || Raylib.GetMouseWheelMove() != 0) return;
            if (Raylib.GetMousePosition() != wasAt) return;
            var left = (until - Stopwatch.GetTimestamp()) / (double)Stopwatch.Frequency;
            if (left <= 0) return;
            if (presenter == null) Thread.Sleep(TimeSpan.FromSeconds(Math.Min(left, Slice)));
            else if (!presenter.EventsQueued && !WaitReadable(presenter.ConnectionFile, left)) return;
            Raylib.PollInputEvents();
        }
    }

    /// <summary>Sleeps until the file has something to read (true) or the time is up (false).</summary>
    private static unsafe bool WaitReadable(int file, double seconds)
    {
        var request = new PollRequest { File = file, Events = PollIn };
        var milliseconds = (int)Math.Ceiling(seconds * 1000);
        var ready = Poll(&request, 1, milliseconds);
        if (ready >= 0) return ready > 0;
        // Interrupted or failed: a short plain sleep, then the caller polls and waits again.
        Thread.Sleep(TimeSpan.FromSeconds(Math.Min(seconds, Slice)));
        return true;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct PollRequest
    {
        public int File;
        public short Events;
        public short Returned;
    }

    [LibraryImport("libc", EntryPoint = "poll")]
    private static unsafe partial int Poll(PollRequest* requests, nuint count, int milliseconds);
}
