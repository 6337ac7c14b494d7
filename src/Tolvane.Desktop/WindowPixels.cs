using Raylib_cs;

namespace Tolvane.Desktop;
/// <summary>
/// The window's size in the screen's own pixels. On a high-density screen (a Retina display, a scaled
/// Windows or Linux desktop) raylib sizes the window in screen units, which are larger than pixels; the
/// game draws at the pixels, so text stays sharp, and pointer positions are scaled to match.
/// </summary>
internal static class WindowPixels
{
    /// <summary>
    /// Window flags: a high-density framebuffer on Windows and macOS. Not on Linux: there raylib's
    /// high-density mode (tried under X11 with a doubled Xft.dpi, where it drew sharply) now and then
    /// leaves the GL functions unloaded when the window opens and the program crashes; an X11 desktop
    /// shows the window at its pixel size instead.
    /// </summary>
    public static ConfigFlags Flags => OperatingSystem.IsLinux() ? 0 : ConfigFlags.HighDpiWindow;

    /// <summary>Pixels per screen unit (1 on an ordinary screen).</summary>
    public static float Scale
    {
        get
        {
            var units = Raylib.GetScreenWidth();
            if (units <= 0) return 1;
            // On macOS raylib reports the render size in screen units and leaves the scaling to the system.
            var scale = OperatingSystem.IsMacOS() ? Raylib.GetWindowScaleDPI().X : Raylib.GetRenderWidth() / (float)units;
            return float.IsFinite(scale) && scale >= 1 ? scale : 1;
        }
    }

    /// <summary>
    /// The system's coordinates (monitor sizes, window positions) per raylib screen unit: the pixel scale on
    /// Windows and Linux, where they are pixels; 1 on macOS, where both are points.
    /// </summary>
    public static float SystemScale => OperatingSystem.IsMacOS() ? 1 : Math.Max(1, Raylib.GetWindowScaleDPI().X);

    public static int Width => (int)MathF.Round(Raylib.GetScreenWidth() * Scale);

    public static int Height => (int)MathF.Round(Raylib.GetScreenHeight() * Scale);
}
