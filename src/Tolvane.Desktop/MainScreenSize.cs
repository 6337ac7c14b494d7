using System.Globalization;
using System.Runtime.InteropServices;

namespace Tolvane.Desktop;

/// <summary>
/// The usable size of the main screen in the units windows are sized in (scaled pixels on a
/// high-density screen), asked of the system before the window exists, so the window opens at its
/// size at once. Windows gives its work area (without the taskbar), macOS the main display in points,
/// X11 the screen divided by its Xft.dpi scale. Null when the system cannot tell.
/// </summary>
internal static partial class MainScreenSize
{
    public static (int Width, int Height)? Query()
    {
        try
        {
            if (OperatingSystem.IsWindows()) return WorkArea();
            if (OperatingSystem.IsMacOS()) return MainDisplay();
            if (OperatingSystem.IsLinux()) return X11Screen();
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

    private static (int, int)? X11Screen()
    {
        // Xlib's thread support must come before any other call of it, and the window library asks for it later.
        XInitThreads();
        var display = XOpenDisplay(0);
        if (display == 0) return null;
        try
        {
            var screen = XDefaultScreen(display);
            var scale = XftScale(Marshal.PtrToStringUTF8(XResourceManagerString(display)));
            return ((int)(XDisplayWidth(display, screen) / scale), (int)(XDisplayHeight(display, screen) / scale));
        }
        finally
        {
            XCloseDisplay(display);
        }
    }

    /// <summary>The desktop's scale from its "Xft.dpi" resource (96 is 1), as the window library reads it.</summary>
    public static float XftScale(string? resources)
    {
        foreach (var line in (resources ?? "").Split('\n'))
        {
            if (!line.StartsWith("Xft.dpi:", StringComparison.Ordinal)) continue;
            if (float.TryParse(line["Xft.dpi:".Length..].Trim(), NumberStyles.Float, CultureInfo.InvariantCulture, out var dpi) && dpi >= 96)
                return dpi / 96;
        }
        return 1;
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

    [LibraryImport("libX11.so.6")]
    private static partial int XInitThreads();

    [LibraryImport("libX11.so.6")]
    private static partial nint XOpenDisplay(nint name);

    [LibraryImport("libX11.so.6")]
    private static partial int XDefaultScreen(nint display);

    [LibraryImport("libX11.so.6")]
    private static partial int XDisplayWidth(nint display, int screen);

    [LibraryImport("libX11.so.6")]
    private static partial int XDisplayHeight(nint display, int screen);

    [LibraryImport("libX11.so.6")]
    private static partial nint XResourceManagerString(nint display);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(nint display);
}
