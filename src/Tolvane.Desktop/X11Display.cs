using System.Runtime.InteropServices;

namespace Tolvane.Desktop;
/// <summary>
/// Whether the X display can be reached, asked before raylib opens the window: this raylib goes on to
/// set up drawing after the window failed to open and then crashes on the missing GL functions, where
/// the game should say that there is no display and stop.
/// </summary>
internal static partial class X11Display
{
    /// <summary>False only on Linux with an X library that cannot open the display; true where this cannot be told.</summary>
    public static bool Reachable()
    {
        if (!OperatingSystem.IsLinux()) return true;
        try
        {
            var display = OpenDisplay(0);
            if (display == 0) return false;
            CloseDisplay(display);
            return true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // No X library: raylib's own window system decides.
            return true;
        }
    }

    [LibraryImport("libX11.so.6", EntryPoint = "XOpenDisplay")]
    private static partial nint OpenDisplay(nint name);

    [LibraryImport("libX11.so.6", EntryPoint = "XCloseDisplay")]
    private static partial int CloseDisplay(nint display);
}
