using System.Runtime.InteropServices;

namespace Tolvane.Desktop;
/// <summary>
/// The usable size of the main screen in the units windows are sized in (scaled pixels on a
/// high-density screen), asked of the system before the window exists, so the window opens at its
/// size at once. Windows gives its work area (without the taskbar), macOS the main display in points.
/// Null elsewhere: on Linux, talking to the X server before the window library does (tried) now and
/// then leaves its GL functions unloaded, so there the window is sized once it exists.
/// </summary>
internal static partial class MainScreenSize
{
    public static (int Width, int Height)? Query()
    {
        try
        {
            if (OperatingSystem.IsWindows()) return WorkArea();
            if (OperatingSystem.IsMacOS()) return MainDisplay();
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // No such system library: the design size is used.
        }
        return null;
    }

    private static (int, int)? WorkArea()
    {
        // Asked before the window makes the program aware of screen scaling, so the answer is in scaled units.
        var rect = new int[4];
        return SystemParametersInfo(0x30 /* SPI_GETWORKAREA */, 0, rect, 0) ? (rect[2] - rect[0], rect[3] - rect[1]) : null;
    }

    private static (int, int)? MainDisplay()
    {
        var bounds = CGDisplayBounds(CGMainDisplayID());
        return bounds.Width > 0 ? ((int)bounds.Width, (int)bounds.Height) : null;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct CGRect
    {
        public double X, Y, Width, Height;
    }

    [LibraryImport("user32.dll", EntryPoint = "SystemParametersInfoW")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool SystemParametersInfo(uint action, uint param, [Out] int[] rect, uint winIni);

    [LibraryImport("/System/Library/Frameworks/CoreGraphics.framework/CoreGraphics")]
    private static partial uint CGMainDisplayID();

    [LibraryImport("/System/Library/Frameworks/CoreGraphics.framework/CoreGraphics")]
    private static partial CGRect CGDisplayBounds(uint display);
}
